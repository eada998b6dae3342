using System.Text;

namespace Wildkeep;

/// <summary>
/// Reads a script file for the <see cref="ScriptRunner"/> without trusting it: a script is a short text, so
/// a file that is too long or never ends (a device, a pipe), or that holds binary bytes, is refused with a
/// message instead of filling memory or feeding the runner garbage.
/// </summary>
public static class ScriptFile
{
    /// <summary>Longer than any script anyone writes by hand.</summary>
    public const int MaxBytes = 1024 * 1024;
    public const int MaxLines = 20_000;
    /// <summary>How much of a line or name a message repeats.</summary>
    public const int ShownChars = 200;

    /// <summary>The lines of the script at <paramref name="path"/>, or null and why not.</summary>
    public static string[]? Read(string path, out string error)
    {
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Read one byte past the limit rather than trusting the length: devices and pipes report none.
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int n;
            while ((n = file.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxBytes + 1L - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > MaxBytes) { error = $"script file '{Shown(path)}' is longer than {MaxBytes} bytes"; return null; }
            }
            bytes = buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"script file '{Shown(path)}' cannot be read: {e.Message}";
            return null;
        }
        return Parse(bytes, Shown(path), out error);
    }

    /// <summary>The lines of a script held in memory, or null and why not.</summary>
    public static string[]? Parse(byte[] bytes, string name, out string error)
    {
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException)
        {
            error = $"script file '{name}' is not text (it is not UTF-8)";
            return null;
        }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t'))
            {
                int line = 1 + text.AsSpan(0, i).Count('\n');
                error = $"script file '{name}' is not text: line {line} holds the control byte {Escape(c)}";
                return null;
            }
        }
        var lines = text.Split('\n');
        if (lines.Length > MaxLines)
        {
            error = $"script file '{name}' has more than {MaxLines} lines";
            return null;
        }
        error = "";
        return lines.Select(l => l.TrimEnd('\r')).ToArray();
    }

    /// <summary>Text from a script as a message may repeat it: at most <paramref name="max"/> characters, control characters escaped.</summary>
    public static string Shown(string text, int max = ShownChars)
    {
        int keep = text.Length;
        if (keep > max) keep = char.IsHighSurrogate(text[max - 1]) ? max - 1 : max; // never half a character
        var b = new StringBuilder(keep + 8);
        foreach (char c in text.AsSpan(0, keep))
            if (char.IsControl(c)) b.Append(Escape(c)); else b.Append(c);
        if (keep < text.Length) b.Append('…');
        return b.ToString();
    }

    static string Escape(char c) => $"\\x{(int)c:X2}";
}

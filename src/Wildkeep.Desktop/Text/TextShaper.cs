using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Wildkeep.Desktop;

/// <summary>
/// Turns text into positioned glyphs without any graphics device: picks a font per script
/// (Thai, Devanagari, Han, everything else Noto Sans), shapes each run with HarfBuzz and
/// breaks lines for wrapping. Shaping is size-independent (no hinting), so shaped
/// paragraphs are cached in em units and only scaled per size.
/// </summary>
public sealed class TextShaper : IDisposable
{
    public static readonly IReadOnlyList<string> fontFiles =
    [
        "NotoSans-Regular.ttf", "NotoSans-Bold.ttf", "NotoSansThai-Regular.ttf",
        "NotoSansDevanagari-Regular.ttf", "NotoSansCJKsc-Regular-Subset.otf",
    ];

    private const int CacheLimit = 4096;
    private readonly FontFace[] faces;
    private readonly Dictionary<(string text, bool bold), Paragraph> cache = new();
    private readonly HbBuffer buffer = new();

    public TextShaper(string fontsFolder)
    {
        faces = new FontFace[fontFiles.Count];
        try
        {
            for (int i = 0; i < faces.Length; i++)
            {
                // Read the bytes ourselves: native loaders take ANSI paths.
                faces[i] = new FontFace(File.ReadAllBytes(Path.Combine(fontsFolder, fontFiles[i])));
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The font file's bytes, for the rasteriser.</summary>
    public byte[] FontData(TextFont font) => faces[(int)font].data;

    /// <summary>Shapes a single line of text (no line breaking).</summary>
    public ShapedLine Shape(string text, float pixelSize, bool bold = false)
    {
        var p = GetParagraph(text, bold);
        return MakeLine(p, 0, p.clusters.Length, pixelSize);
    }

    /// <summary>
    /// Lays text out in lines: one per '\n'-separated paragraph, and, when
    /// <paramref name="maxWidth"/> is finite, wrapped to that width.
    /// </summary>
    public TextLayout Layout(string? text, float pixelSize, bool bold = false, float maxWidth = float.PositiveInfinity)
    {
        text ??= "";
        var lines = new List<ShapedLine>();
        float ascent = faces[(int)TextFont.Regular].ascent, descent = faces[(int)TextFont.Regular].descent;
        bool broke = false;
        foreach (var raw in text.Split('\n'))
        {
            var p = GetParagraph(raw.TrimEnd('\r'), bold);
            ascent = MathF.Max(ascent, p.ascent);
            descent = MathF.Max(descent, p.descent);
            if (float.IsFinite(maxWidth))
            {
                broke |= Wrap(p, pixelSize, maxWidth, lines);
            }
            else
            {
                lines.Add(MakeLine(p, 0, p.clusters.Length, pixelSize));
            }
        }
        return new TextLayout
        {
            lines = lines,
            pixelSize = pixelSize,
            ascent = ascent * pixelSize,
            descent = descent * pixelSize,
            brokeWords = broke,
        };
    }

    /// <summary>Size of the unwrapped text: widest line's full advance by the lines' total height.</summary>
    public (float width, float height) Measure(string? text, float pixelSize, bool bold = false)
    {
        var layout = Layout(text, pixelSize, bold);
        return (layout.lines.Max(l => l.advance), layout.height);
    }

    /// <summary>True when every character of the text shapes to a real glyph, not .notdef.</summary>
    public bool HasGlyphs(string? text, bool bold = false)
    {
        foreach (var raw in (text ?? "").Split('\n'))
        {
            if (GetParagraph(raw.TrimEnd('\r'), bold).hasNotdef)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Splits text into maximal runs drawn with one font each.</summary>
    internal List<(int start, int length, TextFont font)> SplitRuns(string text, bool bold)
    {
        // First the characters that belong to a script pick their font; neutral ones
        // (spaces, digits, punctuation, marks, joiners) then join a neighbour's run when
        // that font has them, so "第1波" or "नमस्ते दुनिया" stay in one shaping run.
        var starts = new List<int>();
        var fonts = new List<TextFont?>();
        var runes = new List<Rune>();
        for (int i = 0; i < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            if (status != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = Math.Max(1, used);
            }
            starts.Add(i);
            runes.Add(rune);
            var preferred = PreferredFont(rune, bold);
            fonts.Add(preferred is { } f ? FontWithGlyph(rune, f, bold) : null);
            i += used;
        }

        for (int i = 0; i < runes.Count; i++)
        {
            if (fonts[i] is not null)
            {
                continue;
            }
            var rune = runes[i];
            TextFont? neighbour = i > 0 ? fonts[i - 1] : null;
            for (int j = i + 1; neighbour is null && j < runes.Count; j++)
            {
                neighbour = fonts[j];
            }
            var fallback = bold ? TextFont.Bold : TextFont.Regular;
            if (neighbour is { } n && (IsDefaultIgnorable(rune) || faces[(int)n].HasGlyph(rune.Value)))
            {
                fonts[i] = n;
            }
            else
            {
                fonts[i] = FontWithGlyph(rune, fallback, bold);
            }
        }

        var runs = new List<(int, int, TextFont)>();
        for (int i = 0; i < runes.Count;)
        {
            int j = i + 1;
            while (j < runes.Count && fonts[j] == fonts[i])
            {
                j++;
            }
            int end = j < runes.Count ? starts[j] : text.Length;
            runs.Add((starts[i], end - starts[i], fonts[i]!.Value));
            i = j;
        }
        return runs;
    }

    public void Dispose()
    {
        foreach (var face in faces)
        {
            face?.Dispose();
        }
        buffer.Dispose();
    }

    // ---- shaping ----

    /// <summary>A shaped paragraph in em units with its clusters, independent of the size.</summary>
    private sealed class Paragraph
    {
        public required string text;
        public required EmGlyph[] glyphs;
        /// <summary>Per cluster: first glyph, and the text index it starts at.</summary>
        public required (int firstGlyph, int textStart)[] clusters;
        public float ascent, descent;
        public bool hasNotdef;
    }

    private readonly record struct EmGlyph(TextFont font, uint glyphIndex, float xOffset, float yOffset, float xAdvance, int cluster);

    private Paragraph GetParagraph(string text, bool bold)
    {
        if (cache.TryGetValue((text, bold), out var cached))
        {
            return cached;
        }
        if (cache.Count >= CacheLimit)
        {
            cache.Clear();
        }
        var p = ShapeParagraph(text, bold);
        cache[(text, bold)] = p;
        return p;
    }

    private Paragraph ShapeParagraph(string text, bool bold)
    {
        var glyphs = new List<EmGlyph>();
        float ascent = 0, descent = 0;
        bool notdef = false;
        foreach (var (start, length, font) in SplitRuns(text, bold))
        {
            var face = faces[(int)font];
            if (font != TextFont.Chinese)
            {
                // The CJK font's line box is taller than its ideographs, which sit inside
                // Noto Sans's; ignoring it keeps Chinese lines as tall as Latin ones.
                ascent = MathF.Max(ascent, face.ascent);
                descent = MathF.Max(descent, face.descent);
            }

            buffer.ClearContents();
            // The whole paragraph goes in as context so shaping across run edges is right.
            buffer.AddUtf16(text, start, length);
            buffer.Direction = Direction.LeftToRight;
            var (script, language) = ScriptOf(font, text.AsSpan(start, length));
            buffer.Script = script;
            buffer.Language = language;
            buffer.Flags = (start == 0 ? BufferFlags.BeginningOfText : BufferFlags.Default)
                | (start + length == text.Length ? BufferFlags.EndOfText : BufferFlags.Default);
            face.font.Shape(buffer);

            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            float em = face.unitsPerEm;
            for (int i = 0; i < infos.Length; i++)
            {
                notdef |= infos[i].Codepoint == 0;
                glyphs.Add(new EmGlyph(font, infos[i].Codepoint,
                    positions[i].XOffset / em, -positions[i].YOffset / em,
                    positions[i].XAdvance / em, (int)infos[i].Cluster));
            }
        }

        var clusters = new List<(int, int)>();
        for (int i = 0; i < glyphs.Count; i++)
        {
            if (i == 0 || glyphs[i].cluster != glyphs[i - 1].cluster)
            {
                clusters.Add((i, glyphs[i].cluster));
            }
        }
        return new Paragraph
        {
            text = text,
            glyphs = [.. glyphs],
            clusters = [.. clusters],
            ascent = ascent,
            descent = descent,
            hasNotdef = notdef,
        };
    }

    private static readonly Language english = new("en"), russian = new("ru"), thai = new("th"),
        hindi = new("hi"), chinese = new("zh-Hans");

    private static (Script, Language) ScriptOf(TextFont font, ReadOnlySpan<char> run)
    {
        switch (font)
        {
            case TextFont.Thai: return (Script.Thai, thai);
            case TextFont.Devanagari: return (Script.Devanagari, hindi);
            case TextFont.Chinese: return (Script.Han, chinese);
        }
        // Noto Sans carries Latin and Cyrillic; a run mixing them is rare enough to shape
        // as Cyrillic (neither script reorders, so only locale forms could differ).
        foreach (char c in run)
        {
            if (c is >= '\u0400' and <= '\u04FF')
            {
                return (Script.Cyrillic, russian);
            }
        }
        return (Script.Latin, english);
    }

    private ShapedLine MakeLine(Paragraph p, int firstCluster, int endCluster, float size)
    {
        int g0 = firstCluster < p.clusters.Length ? p.clusters[firstCluster].firstGlyph : p.glyphs.Length;
        int g1 = endCluster < p.clusters.Length ? p.clusters[endCluster].firstGlyph : p.glyphs.Length;
        var glyphs = new ShapedGlyph[g1 - g0];
        float advance = 0, width = 0;
        for (int i = g0; i < g1; i++)
        {
            var g = p.glyphs[i];
            glyphs[i - g0] = new ShapedGlyph(g.font, g.glyphIndex, g.xOffset * size, g.yOffset * size, g.xAdvance * size, g.cluster);
            advance += g.xAdvance * size;
            if (!IsSpace(p, ClusterIndexOf(p, i)))
            {
                width = advance;
            }
        }
        int start = firstCluster < p.clusters.Length ? p.clusters[firstCluster].textStart : p.text.Length;
        int end = endCluster < p.clusters.Length ? p.clusters[endCluster].textStart : p.text.Length;
        return new ShapedLine { glyphs = glyphs, width = width, advance = advance, start = start, end = end };
    }

    private static int ClusterIndexOf(Paragraph p, int glyph)
    {
        int lo = 0, hi = p.clusters.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (p.clusters[mid].firstGlyph <= glyph) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    // ---- line breaking ----

    /// <summary>Greedy wrapping at break opportunities; returns true if a word had to be split.</summary>
    private bool Wrap(Paragraph p, float size, float maxWidth, List<ShapedLine> lines)
    {
        int n = p.clusters.Length;
        var prefix = new float[n + 1];
        for (int k = 0; k < n; k++)
        {
            int g1 = k + 1 < n ? p.clusters[k + 1].firstGlyph : p.glyphs.Length;
            float w = 0;
            for (int i = p.clusters[k].firstGlyph; i < g1; i++)
            {
                w += p.glyphs[i].xAdvance;
            }
            prefix[k + 1] = prefix[k] + w * size;
        }

        const float slack = 0.01f;
        bool broke = false;
        int lineStart = 0, lastBreak = -1, lastSpaceBreak = -1;
        for (int k = 0; k < n; k++)
        {
            if (k > lineStart && CanBreakBefore(p, k))
            {
                lastBreak = k;
                if (IsSpace(p, k - 1))
                {
                    lastSpaceBreak = k;
                }
            }
            if (IsSpace(p, k))
            {
                continue; // spaces hang past the edge
            }
            while (k > lineStart && prefix[k + 1] - prefix[lineStart] > maxWidth + slack)
            {
                bool split = lastBreak <= lineStart;
                int at = split ? k : lastBreak;
                // Thai breaks between any clusters, even inside words: a space that still
                // fills half the line is the better place.
                if (!split && lastSpaceBreak > lineStart && lastSpaceBreak < at
                    && prefix[lastSpaceBreak] - prefix[lineStart] >= maxWidth / 2)
                {
                    at = lastSpaceBreak;
                }
                broke |= split;
                lines.Add(MakeLine(p, lineStart, at, size));
                lineStart = at;
            }
            broke |= k == lineStart && prefix[k + 1] - prefix[k] > maxWidth + slack;
        }
        lines.Add(MakeLine(p, lineStart, n, size));
        return broke;
    }

    private static bool CanBreakBefore(Paragraph p, int cluster)
    {
        int start = p.clusters[cluster].textStart;
        var after = RuneAt(p.text, start);
        var before = RuneBefore(p.text, start);
        if (Rune.IsWhiteSpace(after) && after.Value != 0x3000)
        {
            return false; // break after the last of several spaces
        }
        if (Rune.IsWhiteSpace(before) || before.Value == 0x200B)
        {
            return true;
        }
        if (NoBreakBefore(after) || NoBreakAfter(before))
        {
            return false;
        }
        if (before.Value is '-' or '/' or 0x2014 && Rune.IsLetter(after))
        {
            return true;
        }
        // Chinese and Thai write words without spaces: any cluster edge may break there.
        return IsHan(before) || IsHan(after) || IsThai(before) || IsThai(after);
    }

    /// <summary>Closing punctuation and Thai following vowels never start a line.</summary>
    private static bool NoBreakBefore(Rune r) => r.Value switch
    {
        ',' or '.' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' or 0x2019 or 0x201D or 0x2026 => true,
        0x3001 or 0x3002 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3005 or 0x301C or 0x30FC => true,
        >= 0xFF01 and <= 0xFF0F when r.Value is not (0xFF08 or 0xFF03 or 0xFF04) => true,
        0xFF1A or 0xFF1B or 0xFF1F or 0xFF3D or 0xFF5D => true,
        0x0E2F or 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45 or 0x0E46 => true,
        _ => false,
    };

    /// <summary>Opening punctuation and Thai leading vowels never end a line.</summary>
    private static bool NoBreakAfter(Rune r) => r.Value switch
    {
        '(' or '[' or '{' or 0x2018 or 0x201C => true,
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0xFF08 or 0xFF3B or 0xFF5B => true,
        >= 0x0E40 and <= 0x0E44 => true,
        _ => false,
    };

    private static bool IsSpace(Paragraph p, int cluster)
    {
        var r = RuneAt(p.text, p.clusters[cluster].textStart);
        return Rune.IsWhiteSpace(r) && r.Value != 0x3000;
    }

    private static Rune RuneAt(string text, int index) =>
        index < text.Length && Rune.DecodeFromUtf16(text.AsSpan(index), out var r, out _) == System.Buffers.OperationStatus.Done
            ? r : Rune.ReplacementChar;

    private static Rune RuneBefore(string text, int index) =>
        index > 0 && Rune.DecodeLastFromUtf16(text.AsSpan(0, index), out var r, out _) == System.Buffers.OperationStatus.Done
            ? r : Rune.ReplacementChar;

    // ---- font choice ----

    private static bool IsThai(Rune r) => r.Value is >= 0x0E00 and <= 0x0E7F;

    private static bool IsDevanagari(Rune r) => r.Value is (>= 0x0900 and <= 0x097F) or (>= 0xA8E0 and <= 0xA8FF) or (>= 0x1CD0 and <= 0x1CFF);

    /// <summary>Han, kana, CJK and full-width punctuation: the characters the Chinese font draws.</summary>
    private static bool IsHan(Rune r) => r.Value is (>= 0x2E80 and <= 0x2FDF) or (>= 0x3000 and <= 0x30FF) or (>= 0x3100 and <= 0x312F)
        or (>= 0x31A0 and <= 0x31FF) or (>= 0x3200 and <= 0x33FF) or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF)
        or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsDefaultIgnorable(Rune r) => r.Value is 0x00AD or (>= 0x200B and <= 0x200F) or (>= 0x2060 and <= 0x2064)
        or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF;

    /// <summary>The font of the character's script, or null for characters every script shares.</summary>
    private static TextFont? PreferredFont(Rune r, bool bold)
    {
        if (IsThai(r)) return TextFont.Thai;
        if (IsDevanagari(r)) return TextFont.Devanagari;
        if (IsHan(r)) return TextFont.Chinese;
        if (IsDefaultIgnorable(r) || r.Value == 0x25CC) return null;
        switch (Rune.GetUnicodeCategory(r))
        {
            case UnicodeCategory.SpaceSeparator:
            case UnicodeCategory.Control:
            case UnicodeCategory.Format:
            case UnicodeCategory.NonSpacingMark:
            case UnicodeCategory.SpacingCombiningMark:
            case UnicodeCategory.EnclosingMark:
            case UnicodeCategory.DecimalDigitNumber:
            case UnicodeCategory.ConnectorPunctuation:
            case UnicodeCategory.DashPunctuation:
            case UnicodeCategory.OpenPunctuation:
            case UnicodeCategory.ClosePunctuation:
            case UnicodeCategory.InitialQuotePunctuation:
            case UnicodeCategory.FinalQuotePunctuation:
            case UnicodeCategory.OtherPunctuation:
            case UnicodeCategory.MathSymbol:
            case UnicodeCategory.CurrencySymbol:
            case UnicodeCategory.ModifierSymbol:
            case UnicodeCategory.OtherSymbol:
                return null;
            default:
                return bold ? TextFont.Bold : TextFont.Regular;
        }
    }

    /// <summary>The preferred font when it has the character, else the first other font that does.</summary>
    private TextFont FontWithGlyph(Rune r, TextFont preferred, bool bold)
    {
        if (faces[(int)preferred].HasGlyph(r.Value))
        {
            return preferred;
        }
        ReadOnlySpan<TextFont> order = bold
            ? [TextFont.Bold, TextFont.Regular, TextFont.Chinese, TextFont.Devanagari, TextFont.Thai]
            : [TextFont.Regular, TextFont.Chinese, TextFont.Devanagari, TextFont.Thai];
        foreach (var f in order)
        {
            if (faces[(int)f].HasGlyph(r.Value))
            {
                return f;
            }
        }
        return preferred; // drawn as .notdef; HasGlyphs reports it
    }

    /// <summary>One loaded font: HarfBuzz objects and line metrics in em units.</summary>
    private sealed class FontFace : IDisposable
    {
        public readonly byte[] data;
        public readonly HbFont font;
        public readonly int unitsPerEm;
        public readonly float ascent, descent;
        private readonly Blob blob;
        private readonly Face face;

        public unsafe FontFace(byte[] data)
        {
            this.data = data;
            fixed (byte* p = data)
            {
                // Duplicate: HarfBuzz keeps its own copy, so nothing has to stay pinned.
                blob = new Blob((IntPtr)p, data.Length, MemoryMode.Duplicate);
            }
            face = new Face(blob, 0);
            unitsPerEm = face.UnitsPerEm;
            font = new HbFont(face);
            font.SetScale(unitsPerEm, unitsPerEm);
            font.SetFunctionsOpenType();
            if (!font.TryGetHorizontalFontExtents(out var extents))
            {
                throw new InvalidDataException("font without horizontal metrics");
            }
            ascent = extents.Ascender / (float)unitsPerEm;
            descent = -extents.Descender / (float)unitsPerEm;
        }

        public bool HasGlyph(int codepoint) => font.TryGetNominalGlyph(codepoint, out uint glyph) && glyph != 0;

        public void Dispose()
        {
            font.Dispose();
            face.Dispose();
            blob.Dispose();
        }
    }
}

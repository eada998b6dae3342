using System.Runtime.InteropServices;

namespace Wildkeep;

/// <summary>
/// Tells a plain file from a pipe or a device before the save reader opens it: opening a named pipe for
/// reading waits until some other program writes to it, which would freeze the game at its first frame.
/// .NET shows no file type, so this asks the C library: open without waiting, then try to seek (pipes
/// and sockets cannot).
/// </summary>
internal static class UnixFile
{
    const int SeekCurrent = 1;

    /// <summary>Null when <paramref name="path"/> can be read like a file, else why not. Always null on Windows.</summary>
    public static string? WhyNotAFile(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        // O_RDONLY | O_NONBLOCK | O_CLOEXEC; the values differ between Linux and the BSDs.
        int flags = OperatingSystem.IsLinux() ? 0x800 | 0x80000 : OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x4;
        int fd;
        try { fd = open(path, flags); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no C library to ask: fall back to opening it the ordinary way
        }
        if (fd < 0) return $"it cannot be opened for reading ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})";
        try
        {
            return lseek(fd, 0, SeekCurrent) < 0 ? "it is a pipe or a device, not a file" : null;
        }
        finally { close(fd); }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern long lseek(int fd, long offset, int whence);

    [DllImport("libc")]
    static extern int close(int fd);
}

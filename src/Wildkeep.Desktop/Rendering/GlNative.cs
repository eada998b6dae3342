using System.Runtime.InteropServices;

namespace Wildkeep.Desktop;

/// <summary>
/// The few OpenGL calls rlgl does not expose: GL_MULTISAMPLE on and off, and reading the viewport back.
/// They are GL 1.1 entry points, exported by the system's OpenGL library on every desktop, so they come
/// straight from it. The window must have a multisampled framebuffer (Msaa4xHint) for "on" to show.
/// </summary>
internal static unsafe class GlNative
{
    const uint GL_MULTISAMPLE = 0x809D, GL_VIEWPORT = 0x0BA2;
    static delegate* unmanaged<uint, void> glEnable, glDisable;
    static delegate* unmanaged<uint, int*, void> glGetIntegerv;
    static bool loaded;
    static bool? multisample;

    /// <summary>False when the GL library or its functions were not found (then edges stay as the window made them).</summary>
    public static bool available
    {
        get { if (!loaded) Load(); return glEnable != null; }
    }

    static void Load()
    {
        loaded = true;
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glEnable", out var en) && NativeLibrary.TryGetExport(lib, "glDisable", out var dis)
                && NativeLibrary.TryGetExport(lib, "glGetIntegerv", out var get))
            {
                glEnable = (delegate* unmanaged<uint, void>)en;
                glDisable = (delegate* unmanaged<uint, void>)dis;
                glGetIntegerv = (delegate* unmanaged<uint, int*, void>)get;
                return;
            }
        }
    }

    /// <summary>Sets multisampling for what is drawn next; call with nothing pending in raylib's batch.</summary>
    public static void SetMultisample(bool on)
    {
        if (!available || multisample == on) return;
        if (on) glEnable(GL_MULTISAMPLE); else glDisable(GL_MULTISAMPLE);
        multisample = on;
    }

    /// <summary>The current GL viewport (x, y, width, height), or null without the GL library.</summary>
    public static (int x, int y, int w, int h)? Viewport()
    {
        if (!available) return null;
        int* v = stackalloc int[4];
        glGetIntegerv(GL_VIEWPORT, v);
        return (v[0], v[1], v[2], v[3]);
    }

    /// <summary>Forgets the cached state (a new window or GL context).</summary>
    public static void Reset() => multisample = null;
}

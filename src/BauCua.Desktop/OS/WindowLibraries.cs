using System.Runtime.InteropServices;

namespace BauCua.Desktop.OS;

/// <summary>
/// The system libraries the window cannot open without, each with the Debian package that brings it. The
/// window library loads them itself and crashes when one is missing, so they are looked for first.
/// </summary>
internal static unsafe class WindowLibraries
{
    private const int glxVendor = 1;

    /// <summary>One library the window needs: any of its names will do.</summary>
    internal sealed record Library(string What, string[] Names, string Package);

    internal static readonly Library X11 = new("the X11 client library", ["libX11.so.6"], "libx11-6");

    internal static readonly Library Gl = new("the OpenGL library", ["libGLX.so.0", "libGL.so.1"], "libgl1");

    /// <summary>Behind the OpenGL library, the driver that draws on an X display; Mesa's draws anywhere.</summary>
    internal static readonly Library GlxDriver = new("an OpenGL driver for X (GLX)", ["libGLX_mesa.so.0"], "libglx-mesa0");

    /// <summary>The first of <paramref name="libraries"/> that <paramref name="loads"/> finds under none of its names, or null.</summary>
    public static Library? FirstMissing(IEnumerable<Library> libraries, Func<string, bool> loads) =>
        libraries.FirstOrDefault(library => !library.Names.Any(loads));

    /// <summary>What the player reads when <paramref name="library"/> is missing: its name and the package to install.</summary>
    public static string Missing(Library library) =>
        $"{library.Names[0]} ({library.What}) is missing, and the window cannot open without it: install the Debian package {library.Package} (apt-get install {library.Package})";

    /// <summary>Whether the system's loader finds the library.</summary>
    public static bool Loads(string name)
    {
        if (!NativeLibrary.TryLoad(name, out var handle))
            return false;
        NativeLibrary.Free(handle);
        return true;
    }

    /// <summary>
    /// Whether the display offers OpenGL through the library found: false when no driver answers for it, the
    /// case in which the window library would crash.
    /// </summary>
    public static bool DisplayHasGlx(IntPtr display)
    {
        foreach (var name in Gl.Names)
        {
            if (!NativeLibrary.TryLoad(name, out var library))
                continue;
            try
            {
                // The client's vendor comes from the driver: the dispatch library answers version and extension
                // queries from the server itself, even with no driver behind it.
                if (!NativeLibrary.TryGetExport(library, "glXGetClientString", out var query))
                    continue;
                return ((delegate* unmanaged<IntPtr, int, IntPtr>)query)(display, glxVendor) != IntPtr.Zero;
            }
            finally
            {
                NativeLibrary.Free(library);
            }
        }
        return false;
    }
}

using System.Runtime.InteropServices;

namespace BauCua.Desktop.Window;

/// <summary>
/// Wakes the window library's wait for events from any thread: an empty client message sent to the game's
/// window over a connection of its own, which the library reads as an event and drops. The window is found as
/// the one the X server lists with this process's id; where there is none (no X display, another window system)
/// there is nothing to wake, and <see cref="Open"/> gives null.
/// </summary>
internal sealed unsafe partial class X11Wakeup : IDisposable
{
    private const string libX11 = "libX11.so.6";
    private const int clientMessage = 33;
    private const nuint cardinal = 6;
    // Top-level windows lie under the root, or under the frame a window manager puts round them.
    private const int searchDepth = 3;

    private readonly Lock gate = new();
    private IntPtr display;
    private readonly nuint window;
    private readonly nuint messageType;

    private X11Wakeup(IntPtr display, nuint window, nuint messageType)
    {
        this.display = display;
        this.window = window;
        this.messageType = messageType;
    }

    /// <summary>A wake-up for this process's window on the X display, or null where it cannot be found.</summary>
    public static X11Wakeup? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero)
            return null;
        var window = FindOwnWindow(display);
        if (window == 0)
        {
            _ = XCloseDisplay(display);
            return null;
        }
        return new X11Wakeup(display, window, XInternAtom(display, "BAUCUA_WAKE", 0));
    }

    /// <summary>Ends the window's current or next wait for events.</summary>
    public void Wake()
    {
        lock (gate)
        {
            if (display == IntPtr.Zero)
                return;
            var message = new ClientMessageEvent { Type = clientMessage, Display = display, Window = window, MessageType = messageType, Format = 32 };
            _ = XSendEvent(display, window, 0, 0, &message);
            _ = XFlush(display);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (display == IntPtr.Zero)
                return;
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    // Other clients' windows may go away while they are looked at; their errors must not end the game, so
    // they are ignored while the search runs, on this connection's own round trips.
    private static nuint FindOwnWindow(IntPtr display)
    {
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var pid = XInternAtom(display, "_NET_WM_PID", 1);
            var found = pid == 0 ? 0 : Search(display, XDefaultRootWindow(display), pid, (nuint)Environment.ProcessId, searchDepth);
            _ = XSync(display, 0);
            return found;
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    private static nuint Search(IntPtr display, nuint parent, nuint pidAtom, nuint pid, int depth)
    {
        if (depth == 0 || XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            var list = (nuint*)children;
            for (var i = 0; i < count; i++)
            {
                if (ProcessOf(display, list[i], pidAtom) == pid)
                    return list[i];
            }
            for (var i = 0; i < count; i++)
            {
                if (Search(display, list[i], pidAtom, pid, depth - 1) is var found and not 0)
                    return found;
            }
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero)
                _ = XFree(children);
        }
    }

    private static nuint ProcessOf(IntPtr display, nuint window, nuint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, out _, out var format, out var items, out _, out var data) != 0)
            return 0;
        try
        {
            // Format 32 comes as C longs.
            return format == 32 && items == 1 && data != IntPtr.Zero ? *(nuint*)data : 0;
        }
        finally
        {
            if (data != IntPtr.Zero)
                _ = XFree(data);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    // The XEvent union is 24 longs; a client message fills its start.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public nuint Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
    }

    [LibraryImport(libX11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(libX11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(libX11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(libX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(libX11)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(libX11)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(libX11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(libX11)]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, ClientMessageEvent* message);

    [LibraryImport(libX11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(libX11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(libX11)]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}

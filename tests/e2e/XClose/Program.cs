/*
 * Sends one window a polite close request over Xlib, so the program owning it can shut down by its
 * own path. Main parses the window id, opens the display, fills a ClientMessageEvent, sends it and
 * closes the display. The exit code is 2 for bad arguments, 1 when the display cannot be opened or
 * the send fails, and 0 once the event is sent, which does not prove that the window closed.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace XClose;

/// <summary>
/// Asks an X window to close the way a window manager's close button does (a WM_DELETE_WINDOW message), so
/// the window tests can close the game without killing it. Usage: XClose WINDOW-ID
/// </summary>
internal static unsafe partial class Program
{
    private const int clientMessage = 33;

    /// <summary>
    /// Mirrors Xlib's client message on 64-bit Linux, where longs and pointers take 8 bytes. The
    /// size is that of the whole XEvent union (24 longs, 192 bytes), which XSendEvent expects
    /// behind its pointer.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
        [FieldOffset(64)] public long Data1;
    }

    private static int Main(string[] args)
    {
        // Only plain decimal digits pass: "4194305" parses, "0x400001" does not.
        if (args.Length != 1 || !ulong.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var window))
        {
            Console.Error.WriteLine("usage: XClose WINDOW-ID");
            return 2;
        }
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            Console.Error.WriteLine("XClose: cannot open the display");
            return 1;
        }
        var message = new ClientMessageEvent
        {
            Type = clientMessage,
            SendEvent = 1,
            Display = display,
            Window = window,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
            Format = 32,
            Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0),
            Data1 = 0,
        };
        // With an empty event mask, X delivers the event to the client that created the window.
        var sent = XSendEvent(display, window, 0, 0, &message);
        _ = XFlush(display);
        _ = XCloseDisplay(display);
        return sent != 0 ? 0 : 1;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, ClientMessageEvent* e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

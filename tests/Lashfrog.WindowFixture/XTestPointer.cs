/*
 * Holds one connection to the default X display and injects pointer input through it. Callers get
 * an instance from TryOpen, since the constructor is private, then use MoveTo and Button, and
 * Dispose closes the connection. Both input methods sync before they return, so the calls reach
 * the server in the order they were made.
 */
using System.Runtime.InteropServices;

namespace Lashfrog.WindowFixture;

/// <summary>
/// Moves and clicks the X server's real pointer through the XTest extension, so the window receives the
/// same events a person's mouse would send.
/// </summary>
internal sealed class XTestPointer : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    private IntPtr _display;

    private XTestPointer(IntPtr display) => _display = display;

    public static XTestPointer? TryOpen(out string error)
    {
        // A missing native library shows up only when its first function is called, so the open
        // call itself sits inside the try.
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                error = "XOpenDisplay failed";
                return null;
            }
            error = "";
            return new XTestPointer(display);
        }
        catch (DllNotFoundException e)
        {
            error = $"the X test library is missing: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Coordinates are absolute on the root window, not relative to a window; screen -1 means the
    /// screen the pointer is on.
    /// </summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, 0);
    }

    /// <summary>
    /// Button 1 is the left button; a click takes two calls, true then false.
    /// </summary>
    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, 1, down ? 1 : 0, 0);
        XSync(_display, 0);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        XCloseDisplay(_display);
        // Clearing the handle makes a second Dispose return early instead of closing a freed
        // display.
        _display = IntPtr.Zero;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(Xtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}

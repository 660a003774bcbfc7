using System.Runtime.InteropServices;

namespace Corvane.Desktop.Windowing;

/// <summary>The few calls that we make to the X window system ourselves.</summary>
static partial class X11
{
    public const string OpenGl = "libGL.so.1";
    const string Xlib = "libX11.so.6";

    /// <summary>Why no window can be opened, or null if one can.</summary>
    public static string? FindProblem()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } name)
            return "there is no display (DISPLAY is not set)";
        if (Array.Find([Xlib, OpenGl], library => !NativeLibrary.TryLoad(library, out _)) is { } missing)
            return $"the system library {missing} is missing";

        var display = XOpenDisplay(0);
        if (display == 0)
            return $"the display {name} does not answer";
        // The connection stays open. A server whose last client leaves resets, and meanwhile turns the window away.
        return glXQueryExtension(display, out _, out _) != 0 ? null : $"the display {name} has no OpenGL";
    }

    /// <summary>
    /// Gives this process's window a black ground that keeps what it shows in its upper left corner as it changes size.
    /// The display then paints the part that a larger window gains black, as the bars beside the canvas are, at once:
    /// otherwise that part shows what lay under it, or the frame's own colour, until the next picture comes.
    /// </summary>
    /// <remarks>For a window made, not yet shown: a window shown is no longer a child of the root.</remarks>
    public static unsafe void GroundWindowBlack(nint display)
    {
        var pid = XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        if (
            pid == 0
            || XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0
        )
            return;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = ((nint*)children)[i];
                if (ProcessOf(display, window, pid) != Environment.ProcessId)
                    continue;
                var attributes = new WindowAttributes
                {
                    BackgroundPixel = XBlackPixel(display, XDefaultScreen(display)),
                    BitGravity = NorthWestGravity,
                };
                _ = XChangeWindowAttributes(display, window, BackPixel | BitGravityMask, ref attributes);
            }
        }
        finally
        {
            _ = XFree(children);
        }
        _ = XFlush(display);
    }

    static unsafe long ProcessOf(nint display, nint window, nint pid)
    {
        const nint cardinal = 6;
        var found = XGetWindowProperty(
            display,
            window,
            pid,
            0,
            1,
            0,
            cardinal,
            out _,
            out var format,
            out var items,
            out _,
            out var value
        );
        if (found != 0 || value == 0)
            return -1;
        var process = format == 32 && items == 1 ? (long)*(nint*)value : -1;
        _ = XFree(value);
        return process;
    }

    const nuint BackPixel = 1 << 1;
    const nuint BitGravityMask = 1 << 4;
    const int NorthWestGravity = 1;

    [StructLayout(LayoutKind.Sequential)]
    struct WindowAttributes
    {
        public nint BackgroundPixmap;
        public nuint BackgroundPixel;
        public nint BorderPixmap;
        public nuint BorderPixel;
        public int BitGravity;
        public int WindowGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public nint EventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Colormap;
        public nint Cursor;
    }

    [LibraryImport(OpenGl)]
    public static partial nint glXGetCurrentDisplay();

    [LibraryImport(OpenGl)]
    public static partial nint glXGetCurrentDrawable();

    [LibraryImport(OpenGl, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(OpenGl)]
    public static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Xlib)]
    public static partial int XDefaultScreen(nint display);

    /// <summary>Replaces the function that is told of the display's errors, and returns the one it had.</summary>
    [LibraryImport(Xlib)]
    public static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Xlib)]
    public static partial int XSync(nint display, int discard);

    /// <summary>Replaces the function that decodes one type of event, and returns the one it had.</summary>
    [LibraryImport(Xlib)]
    public static partial nint XESetWireToEvent(nint display, int eventType, nint decode);

    [LibraryImport(OpenGl)]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XBlackPixel(nint display, int screen);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XQueryTree(
        nint display,
        nint window,
        out nint root,
        out nint parent,
        out nint children,
        out uint count
    );

    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(
        nint display,
        nint window,
        nint property,
        nint offset,
        nint length,
        int delete,
        nint type,
        out nint actualType,
        out int actualFormat,
        out nuint items,
        out nuint bytesAfter,
        out nint value
    );

    [LibraryImport(Xlib)]
    private static partial int XChangeWindowAttributes(
        nint display,
        nint window,
        nuint mask,
        ref WindowAttributes attributes
    );

    [LibraryImport(Xlib)]
    private static partial int XFree(nint data);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);
}

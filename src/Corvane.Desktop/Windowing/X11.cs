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
}

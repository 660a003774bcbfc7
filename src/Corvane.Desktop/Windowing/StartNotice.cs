using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Desktop.Windowing;

/// <summary>
/// Says why the game could not start in a small window of its own, for a player who started it from a file manager or a
/// launcher and has no terminal to read. It asks only the display for it, not the graphics library, whose failure may be
/// what it tells. Without a display, standard error is all there is.
/// </summary>
public static partial class StartNotice
{
    public const string Title = "Corvane could not start";

    const string Xlib = "libX11.so.6";
    const int Columns = 60;
    const int Margin = 24;
    const int KeyPress = 2,
        ButtonPress = 4,
        Expose = 12,
        ClientMessage = 33;
    const long KeyPressMask = 1,
        ButtonPressMask = 4,
        ExposureMask = 1 << 15,
        SubstructureNotifyMask = 1 << 19,
        SubstructureRedirectMask = 1 << 20;
    const long PlacedAndSized = 1 | 2 | 16 | 32; // USPosition, USSize, PMinSize, PMaxSize
    const nuint AtomType = 4;
    const long ByTheUser = 2;

    /// <summary>Shows the message until the player closes the window, presses a key or clicks.</summary>
    /// <returns>False when there was no display to show it on.</returns>
    public static unsafe bool Show(string message)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return false;
        if (!NativeLibrary.TryLoad(Xlib, out _))
            return false;
        var display = XOpenDisplay(0);
        if (display == 0)
            return false;
        try
        {
            ShowOn(display, message);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static unsafe void ShowOn(nint display, string message)
    {
        var screen = XDefaultScreen(display);
        var font = XLoadQueryFont(display, "9x15") is not 0 and var large ? large : XLoadQueryFont(display, "fixed");
        var lines = Lines(message);
        var lineHeight = font == 0 ? 15 : ((FontMetrics*)font)->Ascent + ((FontMetrics*)font)->Descent + 3;
        var widest = lines.Max(line => Width(font, line));
        var (width, height) = (widest + 2 * Margin, lines.Count * lineHeight + 2 * Margin);
        var x = Math.Max(0, (XDisplayWidth(display, screen) - width) / 2);
        var y = Math.Max(0, (XDisplayHeight(display, screen) - height) / 3);

        var ink = XBlackPixel(display, screen);
        var paper = XWhitePixel(display, screen);
        var window = XCreateSimpleWindow(
            display,
            XRootWindow(display, screen),
            x,
            y,
            (uint)width,
            (uint)height,
            1,
            ink,
            paper
        );
        XStoreName(display, window, Title);
        var close = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        XSetWMProtocols(display, window, &close, 1);
        XSelectInput(display, window, KeyPressMask | ButtonPressMask | ExposureMask);
        AskToStandInFront(display, window, x, y, width, height);
        XMapWindow(display, window);
        Activate(display, window);
        var pen = XCreateGC(display, window, 0, 0);
        XSetForeground(display, pen, ink);
        if (font != 0)
            XSetFont(display, pen, ((FontMetrics*)font)->Id);

        var ascent = font == 0 ? 11 : ((FontMetrics*)font)->Ascent;
        var xEvent = stackalloc long[24];
        for (var open = true; open; )
        {
            XNextEvent(display, xEvent);
            switch (*(int*)xEvent)
            {
                case Expose:
                    for (var i = 0; i < lines.Count; i++)
                        Draw(display, window, pen, Margin, Margin + ascent + i * lineHeight, lines[i]);
                    break;
                case KeyPress or ButtonPress or ClientMessage:
                    open = false;
                    break;
            }
        }
        XFreeGC(display, pen);
        XDestroyWindow(display, window);
        if (font != 0)
            XFreeFont(display, font);
    }

    /// <summary>
    /// The notice is most often about a copy of the game that is still running, full screen or maximised, and a
    /// window manager lays a new window where it likes, under such a window: the notice asks to be kept above the
    /// others, in the middle of the screen at its own size, before it is mapped, as window managers read those wishes
    /// only then.
    /// </summary>
    static unsafe void AskToStandInFront(nint display, nuint window, int x, int y, int width, int height)
    {
        var hints = new SizeHints
        {
            Flags = PlacedAndSized,
            X = x,
            Y = y,
            Width = width,
            Height = height,
            MinWidth = width,
            MinHeight = height,
            MaxWidth = width,
            MaxHeight = height,
        };
        XSetWMNormalHints(display, window, &hints);
        var above = (long)XInternAtom(display, "_NET_WM_STATE_ABOVE", 0);
        XChangeProperty(display, window, XInternAtom(display, "_NET_WM_STATE", 0), AtomType, 32, 0, &above, 1);
    }

    /// <summary>
    /// Asks for the keyboard and the front for the notice, as the player who has just started the game wants: a
    /// full-screen window stays in front of windows kept above only while it has the keyboard.
    /// </summary>
    static unsafe void Activate(nint display, nuint window)
    {
        var message = stackalloc long[24];
        *(int*)message = ClientMessage;
        message[4] = (long)window;
        message[5] = (long)XInternAtom(display, "_NET_ACTIVE_WINDOW", 0);
        *(int*)&message[6] = 32;
        message[7] = ByTheUser;
        var root = XRootWindow(display, XDefaultScreen(display));
        XSendEvent(display, root, 0, SubstructureNotifyMask | SubstructureRedirectMask, message);
        XFlush(display);
    }

    /// <summary>The message wrapped at word breaks, under a title, with how to close it at the end.</summary>
    internal static List<string> Lines(string message)
    {
        List<string> lines = [Title, ""];
        foreach (var paragraph in message.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > Columns)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                line.Append(line.Length > 0 ? " " : "").Append(word);
            }
            lines.Add(line.ToString());
        }
        lines.AddRange(["", "Press any key or click to close."]);
        return lines;
    }

    // The display's own fonts know Latin-1 alone.
    static byte[] Latin1(string text) => [.. text.Select(character => character < 256 ? (byte)character : (byte)'?')];

    static unsafe int Width(nint font, string line)
    {
        var bytes = Latin1(line);
        if (font == 0)
            return 6 * bytes.Length;
        fixed (byte* text = bytes)
            return XTextWidth(font, text, bytes.Length);
    }

    static unsafe void Draw(nint display, nuint window, nint pen, int x, int y, string line)
    {
        var bytes = Latin1(line);
        fixed (byte* text = bytes)
            XDrawString(display, window, pen, x, y, text, bytes.Length);
    }

    /// <summary>What a window asks of the window manager for its place and size.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct SizeHints
    {
        public long Flags;
        public int X,
            Y,
            Width,
            Height,
            MinWidth,
            MinHeight,
            MaxWidth,
            MaxHeight,
            WidthIncrement,
            HeightIncrement,
            MinAspectX,
            MinAspectY,
            MaxAspectX,
            MaxAspectY,
            BaseWidth,
            BaseHeight,
            Gravity;
    }

    /// <summary>The start of the display's description of a font, as far as the fields read here.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct FontMetrics
    {
        [FieldOffset(8)]
        public nuint Id;

        [FieldOffset(88)]
        public int Ascent;

        [FieldOffset(92)]
        public int Descent;
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XRootWindow(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial nuint XBlackPixel(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial nuint XWhitePixel(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial nuint XCreateSimpleWindow(
        nint display,
        nuint parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        nuint border,
        nuint background
    );

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XStoreName(nint display, nuint window, string name);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static unsafe partial int XSetWMProtocols(nint display, nuint window, nuint* protocols, int count);

    [LibraryImport(Xlib)]
    private static partial int XSelectInput(nint display, nuint window, long mask);

    [LibraryImport(Xlib)]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static unsafe partial int XSetWMNormalHints(nint display, nuint window, SizeHints* hints);

    [LibraryImport(Xlib)]
    private static unsafe partial int XChangeProperty(
        nint display,
        nuint window,
        nuint property,
        nuint type,
        int format,
        int mode,
        long* data,
        int count
    );

    [LibraryImport(Xlib)]
    private static unsafe partial int XSendEvent(nint display, nuint window, int propagate, long mask, long* xEvent);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(Xlib)]
    private static partial int XFreeGC(nint display, nint pen);

    [LibraryImport(Xlib)]
    private static partial int XSetForeground(nint display, nint pen, nuint pixel);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XLoadQueryFont(nint display, string name);

    [LibraryImport(Xlib)]
    private static partial int XFreeFont(nint display, nint font);

    [LibraryImport(Xlib)]
    private static partial int XSetFont(nint display, nint pen, nuint font);

    [LibraryImport(Xlib)]
    private static unsafe partial int XTextWidth(nint font, byte* text, int count);

    [LibraryImport(Xlib)]
    private static unsafe partial int XDrawString(
        nint display,
        nuint drawable,
        nint pen,
        int x,
        int y,
        byte* text,
        int count
    );

    [LibraryImport(Xlib)]
    private static unsafe partial int XNextEvent(nint display, long* xEvent);
}

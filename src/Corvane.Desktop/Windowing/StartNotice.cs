using System.Runtime.InteropServices;
using System.Text;
using Corvane.Text;

namespace Corvane.Desktop.Windowing;

/// <summary>
/// Says why the game could not start in a small window of its own, for a player who started it from a file manager or a
/// launcher and has no terminal to read. It asks only the display for it, not the graphics library, whose failure may be
/// what it tells. Without a display, standard error is all there is. Its words are drawn with the game's own faces, which
/// hold Chinese as the display's fonts may not, and with those of the display where that cannot be done.
/// </summary>
public static partial class StartNotice
{
    /// <summary>The window's name, whatever the language of what it says.</summary>
    public const string Title = "Corvane could not start";

    const string ChineseTitle = "Corvane 無法啟動";
    const string HowToClose = "Press any key or click to close.";
    const string ChineseHowToClose = "按任意鍵或點一下滑鼠即可關閉。";
    const int LetterPixels = 17;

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
    /// <param name="chinese">The message is the Chinese game's, and the notice's own words are to be too.</param>
    /// <returns>False when there was no display to show it on.</returns>
    public static unsafe bool Show(string message, bool chinese = false)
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
            ShowOn(display, Lines(message, chinese));
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static unsafe void ShowOn(nint display, List<string> lines)
    {
        var screen = XDefaultScreen(display);
        var page = Page(display, screen, lines);
        var font =
            page != null ? 0
            : XLoadQueryFont(display, "9x15") is not 0 and var large ? large
            : XLoadQueryFont(display, "fixed");
        var lineHeight = font == 0 ? 15 : ((FontMetrics*)font)->Ascent + ((FontMetrics*)font)->Descent + 3;
        var (width, height) =
            page != null
                ? (page->Width, page->Height)
                : (lines.Max(line => Width(font, line)) + 2 * Margin, lines.Count * lineHeight + 2 * Margin);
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
                case Expose when page != null:
                    XPutImage(display, window, pen, page, 0, 0, 0, 0, (uint)width, (uint)height);
                    break;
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
        if (page != null)
        {
            NativeMemory.Free(page->Data);
            XFree(page);
        }
    }

    /// <summary>
    /// The lines drawn with the game's faces, as a picture that the display can take: one of true colour at four bytes
    /// a pixel, as displays are now. Null where it cannot be made, and the display's own fonts draw the lines.
    /// </summary>
    static unsafe Picture* Page(nint display, int screen, List<string> lines)
    {
        var depth = XDefaultDepth(display, screen);
        if (depth is not (24 or 32))
            return null;
        byte[] pixels;
        int width,
            height,
            rowBytes;
        try
        {
            using var faces = new SystemGlyphSource();
            (pixels, width, height, rowBytes) = faces.DrawLines(lines, LetterPixels, Margin);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
        var data = (byte*)NativeMemory.Alloc((nuint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        var picture = XCreateImage(
            display,
            XDefaultVisual(display, screen),
            (uint)depth,
            ZPixmap,
            0,
            data,
            (uint)width,
            (uint)height,
            32,
            rowBytes
        );
        if (picture == null)
            NativeMemory.Free(data);
        return picture;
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

    /// <summary>
    /// The message wrapped at word breaks, and between Chinese characters, which take two columns each, under a title,
    /// with how to close it at the end.
    /// </summary>
    internal static List<string> Lines(string message, bool chinese = false)
    {
        List<string> lines = [chinese ? ChineseTitle : Title, ""];
        foreach (var paragraph in message.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = new StringBuilder();
            var columns = 0;
            foreach (var (word, afterSpace) in Words(paragraph))
            {
                var spaced = line.Length > 0 && afterSpace;
                var wide = ColumnsOf(word);
                if (line.Length > 0 && columns + (spaced ? 1 : 0) + wide > Columns)
                {
                    lines.Add(line.ToString());
                    (line, columns, spaced) = (line.Clear(), 0, false);
                }
                line.Append(spaced ? " " : "").Append(word);
                columns += (spaced ? 1 : 0) + wide;
            }
            lines.Add(line.ToString());
        }
        lines.AddRange(["", chinese ? ChineseHowToClose : HowToClose]);
        return lines;
    }

    /// <summary>
    /// The words between spaces, and each Chinese character with the marks that close it as one, with whether a space
    /// came before.
    /// </summary>
    static IEnumerable<(string Word, bool AfterSpace)> Words(string paragraph)
    {
        foreach (var spaced in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (word, first) = (new StringBuilder(), true);
            foreach (var character in spaced)
            {
                if (
                    word.Length > 0
                    && (IsWide(character) && !IsClosing(character) || IsWide(word[^1]) && !IsWide(character))
                )
                {
                    yield return (word.ToString(), first);
                    (first, word) = (false, word.Clear());
                }
                word.Append(character);
            }
            if (word.Length > 0)
                yield return (word.ToString(), first);
        }
    }

    static int ColumnsOf(string word) => word.Sum(character => IsWide(character) ? 2 : 1);

    static bool IsWide(char character) => character is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    static bool IsClosing(char character) => "，。、；：？！）」』".Contains(character);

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

    /// <summary>The start of the display's description of a picture, as far as the fields read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    unsafe struct Picture
    {
        public int Width,
            Height,
            XOffset,
            Format;
        public byte* Data;
    }

    const int ZPixmap = 2;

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

    [LibraryImport(Xlib)]
    private static partial int XDefaultDepth(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial nint XDefaultVisual(nint display, int screen);

    [LibraryImport(Xlib)]
    private static unsafe partial Picture* XCreateImage(
        nint display,
        nint visual,
        uint depth,
        int format,
        int offset,
        byte* data,
        uint width,
        uint height,
        int bitmapPad,
        int bytesPerLine
    );

    [LibraryImport(Xlib)]
    private static unsafe partial int XPutImage(
        nint display,
        nuint drawable,
        nint pen,
        Picture* picture,
        int sourceX,
        int sourceY,
        int x,
        int y,
        uint width,
        uint height
    );

    [LibraryImport(Xlib)]
    private static unsafe partial int XFree(void* data);
}

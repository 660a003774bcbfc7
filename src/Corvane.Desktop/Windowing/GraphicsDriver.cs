using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Desktop.Windowing;

/// <summary>What the graphics library does not tell about the display and the device.</summary>
static unsafe class GraphicsDriver
{
    const int RendererName = 0x1F01;
    const uint ReadFrameBuffer = 0x8CA8;
    const uint DrawFrameBuffer = 0x8CA9;
    const uint ColorBufferBit = 0x4000;
    const uint Nearest = 0x2600;
    const string TooOld = "Corvane cannot open its window: it needs OpenGL 3.3, which this display does not offer.";
    const string TooOldInChinese = "Corvane 無法開啟視窗：它需要 OpenGL 3.3，而這個顯示器沒有提供。";

    // The windowing library's codes for a missing API, version and pixel format.
    static readonly string[] ContextErrors = ["Error: 65542", "Error: 65543", "Error: 65545"];

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    /// <summary>How many threads a software renderer draws with.</summary>
    public const int SoftwareThreads = 6;

    const uint Texture2D = 0x0DE1;
    const int Rgba8 = 0x8058;
    const uint Rgba = 0x1908;
    const uint UnsignedByte = 0x1401;

    static nint? flush;
    static nint? finish;
    static nint? blit;
    static nint? defineLevel;
    static nint? fillLevel;
    static nint? copyPart;
    static bool isPartRefused;

    static string OpenGl =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : X11.OpenGl;

    /// <summary>The graphics library crashes when it finds no usable display, so this asks first.</summary>
    public static void RequireDisplay()
    {
        if (OperatingSystem.IsLinux() && X11.FindProblem() is { } problem)
            throw new WindowUnavailableException(
                $"Corvane cannot open its window: {problem}.",
                $"Corvane 無法開啟視窗：{problem}。"
            );
    }

    public static void CreateWindow(int width, int height, string title)
    {
        BoundSoftwareThreads();
        MapLargeBlocks();
        Raylib.SetTraceLogCallback(&WatchForContextError);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTraceLogCallback(null);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException(TooOld, TooOldInChinese);
    }

    /// <summary>Needs an open window.</summary>
    public static string DeviceName() =>
        Find("glGetString") is not 0 and var getString
            ? Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)getString)(RendererName)) ?? ""
            : "";

    /// <summary>Has the device begin on what it was given so far, and does not wait for it. Needs an open window.</summary>
    public static void Flush()
    {
        if ((flush ??= Find("glFlush")) is not 0 and var function)
            ((delegate* unmanaged<void>)function)();
    }

    /// <summary>Waits until the device has done all that it was given. Needs an open window.</summary>
    public static void Finish()
    {
        if ((finish ??= Find("glFinish")) is not 0 and var function)
            ((delegate* unmanaged<void>)function)();
    }

    /// <summary>
    /// Copies the colours of one frame buffer into another of the same size and format, and leaves the other bound. A
    /// software renderer copies the memory as it is, where a draw would shade every pixel. Needs an open window.
    /// </summary>
    /// <returns>False if the library does not give the function by name, as on Windows, where only its loader does.</returns>
    public static bool TryCopy(uint from, uint to, int width, int height)
    {
        var function = blit ??= Find("glBlitFramebuffer");
        if (function is 0)
            return false;
        var copy = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)function;
        Rlgl.BindFramebuffer(ReadFrameBuffer, from);
        Rlgl.BindFramebuffer(DrawFrameBuffer, to);
        copy(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        Rlgl.BindFramebuffer(ReadFrameBuffer, to);
        return true;
    }

    /// <summary>
    /// Gives the bound texture one level of its mipmaps, in bytes of red, green, blue and alpha. Needs an open window.
    /// </summary>
    /// <returns>False if the library does not give the function by name.</returns>
    public static bool TryDefineLevel(int level, int width, int height, void* pixels)
    {
        var function = defineLevel ??= Find("glTexImage2D");
        if (function is 0)
            return false;
        var define = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)function;
        define(Texture2D, level, Rgba8, width, height, 0, Rgba, UnsignedByte, pixels);
        return true;
    }

    /// <summary>Whether <see cref="TryDefineLevel"/> can be called.</summary>
    public static bool CanDefineLevels => (defineLevel ??= Find("glTexImage2D")) is not 0;

    /// <summary>
    /// Gives rows of one level of the bound texture, defined before, in bytes of red, green, blue and alpha. Needs an
    /// open window and <see cref="CanFillLevels"/>.
    /// </summary>
    public static void FillLevel(int level, int firstRow, int width, int rows, void* pixels)
    {
        var fill = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)fillLevel!.Value;
        fill(Texture2D, level, 0, firstRow, width, rows, Rgba, UnsignedByte, pixels);
    }

    /// <summary>Whether <see cref="TryDefineLevel"/> and <see cref="FillLevel"/> can be called.</summary>
    public static bool CanFillLevels => CanDefineLevels && (fillLevel ??= Find("glTexSubImage2D")) is not 0;

    /// <summary>
    /// Whether <see cref="ShowPart"/> can be called: the window's back buffer can be shown a part at a time, and then
    /// keeps what was drawn into it, since it is never swapped. Needs an open window.
    /// </summary>
    public static bool CanShowParts => (copyPart ??= FindCopyPart()) is not 0;

    /// <summary>
    /// Shows this part of the back buffer in the window, in pixels from its lower left corner, and leaves the back
    /// buffer as it is. Needs an open window and <see cref="CanShowParts"/>.
    /// </summary>
    /// <returns>
    /// False if the display refused it, as when the window was resized since the driver last took its size: a swap
    /// has it take the size again.
    /// </returns>
    public static bool TryShowPart(int left, int bottom, int width, int height)
    {
        var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copyPart!.Value;
        var display = X11.glXGetCurrentDisplay();
        // The display's default answer to an error ends the process.
        isPartRefused = false;
        var before = X11.XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&NotePartRefused);
        try
        {
            copy(display, X11.glXGetCurrentDrawable(), left, bottom, width, height);
            _ = X11.XSync(display, 0);
        }
        finally
        {
            X11.XSetErrorHandler(before);
        }
        return !isPartRefused;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int NotePartRefused(nint display, nint error)
    {
        isPartRefused = true;
        return 0;
    }

    static nint FindCopyPart()
    {
        const string Extension = "GLX_MESA_copy_sub_buffer";
        if (!OperatingSystem.IsLinux() || X11.glXGetCurrentDisplay() is not (not 0 and var display))
            return 0;
        var names = Marshal.PtrToStringUTF8(X11.glXQueryExtensionsString(display, X11.XDefaultScreen(display)));
        return names?.Split(' ').Contains(Extension) == true ? X11.glXGetProcAddressARB("glXCopySubBufferMESA") : 0;
    }

    public static bool IsSoftware(string deviceName) =>
        SoftwareRenderers.Any(name => deviceName.Contains(name, StringComparison.OrdinalIgnoreCase));

    // A software renderer takes a thread for every core it finds, and spends them all on waking each other at every
    // frame. A fight's effects keep six busy: they fill a crowd's frame in five sixths of the time that four take, and
    // leave the game's own threads a core or two. Only a renderer that has not started reads this, and a player's own
    // choice stays.
    static void BoundSoftwareThreads()
    {
        const string Setting = "LP_NUM_THREADS";
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(Setting) is not null)
            return;
        var threads = Math.Min(SoftwareThreads, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        // The managed environment is a copy: the renderer reads the process's own.
        Environment.SetEnvironmentVariable(Setting, threads);
        _ = SetEnvironment(Setting, threads, 1);
    }

    // A software renderer keeps its textures in the process's heap. The C library hands out a large block from the heap
    // once a block as large has been freed, and a freed texture then leaves a hole that only a smaller block fits: freed
    // and uploaded again as the game goes on, the textures' holes add up to tens of megabytes. Blocks of a megabyte or
    // more are mapped on their own instead, and go back to the system when freed. A player's own choice stays.
    //
    // Setting that threshold also fixes the one for giving the heap's free end back at 128 KB. A software renderer takes
    // some 7 MB from the heap's end for each picture it paints and frees them once it is shown, so each picture had the
    // system map them, fault them in page by page and take them back: a third of the main thread's time on a still
    // screen. Up to 32 MB of free end are kept for the next picture instead: the heap reaches no further, but what it
    // keeps stays resident, some 7 MB on a still screen.
    static void MapLargeBlocks()
    {
        const int TrimThreshold = -1;
        const int MapThreshold = -3;
        const int LeastMapped = 1 << 20;
        const int MostFreeKept = 32 << 20;
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is null)
                _ = SetAllocationOption(MapThreshold, LeastMapped);
            if (Environment.GetEnvironmentVariable("MALLOC_TRIM_THRESHOLD_") is null)
                _ = SetAllocationOption(TrimThreshold, MostFreeKept);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU C library: its allocator has its own ways.
        }
    }

    /// <summary>
    /// Gives the system back the free pages of the native heaps, in their middle as at their end. Copies freed and made
    /// again from screen to screen leave free blocks between those in use, and the C library keeps their pages: the main
    /// heap held some 15 MB more after fifty battles than with this after each. It walks the heaps' free blocks, so it
    /// is for the moment a screen is left, not for every picture.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = TrimHeaps(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU C library: its allocator has its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int TrimHeaps(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetAllocationOption(int option, int value);

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);

    static nint Find(string function) =>
        NativeLibrary.TryLoad(OpenGl, out var library) && NativeLibrary.TryGetExport(library, function, out var address)
            ? address
            : 0;

    // The library crashes straight after logging this, and no exception can pass through it: leave while we still can.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void WatchForContextError(int level, sbyte* format, sbyte* arguments)
    {
        if (!ContextErrors.Any(Logging.GetLogMessage((nint)format, (nint)arguments).Contains))
            return;
        Console.Error.WriteLine(TooOld);
        Environment.Exit(1);
    }
}

using System.Runtime.InteropServices;

namespace Corvane.Desktop.Windowing;

/// <summary>What the graphics library does not tell about the display and the device.</summary>
static unsafe class GraphicsDriver
{
    const int RendererName = 0x1F01;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Basic Render", "Software"];

    static string OpenGl =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : X11.OpenGl;

    /// <summary>The graphics library crashes when it finds no usable display, so this asks first.</summary>
    public static void RequireDisplay()
    {
        if (OperatingSystem.IsLinux() && X11.FindProblem() is { } problem)
            throw new WindowUnavailableException($"Corvane cannot open its window: {problem}.");
    }

    /// <summary>Needs an open window.</summary>
    public static string DeviceName()
    {
        if (
            !NativeLibrary.TryLoad(OpenGl, out var library)
            || !NativeLibrary.TryGetExport(library, "glGetString", out var getString)
        )
            return "";
        return Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)getString)(RendererName)) ?? "";
    }

    public static bool IsSoftware(string deviceName) =>
        SoftwareRenderers.Any(name => deviceName.Contains(name, StringComparison.OrdinalIgnoreCase));
}

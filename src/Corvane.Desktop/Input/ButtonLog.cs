using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Desktop.Windowing;

namespace Corvane.Desktop.Input;

/// <summary>
/// Every press and release of the left button, as the X server sends them. The graphics library keeps only the button's
/// latest state, which loses a touchpad's tap, or any click that begins and ends within one slow frame.
/// </summary>
sealed unsafe class ButtonLog
{
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;

    // Held in a field because the X library keeps a pointer to it.
    readonly Decoder decoder;
    readonly delegate* unmanaged<nint, ButtonEvent*, nint, int> decode;

    ButtonLog(nint display)
    {
        decoder = Record;
        var pointer = Marshal.GetFunctionPointerForDelegate(decoder);

        // One function decodes all the core events.
        decode = (delegate* unmanaged<nint, ButtonEvent*, nint, int>)
            X11.XESetWireToEvent(display, ButtonPress, pointer);
        X11.XESetWireToEvent(display, ButtonRelease, pointer);
    }

    delegate int Decoder(nint display, ButtonEvent* decoded, nint wire);

    public Queue<(bool IsDown, Vector2 Position)> Changes { get; } = [];

    /// <summary>Null where the open window is not an X window.</summary>
    public static ButtonLog? TryStart() =>
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && X11.glXGetCurrentDisplay() is not 0 and var display
            ? new ButtonLog(display)
            : null;

    int Record(nint display, ButtonEvent* decoded, nint wire)
    {
        var accepted = decode(display, decoded, wire);
        if (accepted != 0 && decoded->Button == LeftButton)
            Changes.Enqueue((decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y)));
        return accepted;
    }

    [StructLayout(LayoutKind.Explicit)]
    struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}

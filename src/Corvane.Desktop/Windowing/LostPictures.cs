using System.Runtime.InteropServices;

namespace Corvane.Desktop.Windowing;

/// <summary>
/// Notes when the X server says the window lost part of what it showed: as it comes back from a minimise, or from
/// under another window, without a compositor to keep its pixels. The server paints that part with the window's ground
/// and tells us only once; a window given only the parts that change must then be given the whole picture again.
/// </summary>
sealed unsafe class LostPictures
{
    const int Expose = 12;

    // Held in a field because the X library keeps a pointer to it.
    readonly Decoder decoder;
    readonly delegate* unmanaged<nint, int*, nint, int> decode;

    LostPictures(nint display)
    {
        decoder = Record;
        decode = (delegate* unmanaged<nint, int*, nint, int>)
            X11.XESetWireToEvent(display, Expose, Marshal.GetFunctionPointerForDelegate(decoder));
    }

    delegate int Decoder(nint display, int* decoded, nint wire);

    /// <summary>Null where the open window is not an X window.</summary>
    public static LostPictures? TryStart() =>
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && X11.glXGetCurrentDisplay() is not 0 and var display
            ? new LostPictures(display)
            : null;

    bool isLost;

    /// <summary>Whether the window lost part of its picture since the last call.</summary>
    public bool Take()
    {
        var was = isLost;
        isLost = false;
        return was;
    }

    int Record(nint display, int* decoded, nint wire)
    {
        var accepted = decode(display, decoded, wire);
        isLost |= accepted != 0;
        return accepted;
    }
}

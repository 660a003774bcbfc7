using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine.Audio;
using Raylib_cs;

namespace Corvane.Desktop.Audio;

/// <summary>Feeds the mix to the sound device from the device's own thread. With no device it stays silent.</summary>
public sealed class RaylibAudioOutput : Mixer, IDisposable
{
    // The device's callback carries no state of its own.
    private static volatile RaylibAudioOutput? playing;

    private readonly AudioStream stream;

    /// <summary>Whether the machine had a sound device to play on.</summary>
    public bool HasDevice { get; }

    public unsafe RaylibAudioOutput()
    {
        MuteAlsaComplaints();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        HasDevice = true;
        playing = this;
        stream = Raylib.LoadAudioStream(SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        if (playing != this)
            return;
        playing = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Without a sound card, Linux's sound library would fill the terminal while it looks for one.</summary>
    private static unsafe void MuteAlsaComplaints()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) =>
        playing?.Render(new Span<Vector2>(buffer, (int)frames));
}

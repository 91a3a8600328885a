using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>
/// The system's audio device. Its own thread pulls the mix a few milliseconds at a time, so latency is the device's alone and a
/// slow picture never interrupts the sound. One may be open at a time.
/// </summary>
public sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    private const int BitsPerSample = 32;
    private const int Stereo = 2;

    /// <summary>Raylib turns a centred stream down to this share, which would waste the mix's headroom.</summary>
    private const float CentrePanGain = 0.6875f;

    // The device's callback carries no context.
    private static volatile Mixdown? source;

    private readonly AudioStream stream;

    private Speakers()
    {
        stream = Raylib.LoadAudioStream(Mixdown.SampleRate, BitsPerSample, Stereo);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, 1 / CentrePanGain);
        Raylib.PlayAudioStream(stream);
    }

    public Mixdown? Source
    {
        get => source;
        set => source = value;
    }

    /// <summary>The default device, or null, with one line in the log, when there is none.</summary>
    public static Speakers? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new Speakers();

        Log.Warning("No audio device was found: the game runs silent.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Linux's sound library would otherwise print several lines for each device that it tries in vain.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frameCount)
    {
        var frames = new Span<Vector2>(buffer, (int)frameCount);
        frames.Clear();
        source?.Read(frames);
    }
}

/*
 * Turns a clip or a stereo mix into a function of frame and channel, from which the private Write
 * builds one signal per channel.
 */
using NWaves.Audio;
using NWaves.Signals;

namespace Orchavel.Playtest;

/// <summary>Writes 16-bit WAV files.</summary>
public static class WavFile
{
    public static void Write(string path, SoundClip clip)
    {
        short[] samples = clip.Load();
        // Samples are interleaved by frame, and dividing by 32768 maps them to the range from -1
        // to just below 1.
        Write(path, SoundClip.SampleRate, clip.Channels, clip.Frames,
            (frame, channel) => samples[frame * clip.Channels + channel] / 32768f);
    }

    public static void Write(string path, Vector2[] mix) =>
        Write(path, Mixdown.SampleRate, 2, mix.Length, (frame, channel) => mix[frame][channel]);

    private static void Write(string path, int rate, int channels, int frames, Func<int, int, float> sampleAt)
    {
        var signals = Enumerable.Range(0, channels)
            .Select(channel => new DiscreteSignal(rate, Enumerable.Range(0, frames).Select(frame => sampleAt(frame, channel))));

        using var file = File.Create(path);
        new WaveFile([.. signals]).SaveTo(file);
    }
}

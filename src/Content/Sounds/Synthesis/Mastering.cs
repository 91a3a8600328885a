using NWaves.Filters.BiQuad;

namespace Orchavel.Content.Synthesis;

/// <summary>Turns a take into a finished clip: in its room, at its loudness, without a click, a seam or a clipped peak.</summary>
internal static class Mastering
{
    private const float RumbleHertz = 35;
    private const float WeightingHertz = 120;
    private const float Knee = 0.6f;
    private const float Ceiling = 0.9f;
    private const float MomentSeconds = 0.1f;
    private const float LeadInSeconds = 3;

    public static short[] Finish(Take take, Recipe recipe)
    {
        foreach (var (side, wave) in take.Channels.Index())
        {
            AddRoom(wave.Samples, recipe, side);
            if (!recipe.Loops)
                wave.Fade(0.0005f, wave.Seconds / 4);
        }

        float gain = Decibels.ToGain(recipe.Level) / take.Channels.Average(wave => Loudness(wave, recipe.Loops));
        int channels = take.Channels.Length;
        short[] samples = new short[take.Channels[0].Samples.Length * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(RoundPeak(take.Channels[i % channels].Samples[i / channels] * gain) * short.MaxValue);

        return samples;
    }

    private static void AddRoom(float[] samples, Recipe recipe, int side)
    {
        var rumbleFilter = new HighPassFilter(RumbleHertz / Wave.Rate, 0.7);
        var reverb = recipe.Room > 0 ? new Reverb(side) : null;
        float Process(float sample) => rumbleFilter.Process(sample + Wave.Floor + recipe.Room * (reverb?.Process(sample) ?? 0));

        // The start of a loop must hear the echo of its end.
        int leadIn = recipe.Loops ? SoundClip.FramesIn(LeadInSeconds) : 0;
        for (int i = -leadIn; i < 0; i++)
            Process(samples[(i % samples.Length + samples.Length) % samples.Length]);

        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    /// <summary>The root mean square, without the bass that the ear hardly counts: of a whole loop, or of the loudest moment.</summary>
    private static float Loudness(Wave wave, bool loops)
    {
        float[] heard = new Wave(wave.Seconds).Add(wave).HighPass(WeightingHertz).Samples;
        int window = loops ? heard.Length : SoundClip.FramesIn(MomentSeconds);
        double energy = 0, most = 0;
        for (int i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i >= window ? heard[i - window] * heard[i - window] : 0);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / window);
    }

    private static float RoundPeak(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : float.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}

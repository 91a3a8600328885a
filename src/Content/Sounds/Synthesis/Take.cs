namespace Orchavel.Content.Synthesis;

/// <summary>
/// One recording of a sound, onto which a recipe lays its waves. In a loop, what runs over the end comes in at the start.
/// </summary>
internal sealed class Take(int number, int seed, float seconds, bool loops, bool isStereo)
{
    private const float BedOverlapSeconds = 0.5f;

    /// <summary>Which of a sound's takes this is, from 0.</summary>
    public int Number => number;

    public float Seconds => seconds;

    public Rng Rng { get; } = new(seed);

    /// <summary>One channel, or left and right.</summary>
    public Wave[] Channels { get; } = isStereo ? [new(seconds), new(seconds)] : [new(seconds)];

    /// <summary>A value made a little different for each take.</summary>
    public float About(float value, float spread = 0.12f) => value * Rng.Between(1 - spread, 1 + spread);

    /// <summary>A row of random values, for a pitch or a gain that wanders.</summary>
    public float[] Wander(int count, float min, float max) => [.. Enumerable.Range(0, count).Select(_ => Rng.Between(min, max))];

    public Wave Noise(float length)
    {
        var wave = new Wave(length);
        for (int i = 0; i < wave.Samples.Length; i++)
            wave.Samples[i] = Rng.Between(-1, 1);

        return wave;
    }

    /// <summary>Lays a wave down at so many seconds, panned from −1 (left) to 1.</summary>
    public Take Add(Wave wave, float gain = 1, float at = 0, float pan = 0)
    {
        int start = SoundClip.FramesIn(at);
        for (int channel = 0; channel < Channels.Length; channel++)
        {
            float[] samples = Channels[channel].Samples;
            float sideGain = isStereo ? gain * MathF.Sqrt(channel == 0 ? 1 - pan : 1 + pan) : gain;
            int count = loops ? wave.Samples.Length : Math.Min(wave.Samples.Length, samples.Length - start);
            for (int i = 0; i < count; i++)
                samples[(start + i) % samples.Length] += wave.Samples[i] * sideGain;
        }

        return this;
    }

    /// <summary>Fills a loop with an unbroken noisy layer. It is made a little too long, and its end is blended into its start.</summary>
    public Take Bed(Func<float, Wave> makeOfLength, float gain = 1)
    {
        var wave = makeOfLength(seconds + BedOverlapSeconds);
        return Add(wave.Times(t => MathF.Sin(MathF.PI / 2 * Maths.Fraction(0, BedOverlapSeconds, Math.Min(t, wave.Seconds - t)))), gain);
    }

    /// <summary>Strews events over the first <paramref name="span"/> seconds, each at its own strength.</summary>
    public Take Scatter(int count, float span, float gain, Func<Wave> make)
    {
        for (int i = 0; i < count; i++)
            Add(make(), gain * Rng.Between(0.35f, 1), (i + Rng.Fraction()) * span / count);

        return this;
    }

    /// <summary>Plays the notes of a row such as "D5 F5 A5" at an even pace, each ringing for <paramref name="length"/> seconds.</summary>
    public Take Run(Instrument instrument, string notes, float step, float length, float gain = 1, float at = 0)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Add(instrument(this, Notes.Hertz(note), length), gain, at + index * step);

        return this;
    }
}

namespace Orchavel.Content.Synthesis;

/// <summary>Makes one note of a pitch and a length in seconds.</summary>
internal delegate Wave Instrument(Take take, float hertz, float seconds);

/// <summary>The band. Struck and plucked things are sums of decaying partials; blown ones are a tone with breath.</summary>
internal static class Instruments
{
    public static Wave Zither(Take take, float hertz, float seconds) =>
        Plucked(take, hertz, seconds, pluckPoint: 0.17f, sustain: 0.9f, dullness: 1.15f);

    /// <summary>Short and twangy.</summary>
    public static Wave Lute(Take take, float hertz, float seconds) =>
        Plucked(take, hertz, seconds, pluckPoint: 0.09f, sustain: 0.32f, dullness: 1);

    public static Wave Bass(Take take, float hertz, float seconds) =>
        Plucked(take, hertz, seconds, pluckPoint: 0.27f, sustain: 0.5f, dullness: 1.5f);

    public static Wave Flute(Take take, float hertz, float seconds)
    {
        // The player scoops up into the note, and lets the vibrato grow as it is held.
        float vibrato = take.About(5.2f, 0.06f);
        float PitchAt(float t) =>
            hertz * (1 - 0.025f * MathF.Exp(-t / 0.035f) + 0.007f * Maths.SmoothStep(0.2f, 0.8f, t) * MathF.Sin(MathF.Tau * vibrato * t));

        return Wave.Tone(seconds, PitchAt, [0.6f, 0.17f, 0.11f, 0.03f, 0.015f])
            .Add(take.Noise(seconds).Band(5, hertz * 2), 0.1f)
            .Add(take.Noise(Math.Min(0.12f, seconds)).Band(1.2f, 2600).Struck(0.01f), 0.22f)
            .Shape(0.85f, 1, 0.9f, 0.65f)
            .Fade(0.045f, Math.Min(0.16f, seconds / 2));
    }

    /// <summary>Soft bowed strings, a little out of tune with each other.</summary>
    public static Wave Strings(Take take, float hertz, float seconds)
    {
        float detuned = hertz * take.Rng.Between(1.003f, 1.006f);
        return Wave.Tone(seconds, _ => hertz, Wave.Buzz(6)).Add(Wave.Tone(seconds, _ => detuned, Wave.Buzz(6)), 0.6f)
            .LowPass(1100).Normalised().Fade(seconds / 3, seconds / 3);
    }

    /// <summary>A wavering voice without words.</summary>
    public static Wave Wail(Take take, float hertz, float seconds)
    {
        float vibrato = take.About(6);
        float PitchAt(float t) => hertz * (1 - 0.1f * MathF.Exp(-t / 0.07f) + 0.014f * MathF.Sin(MathF.Tau * vibrato * t));
        return Wave.Tone(seconds, PitchAt, [0.7f, 0.12f, 0.04f]).Fade(seconds / 5, seconds / 3);
    }

    /// <summary>A small metal bar.</summary>
    public static Wave Chime(Take take, float hertz, float seconds) =>
        Partials(take, hertz, seconds, [(1, 0.7f, 0.3f), (2.76f, 0.22f, 0.12f), (5.4f, 0.1f, 0.05f), (8.93f, 0.05f, 0.03f)]);

    public static Wave Bell(Take take, float hertz, float seconds) => Partials(take, hertz, seconds,
        [(1, 0.5f, 0.35f), (1.004f, 0.2f, 0.35f), (2, 0.3f, 0.22f), (3.01f, 0.16f, 0.14f), (4.17f, 0.12f, 0.08f), (5.43f, 0.07f, 0.05f)]);

    /// <summary>A tuned wooden bar.</summary>
    public static Wave Marimba(Take take, float hertz, float seconds) =>
        Partials(take, hertz, seconds, [(1, 0.8f, 0.22f), (3.95f, 0.3f, 0.06f), (9.4f, 0.1f, 0.02f)]);

    public static Wave Block(Take take, float hertz, float seconds) =>
        Partials(take, hertz, seconds, [(1, 0.7f, 0.16f), (1.58f, 0.35f, 0.1f), (2.71f, 0.25f, 0.06f), (4.3f, 0.12f, 0.04f)])
            .Add(take.Noise(0.012f).Band(1, hertz * 3).Struck(), 0.3f);

    public static Wave Gong(Take take, float hertz, float seconds)
    {
        var shimmer = new Wave(seconds);
        for (int i = 0; i < 36; i++)
            shimmer.Ring(hertz * take.Rng.Between(3, 24), take.Rng.Between(-0.06f, 0.06f), seconds * take.Rng.Between(0.08f, 0.22f));

        // The shimmer blooms a moment after the stroke.
        return Partials(
            take, hertz, seconds, [(1, 0.5f, 0.35f), (1.012f, 0.2f, 0.3f), (1.5f, 0.25f, 0.25f), (2, 0.3f, 0.25f), (2.93f, 0.2f, 0.2f)])
            .Add(shimmer.Fade(0.09f, seconds / 3));
    }

    /// <summary>A barrel drum, whose skin drops in pitch after the stroke.</summary>
    public static Wave Drum(Take take, float hertz, float seconds) =>
        Wave.Tone(seconds, t => hertz * (1 + 0.7f * MathF.Exp(-t / 0.025f)), [0.8f]).Struck()
            .Ring(hertz * 1.59f, 0.3f, seconds / 10).Ring(hertz * 2.3f, 0.22f, seconds / 14).Ring(hertz * 3.5f, 0.12f, seconds / 20)
            .Add(take.Noise(0.05f).Band(0.8f, hertz * 9).Struck(), 0.35f).Drive(1.4f);

    public static Wave Shaker(Take take, float hertz, float seconds) => take.Noise(seconds).Band(1.5f, hertz).Struck(0.012f);

    public static Wave SleighBells(Take take, float hertz, float seconds)
    {
        var wave = new Wave(seconds + 0.04f);
        for (int i = 0; i < 9; i++)
        {
            var jingle = new Wave(seconds).Ring(take.About(hertz, 0.35f), 0.2f, seconds / 5).Fade(0.001f, seconds / 3);
            wave.Add(jingle, at: take.Rng.Between(0, 0.04f));
        }

        return wave;
    }

    private static Wave Plucked(Take take, float hertz, float seconds, float pluckPoint, float sustain, float dullness)
    {
        var wave = new Wave(seconds);
        float decay = sustain * MathF.Sqrt(300 / hertz);
        for (int n = 1; n <= 18; n++)
        {
            // A real string is stiff, which sharpens its overtones, and they die sooner than its fundamental.
            float stiffness = MathF.Sqrt(1 + 0.00012f * n * n);
            wave.Ring(hertz * n * stiffness, MathF.Sin(MathF.PI * n * pluckPoint) / MathF.Pow(n, dullness), decay / (0.6f + 0.4f * n));
        }

        return wave.Normalised().Add(take.Noise(0.015f).Band(1, hertz * 6).Struck(), 0.15f).Fade(0.002f, seconds / 3);
    }

    /// <summary>Each partial's pitch is a multiple of the note's, and its decay a share of the note's length.</summary>
    private static Wave Partials(Take take, float hertz, float seconds, ReadOnlySpan<(float Pitch, float Gain, float Decay)> partials)
    {
        var wave = new Wave(seconds);
        foreach (var (pitch, gain, decay) in partials)
            wave.Ring(hertz * pitch, take.About(gain), decay * seconds);

        return wave.Fade(0.001f, seconds / 3);
    }
}

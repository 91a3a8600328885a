namespace Orchavel.Content.Synthesis;

/// <summary>The untuned noises that many effects are made of.</summary>
internal static class Foley
{
    /// <summary>Air torn by something that passes: brightest and loudest a third of the way through.</summary>
    public static Wave Whoosh(this Take take, float seconds, float hertz, float sharpness = 1.6f)
    {
        float top = take.About(hertz);
        return take.Noise(seconds).Band(sharpness, top * 0.35f, top, top * 0.5f, top * 0.25f).LowPass(top * 3).Shape(0, 1, 0.3f, 0)
            .Normalised();
    }

    /// <summary>The body of a blow.</summary>
    public static Wave Thump(this Take take, float seconds, float hertz)
    {
        float pitch = take.About(hertz);
        return Wave.Tone(seconds, t => pitch * (0.7f + 1.1f * MathF.Exp(-8 * t / seconds)), [1, 0.25f]).Struck();
    }

    /// <summary>A short burst of noise around a pitch.</summary>
    public static Wave Snap(this Take take, float seconds, float hertz, float sharpness = 1) =>
        take.Noise(seconds).Band(sharpness, take.About(hertz)).Struck(0.0005f);

    /// <summary>A bubble, whose pitch rises as it nears the surface.</summary>
    public static Wave Bubble(this Take take, float hertz)
    {
        float pitch = take.About(hertz, 0.5f);
        return Wave.Tone(0.015f + 30 / pitch, pitch, pitch * take.Rng.Between(1.3f, 2)).Struck(0.002f);
    }

    /// <summary>Tiny fractures at random moments, most of them faint.</summary>
    public static Wave Crackle(this Take take, float seconds, float perSecond, float hertz)
    {
        var wave = new Wave(seconds);
        for (int i = 0; i < seconds * perSecond; i++)
            wave.Add(take.Snap(0.008f, take.About(hertz, 0.5f), 2), MathF.Pow(take.Rng.Between(0.2f, 1), 3), take.Rng.Between(0, seconds));

        return wave.Normalised();
    }

    /// <summary>Pulp that gives way: a falling, gurgling band of noise full of bubbles.</summary>
    public static Wave Squelch(this Take take, float seconds, float hertz)
    {
        float[] gurgle = [.. take.Wander(12, 0.6f, 1.5f).Select((factor, i) => hertz * factor * (1.7f - 0.09f * i))];
        var wave = take.Noise(seconds).Band(3, gurgle).Shape(take.Wander(22, 0.25f, 1));
        for (int i = 0; i < 14; i++)
            wave.Add(take.Bubble(hertz * 0.8f), 0.4f, take.Rng.Between(0, seconds * 0.7f));

        return wave.Shape(1, 0.6f, 0.2f, 0).Fade(0.004f, 0.01f).Normalised();
    }

    /// <summary>A blast: a crack, a falling roar and a punch.</summary>
    public static Wave Boom(this Take take, float seconds, float hertz) =>
        take.Noise(seconds).LowPass(hertz * 60, hertz * 9, hertz * 4, hertz * 2.5f, hertz * 1.5f).Normalised()
            .Shape(take.Wander(30, 0.6f, 1)).Shape(1, 0.8f, 0.4f, 0.15f, 0)
            .Add(take.Thump(seconds / 2, hertz), 0.7f).Drive(2).Fade(0.001f, 0.05f);

    /// <summary>A steel edge that sings.</summary>
    public static Wave Steel(this Take take, float seconds, float hertz)
    {
        var wave = new Wave(seconds);
        foreach (float ratio in (ReadOnlySpan<float>)[1, 1.007f, 1.47f, 2.09f, 2.56f, 3.39f])
            wave.Ring(hertz * ratio, take.About(0.4f, 0.3f) / ratio, seconds / (4 + ratio));

        return wave.Fade(0.001f, seconds / 3);
    }

    /// <summary>Wood or rope that sticks and slips, so many times a second.</summary>
    public static Wave Creak(this Take take, float seconds, float hertz, params float[] slips) =>
        Wave.Tone(seconds, t => Wave.Glide(slips, t / seconds), [.. Enumerable.Repeat(1f, 40)])
            .Band(4, take.About(hertz)).Shape(take.Wander(9, 0.5f, 1)).Fade(0.02f, seconds / 4);

    /// <summary>High notes of the scale, strewn about and dying away.</summary>
    public static Wave Sparkle(this Take take, float seconds, int count)
    {
        var wave = new Wave(seconds);
        for (int i = 0; i < count; i++)
        {
            var glint = Instruments.Chime(take, Notes.Step(take.Rng.Whole(12, 20)), seconds * 0.4f);
            wave.Add(glint, 1 - 0.8f * i / count, seconds * 0.6f * i / count);
        }

        return wave.Normalised();
    }
}

/*
 * Synthesises animal and ghost calls as waves, drawing pitches and lengths from the Take so that
 * calls differ. They are used in two ways: Rows makes some of them into sounds of their own
 * through Call, and Ambience mixes others into its beds. Birdsong serves both.
 */
using Orchavel.Content.Synthesis;
using static AudioType;

namespace Orchavel.Content;

/// <summary>The voices of animals, and of ghosts.</summary>
internal static class Wildlife
{
    public static SoundRow[] Rows =>
    [
        Call(ambOutlookBird, 2.2f, -30, takes: 5, t => t.Add(Birdsong(t))),
        Call(ambCourtyardNightOwl, 2.6f, -29, takes: 2, t => t.Add(Hoot(t, 0.38f)).Add(Hoot(t, 0.15f), 0.7f, at: 0.75f)
            .Add(Hoot(t, 0.65f), at: 1)),
        Call(ambCourtyardNightBat, 1.3f, -35, takes: 3, t => t.Add(t.Whoosh(1.1f, 700).Flutter(t.About(13), 1), 0.6f)
            .Scatter(8, 0.8f, 0.5f, () => Wave.Tone(0.03f, t.About(8500), 5200).Shape(0, 1, 0))),
        Call(ambCourtyardNightWolf, 4.6f, -31, takes: 2, t => t.Add(Howl(t))) with { Room = 0.9f },
    ];

    /// <summary>A phrase of some small bird: one or two kinds of chirp, repeated, and at times a closing trill.</summary>
    public static Wave Birdsong(Take take)
    {
        // Long enough for any draw: a motif advances by at most 0.7 seconds plus a pause of 0.1,
        // so two end by 1.5.
        var song = new Wave(1.7f);
        float at = 0;
        for (int motif = 0; motif < 2; motif++)
        {
            float[] contour = take.Wander(3, 2300, 4600);
            float length = take.Rng.Between(0.04f, 0.13f);
            // Shorter chirps repeat more often, which is how a trill comes about. A length of 0.1
            // and a span of 0.5 give 0.5 / 0.16, cut to 3 repeats; the ranges allow 1 to 10.
            int repeats = (int)(take.Rng.Between(0.35f, 0.7f) / (length * 1.6f));
            for (int i = 0; i < repeats; i++, at += length * 1.6f)
            {
                float drift = 1 - 0.015f * i;
                var chirp = Wave.Tone(length, t => Wave.Glide(contour, t / length) * drift, [1, 0.08f]).Shape(0, 1, 0.7f, 0);
                song.Add(chirp, take.About(0.7f, 0.3f), at);
            }

            at += 0.1f;
        }

        return song;
    }

    /// <summary>
    /// The pitch strays little, so the chirps of a bed sound like one animal.
    /// </summary>
    public static Wave Cricket(Take take, float hertz) => Wave.Tone(0.13f, take.About(hertz, 0.01f)).Flutter(31, 1).Fade(0.02f, 0.03f);

    public static Wave Frog(Take take) => take.Creak(take.About(0.24f, 0.3f), take.About(760, 0.3f), 38, 52).Shape(0, 1, 0.8f, 0);

    public static Wave Moan(Take take, float seconds, float hertz)
    {
        float top = take.About(hertz);
        float[] contour = [top * 0.7f, top * 1.15f, top, top * 0.6f];
        return Wave.Tone(seconds, t => Wave.Glide(contour, t / seconds) * (1 + 0.025f * MathF.Sin(MathF.Tau * 6.5f * t)), [1, 0.2f, 0.06f])
            .Shape(0, 1, 0.7f, 0);
    }

    /// <summary>
    /// Varied lets each play shift in pitch between 0.93 and 1.07. These rows do not loop, so
    /// SoundContent.Install preloads them despite the Ambience bus. A later "with" can still
    /// override the room, as the wolf's does.
    /// </summary>
    private static SoundRow Call(AudioType type, float seconds, float level, int takes, Action<Take> record) =>
        new SoundRow(type, seconds, level, record).Varied(takes) with { Bus = Bus.Ambience, Room = 0.4f };

    private static Wave Hoot(Take take, float seconds)
    {
        // Drawn once per hoot, so that the breath stays an octave above the tone: 780 Hz over 390.
        float pitch = take.About(390, 0.03f);
        return Wave.Tone(seconds, pitch * 0.88f, pitch, pitch, pitch * 0.9f).Add(take.Noise(seconds).Band(6, pitch * 2), 0.1f)
            .Shape(0, 1, 0.8f, 0);
    }

    private static Wave Howl(Take take)
    {
        // Shared by the contour and the tone, so that the glide ends with the sound. It must stay
        // within the wolf row's 4.6 seconds; the remainder is left silent after the howl.
        const float Seconds = 3.4f;
        float top = take.About(520);
        float[] contour = [top * 0.6f, top * 0.97f, top, top * 0.98f, top * 0.93f, top * 0.8f, top * 0.62f];
        float PitchAt(float t) => Wave.Glide(contour, t / Seconds) * (1 + 0.005f * MathF.Sin(MathF.Tau * 4.5f * t));
        return Wave.Tone(Seconds, PitchAt, [1, 0.3f, 0.1f, 0.03f]).Shape(0, 0.9f, 1, 0.8f, 0.5f, 0);
    }
}

/*
 * Builds the rows for blade swipes and for the one looping blade sound. A swipe goes through
 * Swipe, which first records a whoosh at the row's air pitch and then hands the same take to the
 * row's own delegate, so the character is layered over the air. The loop skips Swipe and lays a
 * bed of noise whose pitch wanders.
 */
using Orchavel.Content.Synthesis;
using static AudioType;
using static Orchavel.Content.Synthesis.Instruments;

namespace Orchavel.Content;

/// <summary>Every swipe is torn air, and each blade adds its own character. The blade sets volume and pitch from its speed.</summary>
internal static class BladeSounds
{
    /// <summary>
    /// Rows that use t.Number get a different note in each take. The disco tone also halves its
    /// pitch in the first half of each 0.2 seconds, so its 0.4 seconds jump between two octaves:
    /// low, high, low, high.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        Swipe(bladeRegularFast, 0.36f, air: 1900, t => t.Add(t.Whoosh(0.26f, 3600, sharpness: 9), 0.3f)),
        Swipe(bladeRegularSlow, 0.5f, air: 950, t => t.Add(t.Whoosh(0.4f, 380), 0.5f)),
        Swipe(bladeIceSwipe, 0.6f, air: 3200, t => t.Add(t.Crackle(0.4f, 160, 6500).Shape(0, 1, 0.4f, 0), 0.6f)
            .Add(t.Steel(0.5f, t.About(3900)), 0.22f, at: 0.07f)),
        Swipe(bladeDragonFruitFlameSwipe, 0.6f, air: 750, t => t.Add(t.Whoosh(0.55f, 330, sharpness: 0.7f).Flutter(27, 0.6f).Drive(2), 0.7f)
            .Add(t.Crackle(0.55f, 70, 3200).Shape(0, 1, 0.6f, 0), 0.6f)),
        Swipe(bladeButterflySwipe, 0.6f, air: 1600, t => t.Add(t.Whoosh(0.55f, 1100).Flutter(t.About(21), 1), 0.9f)
            .Add(t.Sparkle(0.5f, 4), 0.2f, at: 0.08f)),
        Swipe(bladeDiscoSwipe, 0.45f, air: 2300, t => t.Add(
            Wave.Tone(0.4f, time => Notes.Step(t.Number) * (time % 0.2f < 0.1f ? 0.5f : 1), Wave.Buzz(24)).Band(3, 400, 3000, 900, 400)
                .Shape(0, 1, 0.6f, 0), 0.7f)),
        Swipe(bladeRockSwipe, 0.55f, air: 600, t => t.Add(t.Crackle(0.5f, 260, 1000).Shape(0, 1, 0.4f, 0), 0.9f)
            .Add(t.Thump(0.3f, 95).Fade(0.06f, 0.1f), 0.9f, at: 0.03f)),
        Swipe(bladeShadowSwipe, 0.65f, air: 520, t => t.Add(t.Noise(0.6f).Band(7, 2600, 900, 300).Shape(0, 0.6f, 1, 0.2f, 0), 0.5f)
            .Add(Wave.Tone(0.6f, t.About(170), 80).Flutter(13, 0.5f).Shape(0, 1, 0.5f, 0), 0.35f)),
        Swipe(bladeSongSwordSwipe, 0.85f, air: 2100, t => t.Add(Zither(t, Notes.Step(5 + t.Number), 0.7f), 0.5f, at: 0.04f)
            .Add(Flute(t, Notes.Step(8 + t.Number), 0.4f), 0.3f, at: 0.06f)),
        Swipe(bladeWindSwordSwipe, 0.8f, air: 1200, t => t.Add(t.Whoosh(0.75f, 1300, sharpness: 16), 0.7f)
            .Add(t.Whoosh(0.7f, 700, sharpness: 0.8f), 0.5f, at: 0.08f)),
        Swipe(bladeHalloweenSwordSwipe, 0.7f, air: 1000, t => t.Add(Wildlife.Moan(t, 0.62f, 520), 0.4f)),
        Swipe(bladeChristmasSwordSwipe, 0.65f, air: 1800, t => t.Scatter(4, 0.28f, 0.7f, () => SleighBells(t, 5600, 0.28f))),
        new SoundRow(bladeRegularLP, 3, -34, t => t.Bed(s => t.Noise(s).Band(3, t.Wander(8, 600, 950)))).Looped(),
    ];

    /// <summary>
    /// The whoosh takes 85 percent of the row but at most 0.42 seconds: 0.306 for a row of 0.36,
    /// and the cap from about 0.5 upwards. Longer rows leave the rest to the character, whose
    /// layers should end within the row's seconds.
    /// </summary>
    private static SoundRow Swipe(AudioType type, float seconds, float air, Action<Take> character) =>
        new SoundRow(type, seconds, Level: -22, t => character(t.Add(t.Whoosh(Math.Min(seconds * 0.85f, 0.42f), air)))).Varied(4);
}

/*
 * Builds the rows for fruit being cut, stabbed, thrown, bounced and splashed. The impacts share
 * one recipe in Cut, which derives its length and the pitches of its layers from a single body
 * pitch, so a new fruit needs only that pitch and three shares. The other rows are written out
 * layer by layer.
 */
using Orchavel.Content.Synthesis;
using static AudioType;
using static Orchavel.Content.Synthesis.Instruments;

namespace Orchavel.Content;

/// <summary>Fruit that is thrown, cut, stabbed and dropped.</summary>
internal static class FruitSounds
{
    /// <summary>
    /// Body falls as the fruit grows, from 320 for the small wet one to 105 for the pumpkin. A
    /// share of 0 still builds its layer, which is then added at no gain.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        Cut(fruitImpactBigWet, body: 125, juice: 1, crunch: 0.3f, hollow: 0.25f),
        Cut(fruitImpactMediumWet, body: 200, juice: 1, crunch: 0.12f, hollow: 0),
        Cut(fruitImpactSmallWet, body: 320, juice: 0.9f, crunch: 0, hollow: 0),
        Cut(fruitImpactApple, body: 260, juice: 0.3f, crunch: 1, hollow: 0.15f),
        Cut(fruitImpactMediumCrunchy, body: 175, juice: 0.5f, crunch: 1, hollow: 0),
        Cut(fruitImpactMediumDry, body: 215, juice: 0.15f, crunch: 0.35f, hollow: 0.1f),
        Cut(fruitImpactBigHollow, body: 165, juice: 0.25f, crunch: 0.5f, hollow: 1),
        Cut(fruitImpactPumpkin, body: 105, juice: 0.6f, crunch: 0.6f, hollow: 0.7f),
        new SoundRow(fruitSplatter, 0.55f, -24, t => t.Add(t.Squelch(0.3f, 2100), 0.8f, at: 0.03f)
            .Add(t.Crackle(0.45f, 130, 3800).Shape(0, 1, 0.4f, 0), 0.6f).Scatter(7, 0.42f, 0.35f, () => t.Bubble(1500))).Varied(5),
        new SoundRow(fruitStab, 0.35f, -19, t => t.Add(t.Snap(0.03f, 2600), 0.6f).Add(t.Thump(0.12f, 190))
            .Add(t.Squelch(0.2f, 800), 0.8f, at: 0.015f)).Varied(3),
        new SoundRow(fruitThrow, 0.45f, -22, t => t.Add(t.Thump(0.16f, 150)).Add(t.Snap(0.14f, 420, sharpness: 7), 0.9f)
            .Add(t.Whoosh(0.32f, 1100), 0.22f, at: 0.02f)).Varied(4),
        new SoundRow(fruitBounce, 0.22f, -25, t => t.Add(t.Thump(0.12f, 210)).Add(t.Snap(0.04f, 900), 0.5f)).Varied(4),
        new SoundRow(fruitWaterSplash, 0.95f, -24, t => t.Add(Wave.Tone(0.13f, t.About(210), 560).Struck(0.005f), 0.8f, at: 0.03f)
            .Add(t.Noise(0.7f).Band(0.7f, 1400, 3200, 2400).Shape(t.Wander(30, 0.4f, 1)).Struck(0.015f))
            .Scatter(16, 0.7f, 0.22f, () => t.Bubble(1200))).Varied(3),
    ];

    /// <summary>The edge going in, then the fruit's body at a pitch in hertz, with shares of juice, crunch and hollow knock.</summary>
    private static SoundRow Cut(AudioType type, float body, float juice, float crunch, float hollow)
    {
        // Big fruit take longer to part.
        float length = 0.12f + 28 / body;
        // For a body of 125 the length is 0.12 + 28 / 125 = 0.344 seconds, the squelch sits at
        // 887.5, the crackle at 2025 and the knock near 300; a body of 320 gives a length of only
        // 0.2075. Body must be above zero, since it divides. The extra 0.2 seconds let the late
        // layers end inside the row.
        return new SoundRow(type, length + 0.2f, Level: -17, t => t
            .Add(t.Noise(0.08f).Band(1.5f, t.About(6500), 2600).Struck(), 0.7f)
            .Add(t.Thump(length * 0.5f, body), 0.55f, at: 0.004f)
            .Add(t.Squelch(length, 450 + body * 3.5f), juice, at: 0.008f)
            .Add(t.Crackle(length * 0.6f, 650, 1400 + body * 5).Drive(2).Shape(1, 0.6f, 0), crunch)
            .Add(Block(t, t.About(body * 2.4f), length), hollow)).Varied(4);
    }
}

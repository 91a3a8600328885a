/*
 * Builds the rows for a bomb's life: thrown, burning, bouncing, landing, fizzling out or
 * exploding. Rows differ in how they mix a few kinds of layer, mainly steel for the casing, thumps
 * and booms for weight, and noise or crackle for fire. The fuse is the only loop, and it uses
 * beds, which are handed the length they must fill.
 */
using Orchavel.Content.Synthesis;
using static AudioType;
using static Orchavel.Content.Synthesis.Instruments;

namespace Orchavel.Content;

/// <summary>Bombs are iron and fire, so that they are never mistaken for fruit.</summary>
internal static class BombSounds
{
    /// <summary>
    /// Level runs from -29 for the fuse to -11 for bombExplode, the loudest row. uiBombExplode is a
    /// separate, smaller blast: higher at 85 against 58, 0.9 seconds of boom against 2.3, and 4
    /// lower in level.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        new SoundRow(bombThrow, 0.7f, -18, t => t.Add(t.Boom(0.35f, 75)).Add(t.Steel(0.4f, t.About(410)), 0.5f)
            .Add(t.Whoosh(0.5f, 4200), 0.3f, at: 0.05f)).Varied(2),
        new SoundRow(bombFuseLP, 2.5f, -29, t => t
            .Bed(s => t.Noise(s).Band(1.3f, t.Wander(40, 4200, 6500)).Shape(t.Wander(70, 0.45f, 1)), 0.6f)
            .Bed(s => t.Crackle(s, 90, 3200))).Looped().Varied(2) with { Range = new(3, 25) },
        new SoundRow(bombExplode, 2.6f, -11, t => t.Add(t.Boom(2.3f, 58)).Add(t.Snap(0.08f, 2400, sharpness: 0.5f), 0.8f)
            .Add(t.Crackle(1.8f, 60, 1800).Shape(0, 1, 0.4f, 0), 0.25f, at: 0.2f)) { Takes = 2, Room = 0.3f },
        new SoundRow(uiBombExplode, 1.2f, -15, t => t.Add(t.Boom(0.9f, 85)).Add(t.Crackle(0.8f, 70, 3000).Shape(0, 1, 0.3f, 0), 0.3f)),
        new SoundRow(bombBounce, 0.55f, -20, t => t.Add(t.Steel(0.5f, t.About(720))).Add(t.Thump(0.1f, 170), 0.6f)
            .Add(t.Snap(0.02f, 3500), 0.6f)).Varied(3),
        new SoundRow(bombFizzle, 1, -26, t => t.Add(t.Noise(0.9f).Band(1.6f, 7000, 4200, 1500).Shape(1, 0.8f, 0.3f, 0).Fade(0.01f, 0.1f))
            .Add(t.Crackle(0.6f, 45, 2400).Shape(1, 0), 0.6f).Add(t.Bubble(420), 0.4f, at: 0.62f)).Varied(2),
        new SoundRow(bombLand, 0.5f, -23, t => t.Add(t.Thump(0.22f, 105)).Add(t.Steel(0.2f, t.About(330)), 0.6f)
            .Add(t.Thump(0.12f, 125), 0.35f, at: 0.19f).Add(t.Crackle(0.15f, 200, 1500).Struck(), 0.4f)).Varied(2),
    ];
}

/*
 * Builds the rows for throwing and hitting power-ups, for the freeze and blitz loops, and for the
 * blitz's levels and end. The four impacts open with the same Burst and then add a run of notes of
 * their own, so they share a hit but differ in tune. Layer marks the loops, which sit well below
 * the impacts in level because they lie under play.
 */
using Orchavel.Content.Synthesis;
using static AudioType;
using static Orchavel.Content.Synthesis.Instruments;

namespace Orchavel.Content;

/// <summary>The power bananas, the peach and the blitz.</summary>
internal static class PowerUpSounds
{
    /// <summary>
    /// Starts are timed to meet. In the frenzy, eleven lute notes 0.04 seconds apart put the last
    /// at 0.4, just where the gong enters. X2 plays two octave pairs, the second 0.17 after the
    /// first. Scatter takes a delegate instead of a finished wave, so each grain draws its own
    /// pitch.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        new SoundRow(powerupThrow, 1.2f, -20, t => t.Add(t.Thump(0.16f, 170), 0.8f)
            .Run(Chime, "D5 G5 A5 D6 G6 A6", step: 0.06f, length: 0.7f, gain: 0.5f)) { Room = 0.3f },
        new SoundRow(powerupPeachThrow, 1, -21, t => t.Add(t.Thump(0.16f, 190), 0.8f)
            .Run(Flute, "A5 C6 F6", step: 0.11f, length: 0.24f, gain: 0.6f, at: 0.04f)) { Room = 0.3f },
        new SoundRow(powerupPeachImpact, 1.5f, -17, t => Burst(t).Run(Bell, "C6 A5 F6", step: 0.1f, length: 1.2f, gain: 0.6f)).Announced(),
        new SoundRow(powerupX2Impact, 1.6f, -16, t => Burst(t).Run(Bell, "D5 D6", step: 0.02f, length: 0.5f, gain: 0.5f)
            .Run(Bell, "A5 A6", step: 0.02f, length: 1.3f, gain: 0.6f, at: 0.17f).Add(t.Sparkle(1.1f, 10), 0.3f, at: 0.2f)).Announced(),
        new SoundRow(powerupFrenzyImpact, 1.7f, -16, t => Burst(t).Run(Drum, "D3 D3 F3 G3 A3 D2", step: 0.075f, length: 0.3f, gain: 0.55f)
            .Run(Lute, "D4 F4 G4 A4 C5 D5 F5 G5 A5 C6 D6", step: 0.04f, length: 0.6f, gain: 0.6f)
            .Add(Gong(t, Notes.Hertz("D4"), 1.2f), 0.5f, at: 0.4f)).Announced(),
        new SoundRow(powerupFreezeImpact, 2.2f, -17, t => Burst(t).Add(t.Crackle(1.4f, 220, 6000).Shape(1, 0.7f, 0.2f, 0), 0.7f)
            .Run(Chime, "D7 A6 G6 D6 A5 G5 D5", step: 0.085f, length: 1.3f, gain: 0.4f)
            .Add(t.Noise(1.8f).Band(6, 5000, 1500, 500).Shape(0, 1, 0.4f, 0), 0.4f)).Announced(room: 0.5f),
        Layer(powerupFreezeLP, 6, -29, t => t.Bed(s => t.Noise(s).Band(11, t.Wander(6, 1300, 2500)), 0.6f)
            .Bed(s => t.Crackle(s, 12, 6000), 0.4f)
            .Scatter(12, t.Seconds, 0.3f, () => Chime(t, Notes.Step(t.Rng.Whole(12, 18)), 1.4f))),

        // A take for each level of the blitz, played in sequence.
        new SoundRow(comboBlitz, 1.6f, -16, t => t.Add(Drum(t, 73, 0.5f), 0.8f).Add(Gong(t, Notes.Step(t.Number), 1.4f), 0.5f)
            .Add(Lute(t, Notes.Step(t.Number), 0.4f), 0.6f).Add(Lute(t, Notes.Step(t.Number + 3), 0.4f), 0.6f, at: 0.08f)
            .Add(Bell(t, Notes.Step(t.Number + 5), 1.3f), 0.8f, at: 0.16f)).Announced() with { Takes = 6 },
        new SoundRow(blitzEnd, 1.2f, -21, t => t.Run(Lute, "A5 G5 D5 A4 G4 D4", step: 0.07f, length: 0.5f, gain: 0.6f)
            .Add(t.Noise(0.9f).Band(3, 3500, 300).Shape(0, 1, 0.4f, 0), 0.5f)).Announced(),

        // These two begin at any moment of the music, so they are rolls without a beat that could clash with its own.
        Layer(blitzLightLP, 4, -29, t => t.Scatter(60, t.Seconds, 0.6f, () => Lute(t, Notes.Step(t.Rng.Pick([5, 8, 10])), 0.3f))
            .Scatter(64, t.Seconds, 0.2f, () => Shaker(t, 7000, 0.08f))),
        Layer(blitzHeavyLP, 4, -27, t => t.Scatter(52, t.Seconds, 0.7f, () => Drum(t, t.Rng.Pick([73f, 110f, 147f]), 0.3f))
            .Scatter(4, t.Seconds, 0.6f, () => Strings(t, Notes.Hertz("D3"), 2.4f))),
    ];

    /// <summary>
    /// The caller must fill the whole length, with beds or by scattering over t.Seconds, or the
    /// loop would have a hole.
    /// </summary>
    private static SoundRow Layer(AudioType type, float seconds, float level, Action<Take> record) =>
        new SoundRow(type, seconds, level, record).Looped().Announced();

    /// <summary>
    /// Returns the take so that a row can go on chaining. Both parts start at 0, under the first
    /// note of the row's run.
    /// </summary>
    private static Take Burst(Take take) => take.Add(take.Squelch(0.22f, 1300), 0.8f).Add(take.Thump(0.2f, 150), 0.7f);
}

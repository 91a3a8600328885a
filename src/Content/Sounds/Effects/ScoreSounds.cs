/*
 * Builds the rows for the start and end of a game, lives, criticals, combos and the results
 * screen. Most are short runs of tuned notes over a drum or gong. Two families are generated:
 * Combo computes a row from its rank, and Stamp gives the results bonuses one hit with different
 * bells. The remaining rows are written out by hand.
 */
using Orchavel.Content.Synthesis;
using static AudioType;
using static Orchavel.Content.Synthesis.Instruments;

namespace Orchavel.Content;

/// <summary>The fanfares of a game: its start and end, lives, combos and the results.</summary>
internal static class ScoreSounds
{
    /// <summary>
    /// The combo rows come from enum arithmetic, so combo1 to combo8 must stay consecutive and in
    /// order; ranks then run from 0 to 7. In Game_start the third drum and the gong fall at 0.32
    /// seconds, and the zither's sixth note, at 0.05 + 5 * 0.055 = 0.325, arrives with them.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        new SoundRow(Game_start, 2.6f, -17, t => t.Add(Drum(t, 98, 0.3f), 0.6f).Add(Drum(t, 98, 0.3f), 0.7f, at: 0.16f)
            .Add(Drum(t, 73, 0.7f), at: 0.32f).Add(Gong(t, Notes.Hertz("D3"), 2.2f), 0.8f, at: 0.32f)
            .Run(Zither, "D4 F4 G4 A4 C5 D5", step: 0.055f, length: 1.3f, gain: 0.5f, at: 0.05f)).Announced(),
        new SoundRow(Game_start_halloween, 2.8f, -17, t => t.Add(Gong(t, Notes.Hertz("D2"), 2.7f)).Add(Drum(t, 62, 0.8f), 0.7f)
            .Run(Bell, "D5 G#4 A4", step: 0.28f, length: 1.6f, gain: 0.6f).Add(Wildlife.Moan(t, 1.6f, 440), 0.3f, at: 0.5f)).Announced(),
        new SoundRow(Game_over, 3.2f, -17, t => t.Run(Zither, "D5 C5 A4 G4 F4", step: 0.15f, length: 0.9f, gain: 0.7f)
            .Run(Zither, "D3 A3 D4", step: 0.03f, length: 2.2f, gain: 0.55f, at: 0.85f)
            .Add(Drum(t, 65, 0.9f), 0.7f, at: 0.85f).Add(Gong(t, Notes.Hertz("D2"), 2.3f), 0.8f, at: 0.85f)).Announced(),

        // The one sound that is meant to be out of tune.
        new SoundRow(gank, 0.8f, -17, t => t.Add(Drum(t, 82, 0.45f), 0.8f).Run(Lute, "G#3 D3", step: 0.11f, length: 0.55f)
            .Add(Block(t, 310, 0.25f), 0.7f)).Announced(room: 0.15f),
        new SoundRow(ExtraLife, 1.6f, -18, t => t.Run(Bell, "F5 A5 C6 F6", step: 0.09f, length: 1.1f)
            .Add(t.Sparkle(1, 7), 0.3f, at: 0.3f)).Announced(),
        new SoundRow(Critical, 1.1f, -17, t => t.Add(t.Steel(1, Notes.Step(13 + t.Number))).Add(t.Snap(0.12f, 6000), 0.6f)
            .Add(Drum(t, 110, 0.3f), 0.6f).Add(t.Sparkle(0.7f, 5), 0.3f, at: 0.08f)).Announced() with { Takes = 3 },
        new SoundRow(bonusPoints, 0.8f, -21, t => t.Run(Chime, "A5 D6", step: 0.07f, length: 0.65f)).Announced(),
        .. Enumerable.Range(0, combo8 - combo1 + 1).Select(Combo),

        new SoundRow(uiResultsBonus1, 0.9f, -19, t => Stamp(t, "D5 A5")).Announced(),
        new SoundRow(uiResultsBonus2, 0.9f, -19, t => Stamp(t, "F5 C6")).Announced(),
        new SoundRow(uiResultsBonus3, 0.9f, -19, t => Stamp(t, "G5 D6")).Announced(),
        new SoundRow(uiResultsBonusTotal, 1.4f, -17, t => Stamp(t, "D5 F5 A5 D6").Add(t.Sparkle(1.1f, 8), 0.35f, at: 0.15f)).Announced(),
        new SoundRow(uiResultsFinalLaunch, 0.7f, -22, t => t.Add(t.Noise(0.6f).Band(3, 500, 4000).Shape(0, 0.5f, 1, 0))
            .Run(Zither, "D4 G4 A4 C5 D5 F5", step: 0.06f, length: 0.3f, gain: 0.45f)).Announced(),
        new SoundRow(uiResultsFinalIncrement, 0.14f, -27, t => t.Add(Marimba(t, Notes.Hertz("D6"), 0.12f))).Announced(room: 0),
        new SoundRow(uiResultsFinalImpact, 1.8f, -16, t => t.Add(Drum(t, 73, 0.7f)).Add(Gong(t, Notes.Hertz("A3"), 1.7f), 0.6f)
            .Run(Zither, "D4 A4 D5", step: 0.015f, length: 1.3f, gain: 0.4f)).Announced(),
        new SoundRow(uiResultsBestLaunch, 1, -25, t => t.Add(t.Thump(0.15f, 160), 0.7f).Add(t.Whoosh(0.8f, 3000), 0.4f)
            .Add(Wave.Tone(0.9f, t.About(1100), 2100, 2700).Flutter(31, 0.4f).Shape(0, 1, 0.6f, 0), 0.25f)).Varied(2),
        new SoundRow(uiResultsBestExplode, 1.7f, -19, t => t.Add(t.Boom(0.6f, 110))
            .Add(t.Crackle(1.3f, 110, 4200).Shape(0, 1, 0.6f, 0.2f, 0), 0.7f, at: 0.15f)).Varied(3) with { Room = 0.35f },
        new SoundRow(uiLeaderboardScore, 2, -18, t => t.Run(Zither, "F4 A4 C5 F5 A5 C6", step: 0.075f, length: 1.1f, gain: 0.7f)
            .Run(Bell, "F5 C6 F6", step: 0.01f, length: 1.4f, gain: 0.45f, at: 0.48f)).Announced(),
    ];

    /// <summary>A run up the scale that starts higher, lasts longer and glitters more with every rank.</summary>
    private static SoundRow Combo(int rank) => new SoundRow(combo1 + rank, 1.3f + 0.05f * rank, Level: -18 + 0.3f * rank, t =>
    {
        // Seconds between note starts. The bell and the sparkle are placed by it too, so they
        // follow when it changes.
        const float Step = 0.055f;
        // Integer division adds a note at every second rank: 3 for ranks 0 and 1, 4 for 2 and 3,
        // up to 6 for rank 7.
        int notes = 3 + rank / 2;
        // Only the last note rings for a full second; the others are short, to keep the run clear.
        for (int i = 0; i < notes; i++)
            t.Add(Zither(t, Notes.Step(3 + rank + i), i == notes - 1 ? 1 : 0.35f), 0.7f, i * Step);

        // The bell doubles the run's last note. At rank 4 there are 5 notes on steps 7 to 11, and
        // the bell plays step 11 at 4 * 0.055 = 0.22 seconds. The sparkle follows one step later,
        // and its gain is 0 at rank 0.
        t.Add(Bell(t, Notes.Step(2 + rank + notes), 1.1f), 0.7f, (notes - 1) * Step)
            .Add(Drum(t, 110, 0.3f), 0.2f + 0.06f * rank).Add(t.Sparkle(0.9f, 3 + rank), 0.05f * rank, notes * Step);
    }).Announced();

    /// <summary>
    /// Drum and snap fall with the first bell. The take is returned so that the total can add its
    /// sparkle, which starts at 0.15 with the fourth bell.
    /// </summary>
    private static Take Stamp(Take take, string notes) =>
        take.Add(Drum(take, 130, 0.22f), 0.7f).Add(take.Snap(0.05f, 1600), 0.4f).Run(Bell, notes, step: 0.05f, length: 0.8f, gain: 0.6f);
}

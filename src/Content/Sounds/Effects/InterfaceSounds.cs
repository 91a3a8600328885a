/*
 * Builds the rows for menus, result scrolls and the round's timer. Menu wraps the sounds that must
 * be heard during a pause and sends them to the Interface bus; the other rows leave the bus as
 * SoundRow sets it. Paper gives the scroll sounds a rustle that rises or falls, and a wooden knock
 * marks where the movement stops.
 */
using Orchavel.Content.Synthesis;
using static AudioType;
using static Orchavel.Content.Synthesis.Instruments;

namespace Orchavel.Content;

/// <summary>Menus, scrolls and the clock: wood, paper and small bells.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Runs must fit their row: the ring's nine notes start 0.06 seconds apart, so the last begins
    /// at 0.48 and, lasting 1.1, ends at 1.58 of 1.7.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        Menu(uiPauseOpen, 0.6f, -22, t => t.Run(Marimba, "D5 A4", step: 0.08f, length: 0.45f).Add(t.Whoosh(0.25f, 900), 0.3f)),
        Menu(uiPauseScroll, 0.14f, -27, t => t.Add(Block(t, 1175, 0.1f))),
        Menu(uiPauseSelect, 0.5f, -22, t => t.Add(Block(t, 880, 0.1f), 0.6f).Run(Marimba, "A5 D6", step: 0.06f, length: 0.35f)),
        Menu(uiLetterScroll, 0.1f, -28, t => t.Add(Block(t, t.About(1650, 0.05f), 0.05f)).Add(t.Snap(0.015f, 4000), 0.4f, at: 0.025f))
            with { Takes = 3 },
        Menu(AchievementScrolling, 0.45f, -25, t => t.Add(Paper(t, 0.3f, 1800, 3400)).Add(Block(t, 620, 0.1f), 0.5f, at: 0.22f)),
        Menu(testTone, 1, -20, t => t.Add(Wave.Tone(1, 1000).Fade(0.01f, 0.01f))) with { Room = 0 },

        new SoundRow(uiSwordEquip, 1, -24, t => t.Add(t.Noise(0.3f).Band(7, 2200, 6000).Shape(0, 0.7f, 1, 0), 0.6f)
            .Add(t.Steel(0.75f, Notes.Hertz("D7")), 0.7f, at: 0.2f).Add(Block(t, 420, 0.08f), 0.4f)),
        new SoundRow(uiResultsWhoosh, 0.7f, -24, t => t.Add(t.Whoosh(0.65f, 700, sharpness: 1)).Add(Paper(t, 0.5f, 1500, 2200), 0.25f)),
        new SoundRow(uiResultsScrollOpen, 0.85f, -23, t => t.Add(Paper(t, 0.6f, 1300, 3600)).Add(Block(t, 480, 0.18f), 0.8f, at: 0.52f)),
        new SoundRow(uiResultsScrollClose, 0.7f, -23, t => t.Add(Paper(t, 0.42f, 3400, 1200))
            .Run(Block, "G4 D4", step: 0.05f, length: 0.16f, gain: 0.7f, at: 0.38f)),

        new SoundRow(uiTimerTick, 0.2f, -21, t => t.Add(Block(t, Notes.Hertz("D6"), 0.16f))).Announced(room: 0.1f),
        new SoundRow(uiTimerTock, 0.22f, -21, t => t.Add(Block(t, Notes.Hertz("A5"), 0.19f))).Announced(room: 0.1f),
        new SoundRow(uiTimerRing, 1.7f, -19, t => t.Run(Bell, "D6 A5 D6 A5 D6 A5 D6 A5 D6", step: 0.06f, length: 1.1f)).Announced(),
    ];

    /// <summary>
    /// The PauseMenu snapshot turns the effects group down to 0 and does not touch Interface, so a
    /// pause menu sound made without this would be silent. The with expression comes after
    /// Announced, and a caller's own with comes later still, so testTone's Room of 0 wins.
    /// </summary>
    private static SoundRow Menu(AudioType type, float seconds, float level, Action<Take> record) =>
        new SoundRow(type, seconds, level, record).Announced(room: 0.1f) with { Bus = Bus.Interface };

    /// <summary>Stiff paper that rolls, its rustle moving between two pitches.</summary>
    private static Wave Paper(Take take, float seconds, float from, float to) =>
        take.Noise(seconds).Band(0.9f, from, to).Flutter(take.About(23), 0.55f)
            .Add(take.Crackle(seconds, 170, 3800), 0.8f).Shape(0, 0.8f, 1, 0.7f, 0);
}

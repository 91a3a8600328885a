/*
 * Composes four looping stereo pieces for the music bus. A row's delegate wraps its take in an
 * Arrangement and hands that to one of the private methods, which writes the parts section by
 * section. Parts are placed by bar number, so a later call may write to an earlier bar. Melodies
 * spell out their notes and lengths, while figures pick notes by digit from chord arrays, one
 * chord to a bar, so chords and figures must be changed together.
 */
using Orchavel.Content.Synthesis;

namespace Orchavel.Content;

/// <summary>The four pieces of music, in sections of eight bars.</summary>
internal static class MusicPieces
{
    // Chords, from the bottom up.
    private const string Dm = "D3 A3 D4 F4 A4";
    /// <summary>
    /// Chords have five notes, so figures may use the digits 0 to 4, and a 5 would index past the
    /// end. Here digit 3 is an added G, and the chord's third is digit 4.
    /// </summary>
    private const string F = "F3 C4 F4 G4 A4";
    /// <summary>
    /// There is no E, so the chord is neither major nor minor.
    /// </summary>
    private const string C = "C3 G3 C4 D4 G4";
    private const string Bb = "Bb2 F3 Bb3 D4 F4";
    private const string Gm = "G2 D3 G3 Bb3 D4";
    private const string Am = "A2 E3 A3 C4 E4";
    /// <summary>
    /// Differs from Am only in its C sharp, which the tunes of LanternWalk also use.
    /// </summary>
    private const string A = "A2 E3 A3 C#4 E4";

    private static readonly Musician Flute = new(Instruments.Flute, 0.62f, Pan: 0.15f);
    private static readonly Musician Zither = new(Instruments.Zither, 0.7f, Pan: 0.25f, Ring: 1);
    /// <summary>
    /// The same instrument as Zither, at about half the gain and on the other side, so that
    /// accompaniment and tune stay apart.
    /// </summary>
    private static readonly Musician Harp = new(Instruments.Zither, 0.36f, Pan: -0.45f, Ring: 0.9f);
    private static readonly Musician Lute = new(Instruments.Lute, 0.75f, Pan: 0.3f, Ring: 0.25f);
    private static readonly Musician Marimba = new(Instruments.Marimba, 0.36f, Pan: -0.5f, Ring: 0.3f);
    private static readonly Musician Bass = new(Instruments.Bass, 0.5f, Ring: 0.12f);
    private static readonly Musician Strings = new(Instruments.Strings, 0.13f, Pan: 0.5f, Ring: 0.9f);
    private static readonly Musician Chimes = new(Instruments.Chime, 0.2f, Pan: 0.6f, Ring: 1.2f);
    private static readonly Musician Bells = new(Instruments.Bell, 0.5f, Pan: 0.2f, Ring: 1.2f);
    private static readonly Musician Ghost = new(Instruments.Wail, 0.42f, Pan: -0.2f, Ring: 0.15f);
    private static readonly Musician Gong = new(Instruments.Gong, 0.3f, Pan: -0.2f, Ring: 4);
    /// <summary>
    /// Beat passes a length of 0, so Ring alone decides how long a stroke sounds: 0.55 seconds
    /// here, 0.16 for the small drum and 4 for the gong.
    /// </summary>
    private static readonly Musician BigDrum = new(Instruments.Drum, 0.6f, Ring: 0.55f);
    private static readonly Musician SmallDrum = new(Instruments.Drum, 0.3f, Pan: -0.3f, Ring: 0.16f);
    private static readonly Musician Block = new(Instruments.Block, 0.22f, Pan: 0.55f, Ring: 0.12f);
    private static readonly Musician Shaker = new(Instruments.Shaker, 0.14f, Pan: -0.6f, Ring: 0.09f);
    private static readonly Musician Sleigh = new(Instruments.SleighBells, 0.2f, Pan: -0.5f, Ring: 0.22f);

    /// <summary>
    /// The bar count must cover what the piece's method writes: the last section of QuickHands
    /// starts at bar 24 and has eight bars, hence 32.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        Piece(AudioType.musMenuMain, bars: 24, tempo: 84, MorningInTheYard),
        Piece(AudioType.background, bars: 32, tempo: 120, QuickHands),
        Piece(AudioType.musMenuHalloween, bars: 16, tempo: 100, LanternWalk),
        Piece(AudioType.musMenuChristmas, bars: 16, tempo: 112, SnowOnTheGate),
    ];

    /// <summary>
    /// The same bar count sets the row's length and the arrangement's eighth, which keeps the tempo
    /// true. For 32 bars at 120 the row lasts 32 * 4 * 60 / 120 = 64 seconds, and an eighth 64 /
    /// 256 = 0.25.
    /// </summary>
    private static SoundRow Piece(AudioType type, int bars, float tempo, Action<Arrangement> write) =>
        new SoundRow(type, Arrangement.SecondsOf(bars, tempo), Level: -25, take => write(new Arrangement(take, bars)))
            .Looped().Announced(room: 0.4f) with
        { Bus = Bus.Music, IsStereo = true };

    /// <summary>A flute over a harp; the zither answers, and the flute returns with the whole band.</summary>
    private static void MorningInTheYard(Arrangement band)
    {
        string[] verse = [Dm, Bb, F, C, Dm, Bb, C, Dm];
        string[] answer = [Bb, F, Gm, Dm, Bb, F, C, C];
        // Melody splits on single spaces, so the first half must end in one, or its bar line would
        // stick to the next note. The final bar line is needed as well, because a bar is only
        // checked when a bar line follows it.
        const string Theme = "A4:3 C5 D5:4 | F5:2 D5 C5 D5:4 | C5:3 A4 G4:2 A4 C5 | G4:6 -:2 | "
            + "A4:3 C5 D5:2 F5:2 | G5:3 F5 D5:2 C5 D5 | C5:2 A4 G4 A4:2 C5:2 | D5:6 -:2 |";
        // The last bar adds up as 5 + 6 * 0.5 = 8, its six short notes climbing back towards the
        // theme. Halves are exact in a float, which the bar check relies on.
        const string Reply = "F5 G5 A5:2 G5 F5 D5:2 | C5 D5 F5:2 A5:4 | G5 A5 G5 F5 D5:2 C5:2 | D5 F5 D5 C5 A4:4 | "
            + "F5 G5 A5:2 C6:2 D6:2 | C6:2 A5 G5 A5:4 | G5:2 F5 D5 C5:2 D5 F5 | G5:5 D4:.5 F4:.5 G4:.5 A4:.5 C5:.5 D5:.5 |";
        // Moves where the theme holds a long note or rests, as in the second half of the first
        // bar. The rests of 8 keep its place in between.
        const string Descant = "-:4 A5 F5 D5:2 | -:4 F5 G5 F5:2 | -:8 | -:2 C5 D5 G5 D5 C5:2 | -:8 | -:8 | -:8 | -:2 A5 G5 F5 D5 C5 A4 |";

        // Dots hold the digit before them, so the harp's 3 lasts two eighths and the bass keeps
        // the root for the whole bar.
        band.Melody(Flute, 0, Theme).Figure(Harp, 0, verse, "0123.21.").Figure(Bass, 0, verse, "0.......", octaves: -1);

        // Block and drum are written for 16 bars, so they carry on under the last section too.
        band.Melody(Zither, 8, Reply).Figure(Harp, 8, answer, "0.2.1.3.").Figure(Bass, 8, answer, "0....1..", octaves: -1)
            .Figure(Strings, 8, answer, "3").Beat(Block, 880, 8, 16, "..x...X.").Beat(BigDrum with { Gain = 0.35f }, 73, 8, 16, "X....x..");

        // A figure picks one note at a time, so the strings need two calls for a two-note chord.
        // The shaker stops after 7 bars, which lightens bar 23 before the loop returns to its
        // quiet opening.
        band.Melody(Flute, 16, Theme).Melody(Zither with { Gain = 0.45f }, 16, Descant).Figure(Harp, 16, verse, "01234321")
            .Figure(Bass, 16, verse, "0..0.1..", octaves: -1).Figure(Strings, 16, verse, "1").Figure(Strings, 16, verse, "3")
            .Figure(Chimes, 16, verse, "4", octaves: 1).Beat(Shaker, 6000, 16, 7, "x.Xx.xX.").Beat(Gong, 147, 16, 1, "x");
    }

    /// <summary>Drums and a lute riff, a flute over them, a lull, and everybody together.</summary>
    private static void QuickHands(Arrangement band)
    {
        string[] drive = [Dm, Dm, C, Dm, Dm, F, C, Dm];
        string[] lift = [Bb, C, Dm, Dm, Bb, C, Gm, Am];
        const string Riff = "D4 D4 F4 D4 G4 A4:2 G4 | F4 D4:2 C4 D4:2 -:2 | C4 C4 D4 C4 G4 A4:2 G4 | A4 G4 F4 G4 D4:2 -:2 | "
            + "D4 D4 F4 D4 G4 A4:2 C5 | D5 C5:2 A4 C5:2 -:2 | G4 A4 C5 A4 G4 F4 D4 C4 | D4:.5 D4:.5 D4 A3 C4 D4:2 -:2 |";
        // Written against the lift chords, which lie under it both times, at bars 8 and 24.
        const string Soar = "D5:3 F5 G5:2 F5:2 | G5:3 A5 G5:2 C5:2 | D5:2 F5 G5 A5:4 | -:2 A5 C6 A5 G5 F5 G5 | "
            + "F5:3 D5 F5:2 G5:2 | G5:2 A5 C6 D6:2 C6:2 | G5:3 F5 D5:2 F5 G5 | A5:6 -:2 |";
        const string Lull = "A4:2 D5:2 C5 A4:3 | -:2 G4 A4 F4:2 D4:2 | G4:2 C5:2 D5 C5:3 | A4:6 -:2 | "
            + "A4:2 D5:2 F5 D5:3 | -:2 C5 D5 A4:2 F4:2 | G4:2 A4 C5 G4:2 F4:2 | D4:4 -:4 |";

        // Bars 16 to 23 are left out, since the lull has its own bass and a sparser beat.
        foreach (var (bar, chords) in (ReadOnlySpan<(int, string[])>)[(0, drive), (8, lift), (24, lift)])
        {
            // Sixteen symbols fill the same bar as eight, so each lasts half an eighth. The small
            // drum keeps its pattern for 7 bars and spends the eighth on a fill.
            band.Figure(Bass, bar, chords, "0..0.01.", octaves: -1).Beat(Shaker, 6500, bar, 8, "X.xxX.xxX.xxX.xx")
                .Beat(BigDrum, 73, bar, 8, "X.....x.X..x....").Beat(SmallDrum, 220, bar, 7, "....X..x....X.x.")
                .Beat(SmallDrum, 196, bar + 7, 1, "....X..xX.xxXxXX");
        }

        band.Melody(Lute, 0, Riff).Beat(Gong, 147, 0, 1, "x").Beat(Block, 1047, 4, 4, "..X...Xx");
        band.Melody(Flute, 8, Soar).Figure(Lute with { Gain = 0.4f, Pan = -0.4f }, 8, lift, "23242324").Figure(Strings, 8, lift, "2");

        // The big drum gives one soft stroke a bar, then in bar 23 a roll that thickens from one
        // stroke a beat to four and leads into the last section.
        band.Melody(Zither, 16, Lull).Figure(Marimba, 16, drive, "2.14.23.").Figure(Bass, 16, drive, "0.....1.", octaves: -1)
            .Beat(Block, 880, 16, 8, "X..x..X.").Beat(BigDrum, 73, 16, 7, "x.......").Beat(BigDrum, 87, 23, 1, "x...x...x.x.XxXX");

        // The lute doubles the flute's tune an octave lower, at less than its usual gain so that
        // the flute leads.
        band.Melody(Flute, 24, Soar).Melody(Lute with { Gain = 0.5f }, 24, Soar, octaves: -1)
            .Figure(Marimba, 24, lift, "23432342", octaves: 1)
            .Figure(Strings, 24, lift, "1").Figure(Strings, 24, lift, "3").Beat(Gong, 117, 24, 1, "x");
    }

    /// <summary>A music box on tiptoe, then a ghost takes the tune.</summary>
    private static void LanternWalk(Arrangement band)
    {
        string[] creep = [Dm, Dm, Gm, A, Dm, Bb, A, Dm];
        // Two bars of A at the end pull back to the Dm on which the loop restarts.
        string[] haunt = [Gm, Dm, Bb, A, Gm, Dm, A, A];
        const string Tiptoe = "D5 - F5 - A5 G#5 A5:2 | F5 E5 D5 - A4:2 -:2 | Bb4 - D5 - G5 F#5 G5:2 | E5 F5 E5 C#5 A4:2 -:2 | "
            + "D5 - F5 - A5 G#5 A5 D6 | Bb5:2 A5 F5 D5:2 F5:2 | E5 - Bb4 A4 C#5 E5 G5 E5 | D5:2 A4 - D4:2 -:2 |";
        const string Moan =
            "Bb4:4 D5:3 E5 | F5:4 D5:4 | F5:3 G5 F5:2 D5:2 | E5:6 -:2 | G5:4 Bb5:3 A5 | A5:3 F5 D5:4 | E5:3 F5 E5:2 C#5:2 | A4:6 -:2 |";

        // Figure gives each chord a bar, so joining the arrays lets one bass call cover bars 0 to
        // 15. Leading dots are silent: the creeping marimba enters on the third eighth and holds
        // its 3 for four.
        band.Melody(Chimes with { Gain = 0.55f, Pan = 0.25f, Ring = 0.8f }, 0, Tiptoe).Figure(Marimba, 0, creep, "..3...2.")
            .Melody(Ghost, 8, Moan).Figure(Marimba, 8, haunt, "23432343").Figure(Strings, 8, haunt, "0").Figure(Strings, 8, haunt, "3")
            .Figure(Bass, 0, [.. creep, .. haunt], "0...1...", octaves: -1).Beat(Block, 1250, 0, 16, "....X.......X.xx")
            .Beat(BigDrum, 62, 8, 8, "X..x....").Beat(Gong, 73, 0, 1, "X").Beat(Gong, 98, 8, 1, "X");
    }

    /// <summary>Bells at a trot, then the flute carols.</summary>
    private static void SnowOnTheGate(Arrangement band)
    {
        string[] trot = [F, Dm, Bb, C, F, Dm, C, F];
        string[] carol = [Bb, F, Gm, C, Bb, F, C, C];
        const string Peal = "C5 F5 A5:2 G5 F5 G5:2 | A5 F5 D5:2 F5:4 | D5 F5 G5:2 F5 D5 F5:2 | G5 A5 G5:2 C5:4 | "
            + "C5 F5 A5:2 C6 A5 C6:2 | D6 C6 A5:2 F5:4 | G5 A5 C6 A5 G5:2 D5:2 | F5:6 -:2 |";
        const string Carol = "D5:3 F5 D5:2 C5 D5 | C5:3 A4 C5:4 | D5:2 G5:2 F5 G5 A5:2 | G5:6 -:2 | "
            + "F5:3 G5 F5:2 D5 F5 | A5:3 G5 F5:2 C5:2 | D5:2 C5 D5 G5:2 A5:2 | G5:6 -:2 |";

        // The blocks alternate to make the trot: the low one falls hard on eighths 0 and 4, the
        // high one softly on 2 and 6. They stop at bar 8, while sleigh bells, strings and bass run
        // through all 16 bars.
        band.Melody(Bells, 0, Peal).Figure(Harp, 0, trot, "0.23.23.").Melody(Flute, 8, Carol).Figure(Harp, 8, carol, "01234321")
            .Figure(Chimes, 8, carol, "4.3.2.3.", octaves: 2).Figure(Strings, 0, [.. trot, .. carol], "2")
            .Figure(Bass, 0, [.. trot, .. carol], "0...1...", octaves: -1).Beat(Sleigh, 6200, 0, 16, "XxXxXxXx")
            .Beat(Block, 700, 0, 8, "X...X...").Beat(Block, 930, 0, 8, "..x...x.");
    }
}

using Orchavel.Content.Synthesis;

namespace Orchavel.Content;

/// <summary>
/// An instrument with its place in the band. Its notes ring on for <paramref name="Ring"/> seconds beyond their written length.
/// </summary>
internal sealed record Musician(Instrument Instrument, float Gain, float Pan = 0, float Ring = 0.05f);

/// <summary>Writes music in four-four time onto a take. Bars count from 0, and lengths are in eighth notes.</summary>
internal sealed class Arrangement(Take take, int bars)
{
    private const int EighthsPerBar = 8;
    private const float LoosenessSeconds = 0.008f;

    private float EighthSeconds => take.Seconds / (bars * EighthsPerBar);

    public static float SecondsOf(int bars, float beatsPerMinute) => bars * 4 * 60 / beatsPerMinute;

    /// <summary>Plays a line such as "A4:3 C5 D5:2 -:2 | ...": a note or a rest, its length unless that is 1, and bar lines.</summary>
    public Arrangement Melody(Musician musician, int bar, string line, int octaves = 0)
    {
        float eighth = bar * EighthsPerBar;
        foreach (string[] note in line.Split(' ').Select(token => token.Split(':')))
        {
            if (note is ["|"])
            {
                if (eighth % EighthsPerBar != 0)
                    throw new FormatException($"Bar {(int)eighth / EighthsPerBar} does not add up in '{line}'.");

                continue;
            }

            float length = note is [_, var written] ? float.Parse(written, CultureInfo.InvariantCulture) : 1;
            if (note[0] != "-")
                Play(musician, float.ScaleB(Notes.Hertz(note[0]), octaves), eighth, length);

            eighth += length;
        }

        return this;
    }

    /// <summary>
    /// Plays one figure on each chord, a bar each. A digit picks a note of the chord from the bottom, and a dot holds it.
    /// </summary>
    public Arrangement Figure(Musician musician, int bar, string[] chords, string figure, int octaves = 0)
    {
        foreach (var (index, chord) in chords.Index())
        {
            string[] notes = chord.Split(' ');
            foreach (var (symbol, eighth, length) in Steps(bar + index, figure))
                Play(musician, float.ScaleB(Notes.Hertz(notes[symbol - '0']), octaves), eighth, length);
        }

        return this;
    }

    /// <summary>Repeats a bar of strokes: X is hard, x is soft and a dot is none.</summary>
    public Arrangement Beat(Musician musician, float hertz, int bar, int count, string pattern)
    {
        foreach (var (symbol, eighth, _) in Enumerable.Range(bar, count).SelectMany(each => Steps(each, pattern)))
            Play(musician, hertz, eighth, length: 0, strength: symbol == 'X' ? 1 : 0.5f);

        return this;
    }

    /// <summary>The symbols of a pattern that fills one bar, with their starts and lengths.</summary>
    private static IEnumerable<(char Symbol, float Eighth, float Length)> Steps(int bar, string pattern)
    {
        float step = (float)EighthsPerBar / pattern.Length;
        for (int i = 0; i < pattern.Length; i++)
        {
            int held = pattern.Skip(i + 1).TakeWhile(next => next == '.').Count();
            if (pattern[i] != '.')
                yield return (pattern[i], bar * EighthsPerBar + i * step, (1 + held) * step);
        }
    }

    /// <summary>No two notes are equally strong or exactly on time, and those on the beat lead.</summary>
    private void Play(Musician musician, float hertz, float eighth, float length, float strength = 1)
    {
        float accent = eighth % 2 == 0 ? 1 : 0.82f;
        var note = musician.Instrument(take, hertz, length * EighthSeconds + musician.Ring);
        float at = eighth * EighthSeconds + take.Rng.Between(0, LoosenessSeconds);
        take.Add(note, take.About(musician.Gain * strength * accent), at, musician.Pan);
    }
}

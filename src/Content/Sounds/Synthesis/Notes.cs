using NWaves.Utils;

namespace Orchavel.Content.Synthesis;

/// <summary>Pitches. Every tuned sound keeps to the five notes D F G A C, so that whatever the player sets off fits the music.</summary>
internal static class Notes
{
    private static readonly int[] ScaleSemitones = [0, 3, 5, 7, 10];

    /// <summary>The pitch of a name such as "D4", "C#5" or "Bb2".</summary>
    public static float Hertz(string name)
    {
        int octave = name[^1] - '0';
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return (float)Scale.PitchToFreq(12 * (octave + 1) + Array.IndexOf(Scale.Notes, name[..1]) + accidental);
    }

    /// <summary>The pitch so many steps up the scale from D4; five steps are an octave.</summary>
    public static float Step(int step) =>
        Hertz("D4") * MathF.Pow(2, step / ScaleSemitones.Length + ScaleSemitones[step % ScaleSemitones.Length] / 12f);
}

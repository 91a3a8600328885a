/*
 * Builds the table of basket sounds, in which a row pairs a type, seconds and a level with a
 * delegate that records onto a take. Reading Rows makes a new array; the synthesis itself sits in
 * the delegates. Steam, Wicker and Ratchet return waves that rows layer at their own gain and
 * start, while Cackle records a row by itself.
 */
using Orchavel.Content.Synthesis;
using static AudioType;
using static Orchavel.Content.Synthesis.Instruments;

namespace Orchavel.Content;

/// <summary>The flying baskets: wicker, clockwork and steam.</summary>
internal static class BasketSounds
{
    public static SoundRow[] Rows =>
    [
        // The rotor turns a whole number of times in the loop.
        new SoundRow(heliFlyLP, 2, -30, t => t.Bed(s => t.Noise(s).Band(1.2f, 420).Flutter(16, 0.95f))
            .Bed(s => t.Noise(s).Band(5, 1500).Flutter(8, 0.8f), 0.2f)
            .Add(Wave.Tone(t.Seconds, _ => 96, Wave.Buzz(5)).Flutter(16, 0.7f), 0.08f))
            .Looped().Varied(1) with { Doppler = 1, Range = new(3, 25) },
        new SoundRow(heliSpawn, 1.3f, -22, t => t.Add(Steam(t, 0.9f), 0.5f).Run(Flute, "G5 C6", step: 0.18f, length: 0.32f, gain: 0.7f)
            .Add(Ratchet(t, 0.8f, 500), 0.5f, at: 0.2f)),
        new SoundRow(heliSpawnHalloween, 1.6f, -22, t => t.Add(Steam(t, 0.9f), 0.4f).Add(Wildlife.Moan(t, 1.3f, 330), 0.6f)
            .Add(t.Creak(0.7f, 700, 40, 75), 0.6f)) { Room = 0.3f },
        new SoundRow(heliWindup, 1, -22, t => t.Add(Ratchet(t, 0.85f, 800))
            .Add(t.Noise(0.9f).Band(14, 900, 2400).Shape(0, 0.4f, 0.8f, 1).Fade(0.01f, 0.08f), 0.45f)).Varied(2),
        new SoundRow(heliRelease, 0.6f, -19, t => t.Add(t.Thump(0.18f, 165)).Add(t.Snap(0.1f, 620, sharpness: 5), 0.9f)
            .Add(Steam(t, 0.5f), 0.4f, at: 0.02f)).Varied(3),
        new SoundRow(heliFlinch, 0.6f, -20, t => t.Add(Wicker(t, 0.2f)).Add(
            Wave.Tone(0.5f, time => 240 + 160 * time + 45 * MathF.Sin(MathF.Tau * 17 * time), Wave.Buzz(4)).Struck(), 0.5f)).Varied(2),
        new SoundRow(heliCollision, 0.32f, -25, t => t.Add(Wicker(t, 0.2f))).Varied(3),
        new SoundRow(heliSmash, 1.4f, -15, t => t.Add(t.Boom(0.7f, 90), 0.8f).Add(Wicker(t, 0.6f)).Add(Steam(t, 1), 0.3f, at: 0.1f)
            .Scatter(9, 0.95f, 0.4f, () => Block(t, t.About(800, 0.5f), 0.12f))).Varied(2),
        new SoundRow(heliLaughHalloween, 1.4f, -22, Cackle).Varied(2) with { Room = 0.4f },
        new SoundRow(halloweenGhost, 2.2f, -24, t => t.Add(Wildlife.Moan(t, 1.8f, 390)).Add(t.Whoosh(1.8f, 900, sharpness: 4), 0.35f))
            .Varied(2) with { Room = 0.7f },
    ];

    private static Wave Steam(Take take, float seconds) => take.Noise(seconds).Band(1.1f, 5200, 3400).Shape(1, 0.6f, 0).Fade(0.02f, 0.05f);

    /// <summary>
    /// The knock lasts 0.16 seconds whatever length is asked for. Normalising comes after the mix,
    /// so a caller's gain acts on both parts.
    /// </summary>
    private static Wave Wicker(Take take, float seconds) =>
        take.Crackle(seconds, 380, 1900).Struck().Add(Block(take, take.About(290), 0.16f), 0.6f).Normalised();

    /// <summary>Clicks that come ever faster and higher.</summary>
    private static Wave Ratchet(Take take, float seconds, float hertz)
    {
        const int Clicks = 15;
        const float ClickSeconds = 0.05f;
        // The last click starts just before the time is up and needs room to end, so 0.85 seconds
        // asked for gives a wave of 0.9.
        var wave = new Wave(seconds + ClickSeconds);
        // The counter is a float so that click / Clicks keeps its fraction. The exponent below 1
        // shrinks the gaps: over 0.85 seconds the first is 0.128 and the last 0.041, so late
        // clicks overlap. From 800 Hz the pitch ends near 1547.
        for (float click = 0; click < Clicks; click++)
            wave.Add(Block(take, hertz * (1 + click / Clicks), ClickSeconds), at: seconds * MathF.Pow(click / Clicks, 0.7f));

        return wave;
    }

    /// <summary>A falling row of "ha": a rasping voice through the two resonances of an open mouth.</summary>
    private static void Cackle(Take take)
    {
        for (int i = 0; i < 6; i++)
        {
            // Drawn once a syllable, outside Throat, so that both resonances share one pitch.
            float pitch = take.About(370 - 28 * i, 0.04f);
            // Called twice, so each resonance filters its own wave and noise. The pitch slides
            // from 1.1 to 0.84 of its base.
            Wave Throat() => Wave.Tone(0.13f, t => pitch * (1.1f - 2 * t), Wave.Buzz(16)).Add(take.Noise(0.13f), 0.5f);
            // Syllables start 0.16 seconds apart and last 0.13, so a short gap parts them. The
            // sixth ends at 0.93, at half the first one's gain.
            take.Add(Throat().Band(5, 820).Add(Throat().Band(6, 1350), 0.7f).Shape(0, 1, 0.7f, 0), 1 - 0.1f * i, 0.16f * i);
        }
    }
}

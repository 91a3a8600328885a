/*
 * Plays the weather from the state of the sky. The clips are static and shared, while each
 * component has its own voices for them. OnStart puts the voices on the node and subscribes to
 * Thundered; after that OnFrame steers the two loops by intensity, and the event sets off thunder.
 * SoundContent lists the same clips through AllClips.
 */
using Orchavel.Content.Synthesis;

namespace Orchavel.Content;

/// <summary>Rain, the wind that comes with snow, and thunder. The rules have no names for these: they follow the sky.</summary>
public sealed class WeatherSounds(SkyController sky) : Component
{
    private static readonly SoundClip RainClip = new Recipe(9, Level: -28, t => t
        .Bed(s => t.Noise(s).Band(0.5f, 3400).Shape(t.Wander(9, 0.75f, 1)), 0.5f).Bed(s => t.Noise(s).Band(0.6f, 600), 0.25f)
        .Bed(s => t.Crackle(s, 260, 3000), 0.8f).Scatter(70, t.Seconds, 0.13f, () => t.Bubble(1900)))
    { Loops = true }.Clips("weatherRain")[0];

    private static readonly SoundClip SnowClip =
        new Recipe(12, Level: -33, t => t.Wind(600).Whistle(950)) { Loops = true }.Clips("weatherSnowWind")[0];

    /// <summary>
    /// Thunder divides its crack by 1 + take.Number, so later takes crack more faintly against the
    /// roll. The roll starts at 0.2 and lasts 5.6 seconds, which just fits the 6.
    /// </summary>
    private static readonly SoundClip[] ThunderClips =
        new Recipe(6, Level: -17, Thunder) { Takes = 3, Room = 0.6f }.Clips("weatherThunder");

    private readonly Voice rain = new() { Clip = RainClip, Loops = true };
    private readonly Voice snow = new() { Clip = SnowClip, Loops = true };
    private readonly Voice[] thunders = [.. ThunderClips.Select(clip => new Voice { Clip = clip })];
    private int nextThunder;

    internal static IEnumerable<(SoundClip Clip, bool Loops)> AllClips =>
        [(RainClip, true), (SnowClip, true), .. ThunderClips.Select(clip => (clip, false))];

    protected override void OnStart()
    {
        var group = AudioManager.Instance?.m_audioMixer?.GroupOf(Bus.Ambience);
        foreach (var voice in (ReadOnlySpan<Voice>)[rain, snow, .. thunders])
            Node.Add(voice).Group = group;

        World.Current.Audio.Preload(ThunderClips);
        // Takes the voices in turn: 0, 1, 2, then 0 again. As each clip has its own voice, a
        // strike can sound over the tail of the one before.
        sky.Thundered += () => thunders[nextThunder++ % thunders.Length].Play();
    }

    protected override void OnFrame()
    {
        Follow(rain, sky.Weather.Rain);
        Follow(snow, sky.Weather.Snow);
    }

    /// <summary>
    /// Runs every frame, so it calls Play only on a silent voice. The volume is set first, so that
    /// a starting loop comes in at the current intensity.
    /// </summary>
    private static void Follow(Voice voice, float intensity)
    {
        voice.Volume = intensity;
        if (intensity <= 0)
            voice.Stop();
        else if (!voice.IsPlaying)
            voice.Play();
    }

    /// <summary>A tearing crack a moment after the flash, and a roll that comes back off the hills.</summary>
    private static void Thunder(Take take) => take
        .Add(take.Crackle(0.7f, 420, 1300).Struck(0.02f), 0.9f / (1 + take.Number), at: 0.15f)
        .Add(take.Noise(5.6f).LowPass(1400, 380, 240, 170, 110).Normalised().Shape(take.Wander(34, 0.25f, 1)).Shape(1, 0.9f, 0.45f, 0)
            .Drive(2).Fade(0.08f, 0.5f), at: 0.2f);
}

/*
 * Defines the looping beds and the layers they are mixed from. SoundContent turns each row into
 * clips, and Soundscapes plays them by AudioType from points around the player. A row's lambda
 * fills one Take: the extension methods here add a layer and hand back a Take, so calls chain.
 * WeatherSounds borrows Wind and Whistle for its snow.
 */
using Orchavel.Content.Synthesis;
using static AudioType;

namespace Orchavel.Content;

/// <summary>
/// The beds of sound around the player. Those of one place differ in length, so that the whole does not repeat for minutes.
/// </summary>
internal static class Ambience
{
    /// <summary>
    /// Within each set no two lengths share a factor, which is what delays the repeat: the Outlook
    /// beds of 14, 17 and 13 seconds line up again only after 3094 seconds.
    /// </summary>
    public static SoundRow[] Rows =>
    [
        Bed(ambCourtyardDayFL, 13, t => t.Wind(380, 0.35f).Water(0.8f)),
        Bed(ambCourtyardDayFR, 19, t => t.Wind(460).Leaves(0.3f).Birds(4)),
        Bed(ambCourtyardDayRL, 17, t => t.Wind(330).WindChimes(7)),
        Bed(ambCourtyardDayRR, 23, t => t.Wind(520, 0.7f).Leaves(0.4f).Birds(6)),

        Bed(ambCourtyardNightFL, 13, t => t.Wind(260, 0.3f).Water(0.55f).Scatter(6, t.Seconds, 0.6f, () => Wildlife.Frog(t))),
        Bed(ambCourtyardNightFR, 11, t => t.Wind(300, 0.8f).Crickets(4300, perSecond: 2.4f)),
        Bed(ambCourtyardNightRL, 17, t => t.Wind(240).WindChimes(3).Crickets(3700, perSecond: 1.3f)),
        Bed(ambCourtyardNightRR, 14, t => t.Wind(340, 0.7f).Leaves(0.15f).Crickets(4900, perSecond: 3.1f)),

        Bed(ambCourtyardHalloweenFL, 15, t => t.Wind(420, 0.5f).Whistle(520)
            .Scatter(2, t.Seconds, 0.6f, () => t.Creak(1.3f, 800, 35, 80, 55))),
        Bed(ambCourtyardHalloweenFR, 19, t => t.Wind(280, 0.6f).Whistle(760)
            .Scatter(2, t.Seconds, 0.25f, () => Wildlife.Moan(t, 2.6f, 310))),
        Bed(ambCourtyardHalloweenRear, 17, t => t.Wind(190).Scatter(2, t.Seconds, 0.6f, () => Instruments.Bell(t, Notes.Hertz("D3"), 5))),

        Bed(ambOutlookFL, 14, t => t.Wind(640).Whistle(1100)),
        Bed(ambOutlookFR, 17, t => t.Wind(560).Leaves(0.2f).Birds(2)),
        Bed(ambOutlookRear, 13, t => t.Wind(280).WindChimes(5).Scatter(2, t.Seconds, 0.3f, () => t.Creak(0.7f, 520, 28, 45))),
    ];

    /// <summary>Air that rises in pitch as it gusts.</summary>
    public static Take Wind(this Take take, float hertz, float gain = 1) => take.Bed(
        seconds =>
        {
            float[] gusts = take.Wander((int)(seconds / 2), 0.45f, 1);
            // One curve drives both pitch and loudness, so a stronger gust is also higher. At 380
            // Hz the band moves between 323 Hz (gust 0.45) and 532 Hz (gust 1).
            return take.Noise(seconds).Band(0.9f, [.. gusts.Select(gust => hertz * (0.4f + gust))]).LowPass(hertz * 4).Shape(gusts);
        },
        gain);

    public static Take Whistle(this Take take, float hertz) =>
        take.Bed(seconds => take.Noise(seconds).Band(22, take.Wander(8, hertz * 0.75f, hertz * 1.3f)).Shape(take.Wander(7, 0.1f, 1)), 0.5f);

    /// <summary>
    /// Full volume up to 12 metres covers the beds where Soundscapes puts them, under 6 metres from
    /// the centre. Being loops on the Ambience bus, they are left out of the preload in
    /// SoundContent.Install.
    /// </summary>
    private static SoundRow Bed(AudioType type, float seconds, Action<Take> record) =>
        new(type, seconds, Level: -39, record) { Loops = true, Bus = Bus.Ambience, Room = 0.35f, Range = new(12, 80) };

    private static Take Leaves(this Take take, float gain) =>
        take.Bed(s => take.Noise(s).Band(0.8f, 3600).LowPass(6000).Shape(take.Wander(160, 0.5f, 1)).Shape(take.Wander(7, 0.05f, 1)), gain);

    private static Take Water(this Take take, float gain) =>
        take.Scatter((int)(take.Seconds * 45), take.Seconds, 0.22f * gain, () => take.Bubble(take.Rng.Pick([650f, 1100f, 1900f])))
            .Bed(seconds => take.Noise(seconds).Band(1, 1900).Shape(take.Wander(120, 0.4f, 1)), 0.14f * gain);

    private static Take Birds(this Take take, int phrases) => take.Scatter(phrases, take.Seconds, 0.5f, () => Wildlife.Birdsong(take));

    /// <summary>
    /// The strokes are spread over half the take's length, so a 17-second bed gets its strokes
    /// within 8.5 seconds and then a rest.
    /// </summary>
    private static Take WindChimes(this Take take, int strokes) =>
        take.Scatter(strokes, take.Seconds / 2, 0.25f, () => Instruments.Chime(take, Notes.Step(take.Rng.Whole(9, 15)), 2.6f));

    private static Take Crickets(this Take take, float hertz, float perSecond)
    {
        int chirps = (int)(take.Seconds * perSecond);
        // Each chirp has an equal slot and starts in its first fifth, so the order holds and the
        // rhythm carries across the loop's seam. At 2.4 a second, 11 seconds give 26 chirps in
        // slots of 0.42 seconds. With no chirps the division is never reached.
        for (int i = 0; i < chirps; i++)
            take.Add(Wildlife.Cricket(take, hertz), take.About(0.16f, 0.4f), (i + take.Rng.Between(0, 0.2f)) * take.Seconds / chirps);

        return take;
    }
}

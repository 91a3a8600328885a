namespace Orchavel.Engine;

/// <summary>The course of the sun, and the colours of a fair day from hour to hour.</summary>
public static class Daylight
{
    public const float Sunrise = 5;
    public const float Sunset = 19.5f;

    private const float NoonElevation = 58;

    // The sun rises over the left shoulder of someone facing −z and passes behind them, so that it lights what they look at.
    private const float SunriseAzimuth = 75;
    private const float SunsetAzimuth = -140;

    /// <summary>The direct light never comes from lower than this many degrees, or shadows would swallow the ground.</summary>
    private const float LowestLight = 24;

    private static readonly Vector3 Moon = Direction(azimuth: 166, elevation: 21);
    private static readonly Vector3 Moonlight = Direction(azimuth: 120, elevation: 50);

    private static readonly Hues Night = new(0x4A5C85, 0x4C5A8A, 0x2E3352, 0x070C26, 0x283A66, 0x56648F, 0x1A2244, Starlight: 1);
    private static readonly Hues Twilight = new(0x000000, 0x8F82AD, 0x5E4C5C, 0x2B3A78, 0xE39A80, 0xF5A98F, 0x65598A, Starlight: 0.15f);
    private static readonly Hues Golden = new(0xA87440, 0x9A9AB8, 0x806C60, 0x4F82C4, 0xFAD3A3, 0xFFE6C2, 0xB59FB3, Starlight: 0);
    private static readonly Hues Forenoon = new(0x967A4F, 0xA3ADC7, 0x8C7D6B, 0x4A8FD6, 0xE6E6D6, 0xFFF8E8, 0xB8BFD9, Starlight: 0);
    private static readonly Hues Noon = new(0x807354, 0xA6B3CC, 0x918573, 0x4089D9, 0xD1E6EB, 0xFFFFFA, 0xB5C4DE, Starlight: 0);

    private static readonly (float Hour, Hues Hues)[] Course =
    [
        (0, Night), (Sunrise - 1, Night), (Sunrise, Twilight), (Sunrise + 1, Golden), (8, Forenoon), (12, Noon),
        (16, Forenoon), (Sunset - 1.25f, Golden), (Sunset, Twilight), (Sunset + 1, Night), (24, Night),
    ];

    public static bool IsDaytime(float hour) => hour is >= Sunrise and < Sunset;

    /// <summary>The fair-weather atmosphere at an hour from 0 to 24.</summary>
    public static Atmosphere At(float hour)
    {
        int next = 1;
        while (next < Course.Length - 1 && Course[next].Hour < hour)
            next++;

        var (from, to) = (Course[next - 1].Hues, Course[next].Hues);
        float t = Maths.Fraction(Course[next - 1].Hour, Course[next].Hour, hour);
        float progress = (hour - Sunrise) / (Sunset - Sunrise);
        float azimuth = float.Lerp(SunriseAzimuth, SunsetAzimuth, progress);
        float elevation = NoonElevation * MathF.Sin(progress * MathF.PI);

        return new Atmosphere
        {
            // The direct light is black at twilight, so the change from sun to moon cannot be seen.
            LightDirection = IsDaytime(hour) ? Direction(azimuth, Math.Max(elevation, LowestLight)) : Moonlight,
            DirectLight = Mix(from.Direct, to.Direct),
            SkyLight = Mix(from.Sky, to.Sky),
            GroundLight = Mix(from.Ground, to.Ground),
            Zenith = Mix(from.Zenith, to.Zenith),
            Horizon = Mix(from.Horizon, to.Horizon),
            Haze = 0.0045f,
            SunDirection = Direction(azimuth, elevation),
            Sun = Colour.Mix(Colour.Hex(0xFF8A3D), Colour.Hex(0xFFF0C7), elevation / 30).Shaded(Maths.Fraction(-10, 0, elevation)),
            MoonDirection = Moon,
            Starlight = float.Lerp(from.Starlight, to.Starlight, t),
            CloudCover = Weather.FairCloudCover,
            CloudLight = Mix(from.CloudLight, to.CloudLight),
            CloudShade = Mix(from.CloudShade, to.CloudShade),
            Wind = 1,
        };

        Colour Mix(uint a, uint b) => Colour.Mix(Colour.Hex(a), Colour.Hex(b), t);
    }

    private static Vector3 Direction(float azimuth, float elevation) => Rotations.Euler(-elevation, azimuth, 0).Rotate(Vector3.UnitZ);

    private sealed record Hues(uint Direct, uint Sky, uint Ground, uint Zenith, uint Horizon, uint CloudLight, uint CloudShade, float Starlight);
}

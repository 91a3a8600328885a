namespace Orchavel.Engine;

/// <summary>Gives the scene its sky and light from the hour and a blend of weathers, lets rain and snow fall, and plays thunder.</summary>
public sealed class SkyController : Component
{
    private const float HoursPerDay = 24;
    private const float DensestHaze = 0.065f;

    private static readonly Colour LightningColour = Colour.Hex(0xDDE4FF);

    /// <summary>The brightness of a flash over its seconds: a stroke, a return stroke and an afterglow.</summary>
    private static readonly Curve Flash = Curve.Linear((0, 0), (0.03f, 0.8f), (0.12f, 0.25f), (0.2f, 1), (0.32f, 0.3f), (0.7f, 0));

    private readonly Material sky = new("Sky", Shading.Sky);
    private readonly Rng rng = new(7);
    private Lightning? lightning;
    private float flashAge = float.PositiveInfinity;
    private float drift;

    /// <summary>Raised with each flash of lightning, for its sound.</summary>
    public event Action? Thundered;

    /// <summary>The time of day, from 0 to 24.</summary>
    public float Hour
    {
        get;
        set => field = Maths.Wrap(value, HoursPerDay);
    } = 8;

    /// <summary>How many minutes of game time a whole day takes, or 0 for a clock that stands still.</summary>
    public float MinutesPerDay { get; set; }

    public bool IsDaytime => Daylight.IsDaytime(Hour);

    /// <summary>The present weather, with its rain and snow intensities and its wetness and snow rates.</summary>
    public Weather Weather { get; private set; } = new();

    /// <summary>Sets the weather from profiles whose weights sum to 1.</summary>
    public void SetWeather(params ReadOnlySpan<WeightedProfile> profiles) => Weather = Weather.Blend(profiles);

    /// <summary>Flashes lightning at a random place on the horizon.</summary>
    public void PlayThunder()
    {
        flashAge = 0;
        lightning?.Strike(rng);
        Thundered?.Invoke();
    }

    protected override void OnCreate()
    {
        sky.SetFloat(MaterialProperty.Exposure, 1);
        Node.Add(new Precipitation(this));
        lightning = Node.Add(new Lightning());
    }

    protected override void OnEnable()
    {
        Graphics.Sky = sky;
        Publish();
    }

    protected override void OnLateFrame()
    {
        if (MinutesPerDay > 0)
            Hour += Time.Delta * HoursPerDay / (MinutesPerDay * 60);

        drift += Weather.Wind * Time.Delta;

        // In real time, so that a pause does not hold a flash.
        flashAge += Time.RealDelta;
        Publish();
    }

    protected override void OnDisable()
    {
        if (Graphics.Sky == sky)
            (Graphics.Sky, Graphics.Atmosphere) = (null, Atmosphere.Morning);
    }

    /// <summary>A cool grey of the same brightness, blended in by an amount.</summary>
    private static Colour Drained(Colour colour, float amount)
    {
        float brightness = 0.3f * colour.R + 0.55f * colour.G + 0.15f * colour.B;
        return Colour.Mix(colour, new Colour(0.94f, 1, 1.1f).Shaded(brightness), amount);
    }

    private void Publish()
    {
        var fair = Daylight.At(Hour);
        float flash = Flash.Evaluate(flashAge);
        float grey = Math.Max(Weather.Overcast, Weather.Fog) * float.Lerp(0.85f, 0.4f, fair.Starlight);
        float clearness = (1 - Weather.Overcast) * (1 - 0.6f * Weather.Fog);

        // The night is dark enough already.
        float gloom = Weather.Gloom * float.Lerp(1, 0.35f, fair.Starlight);
        lightning?.Brightness = flash;

        Graphics.Atmosphere = fair with
        {
            DirectLight = Drained(fair.DirectLight, grey).Shaded(float.Lerp(0.22f, 1, clearness)),
            SkyLight = Light(fair.SkyLight.Shaded(float.Lerp(1.22f, 1, clearness))),
            GroundLight = Light(fair.GroundLight),
            Zenith = Air(fair.Zenith),
            Horizon = Air(fair.Horizon.Shaded(1 - 0.12f * Weather.Overcast)),
            Haze = float.Lerp(fair.Haze, DensestHaze, Weather.Fog),
            Sun = fair.Sun.Shaded(clearness),
            Starlight = fair.Starlight * clearness,
            CloudCover = Weather.CloudCover,
            CloudLight = Air(fair.CloudLight.Shaded(1 - 0.18f * Weather.Overcast)),
            CloudShade = Air(fair.CloudShade.Shaded(1 - 0.18f * Weather.Overcast)),
            Wind = Weather.Wind,
            Drift = drift,
        };

        Colour Light(Colour colour) => Colour.Mix(Drained(colour, grey * 0.6f).Shaded(1 - 0.32f * gloom), LightningColour, 0.45f * flash);
        Colour Air(Colour colour) => Colour.Mix(Drained(colour, grey).Shaded(1 - 0.55f * gloom), LightningColour, 0.5f * flash);
    }
}

namespace Orchavel.Engine;

/// <summary>The light, the air and the sky at one moment.</summary>
public readonly record struct Atmosphere
{
    /// <summary>A fair morning, for scenes without weather.</summary>
    public static Atmosphere Morning { get; } = Daylight.At(8);

    /// <summary>Towards the source of the direct light: the sun by day and the moon by night.</summary>
    public Vector3 LightDirection { get; init; }

    public Colour DirectLight { get; init; }

    /// <summary>The light that falls from above, also in shadow.</summary>
    public Colour SkyLight { get; init; }

    /// <summary>The light that comes back up from the ground.</summary>
    public Colour GroundLight { get; init; }

    public Colour Zenith { get; init; }

    /// <summary>Also the colour of the haze, so that distant land melts into the sky.</summary>
    public Colour Horizon { get; init; }

    /// <summary>The share of light that the haze takes per metre.</summary>
    public float Haze { get; init; }

    public Vector3 SunDirection { get; init; }

    /// <summary>The colour of the sun's disc and halo; black while it is hidden.</summary>
    public Colour Sun { get; init; }

    public Vector3 MoonDirection { get; init; }

    /// <summary>From 0 to 1: how well the moon and the stars can be seen.</summary>
    public float Starlight { get; init; }

    /// <summary>From 0, a clear sky, to 1, a closed one.</summary>
    public float CloudCover { get; init; }

    public Colour CloudLight { get; init; }

    public Colour CloudShade { get; init; }

    /// <summary>1 is a breeze and 3 a storm.</summary>
    public float Wind { get; init; }

    /// <summary>The sum of the wind over time, which moves the clouds without a jump when the wind changes.</summary>
    public float Drift { get; init; }
}

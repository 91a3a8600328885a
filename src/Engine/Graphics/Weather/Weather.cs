namespace Orchavel.Engine;

/// <summary>One kind of weather, as its departures from a fair day. It works at any hour.</summary>
public readonly record struct Weather()
{
    /// <summary>The clouds of a fair day.</summary>
    public const float FairCloudCover = 0.35f;

    /// <summary>From 0, a clear sky, to 1, a closed one.</summary>
    public float CloudCover { get; init; } = FairCloudCover;

    /// <summary>From 0 to 1: hides the sun, the moon and the stars, softens shadows and drains the colour from the sky.</summary>
    public float Overcast { get; init; }

    /// <summary>From 0 to 1: darkens the sky and the light, as under a thundercloud.</summary>
    public float Gloom { get; init; }

    /// <summary>From 0 to 1, where half of the light is lost within about eleven metres.</summary>
    public float Fog { get; init; }

    /// <summary>1 is a breeze and 3 a storm.</summary>
    public float Wind { get; init; } = 1;

    /// <summary>From 0 to 1, a downpour.</summary>
    public float Rain { get; init; }

    /// <summary>From 0 to 1, a blizzard.</summary>
    public float Snow { get; init; }

    /// <summary>How fast surfaces get wet, in full soakings per second.</summary>
    public float WetnessRate { get; init; }

    /// <summary>How fast snow settles, in full covers per second.</summary>
    public float SnowRate { get; init; }

    internal static Weather Blend(ReadOnlySpan<WeightedProfile> parts)
    {
        Weather sum = default;
        foreach (var (profile, weight) in parts)
        {
            var part = profile.Weather;
            sum = new Weather
            {
                CloudCover = sum.CloudCover + part.CloudCover * weight,
                Overcast = sum.Overcast + part.Overcast * weight,
                Gloom = sum.Gloom + part.Gloom * weight,
                Fog = sum.Fog + part.Fog * weight,
                Wind = sum.Wind + part.Wind * weight,
                Rain = sum.Rain + part.Rain * weight,
                Snow = sum.Snow + part.Snow * weight,
                WetnessRate = sum.WetnessRate + part.WetnessRate * weight,
                SnowRate = sum.SnowRate + part.SnowRate * weight,
            };
        }

        return sum;
    }
}

namespace Corvanta.Tazmo.System.AssetManagement;

/// <summary>The edition, theme and quality level that a variant is meant for. Each may be <see cref="Any"/>.</summary>
public abstract class VariationTags
{
    public const string Any = "Any";

    [Variation(VariationConfig.SkuList)]
    public string m_sku = Any;

    /// <summary>No theme is ever chosen, so only <see cref="Any"/> matches.</summary>
    [Variation(VariationConfig.ThemeList)]
    public string m_theme = Any;

    [Variation(VariationConfig.QualityList)]
    public string m_quality = Any;

    public static bool Accepts(string tag, string? actual) => tag == Any || tag == actual;

    /// <summary>Whether the variant suits this edition at the current quality level.</summary>
    public bool Matches(GameConfig config) =>
        Accepts(m_sku, config.SKU) && m_theme == Any && Accepts(m_quality, Graphics.Quality.ToString());
}

/// <summary>A candidate that replaces a variation's default where its tags match.</summary>
public class Override<T> : VariationTags where T : class
{
    public T? m_assetVariant;

    /// <summary>Among matching overrides, naming the edition counts for more than naming the quality level.</summary>
    public int Score => (m_sku == Any ? 110 : 210) + (m_quality == Any ? 1 : 2);
}

public sealed class OverrideCatalogued : Override<CatalogueReference>;

public sealed class OverrideTemplate : Override<Template>;

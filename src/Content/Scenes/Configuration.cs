namespace Orchavel.Content;

/// <summary>The configuration of this edition, and the names that variations may be tagged with.</summary>
public static class Configuration
{
    public const string Sku = "Desktop";

    /// <summary>High enough for every shader feature: what a slow machine leaves out follows from the quality level.</summary>
    private const int MaxShaderLod = 1000;

    public static void Install()
    {
        Assets.Add(GameConfig.GameConfigLocation, () => new GameConfig { m_sku = Sku, m_maxShaderLOD = MaxShaderLod });
        AddList(VariationConfig.SkuList, Sku);
        AddList(VariationConfig.ThemeList);
        AddList(VariationConfig.QualityList, Enum.GetNames<QualityLevel>());
    }

    private static void AddList(string path, params string[] names) =>
        Assets.Add(VariationConfig.AddressOf(path), () => new VariationConfig { m_variationList = [VariationTags.Any, .. names] });
}

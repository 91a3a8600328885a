namespace Corvanta.Tazmo.System.Blades;

/// <summary>A blade's number, which an edition of the game may replace.</summary>
public sealed class BladeId
{
    public ulong m_value;
    public Override[] m_overrides = [];

    /// <summary>The value of the first override for this edition or for any, else the blade's own.</summary>
    public ulong ResolveId(GameConfig? gameConfig) =>
        Array.Find(m_overrides, entry => VariationTags.Accepts(entry.m_sku, gameConfig?.SKU))?.m_value ?? m_value;

    public sealed class Override
    {
        [Variation(VariationConfig.SkuList)]
        public string m_sku = VariationTags.Any;

        public ulong m_value;
    }
}

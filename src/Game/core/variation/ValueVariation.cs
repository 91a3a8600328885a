namespace Corvanta.Tazmo.System.AssetManagement;

/// <summary>A text that differs by edition or quality level.</summary>
public sealed class ValueVariation
{
    public string m_value = "";
    public Override[] m_overrides = [];

    /// <summary>The value of the first matching override, however vague, else the default; null without a configuration.</summary>
    public string? GetValue() => GameService.Instance.GameConfig is { } config
        ? Array.Find(m_overrides, entry => entry.Matches(config))?.m_value ?? m_value
        : null;

    public sealed class Override : VariationTags
    {
        public string m_value = "";
    }
}

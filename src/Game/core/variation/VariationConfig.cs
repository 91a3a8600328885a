namespace Corvanta.Tazmo.Framework;

/// <summary>The names that a variation tag may take.</summary>
public sealed class VariationConfig
{
    public const string SkuList = "Config/SKUConfig";
    public const string ThemeList = "Config/ThemeConfig";
    public const string QualityList = "Config/QualityConfig";

    public string[] m_variationList = [];

    public string[] VariationList => m_variationList;

    /// <summary>Where a list lies in the asset catalogue.</summary>
    public static string AddressOf(string configPath) => $"Assets/{configPath}.asset";
}

/// <summary>For authoring tools: a text field whose value is picked from a <see cref="VariationConfig"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VariationAttribute(string configPath) : Attribute
{
    public readonly string m_configPath = VariationConfig.AddressOf(configPath);

    public VariationConfig? m_config => Assets.Get<VariationConfig>(m_configPath);
}

/// <summary>For authoring tools: a field that is shown but cannot be changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

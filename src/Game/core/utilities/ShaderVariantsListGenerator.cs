/// <summary>A debugging aid that records how each material in the scenes is drawn. It searches the scenes in every frame.</summary>
public sealed class ShaderVariantsListGenerator : Component
{
    private static readonly PerWorld<ShaderVariantsListGenerator?> m_instance = new(() => null);

    private readonly Dictionary<Material, ShaderVariantDetails> m_variants = [];

    /// <summary>The one created last, while it exists.</summary>
    public static ShaderVariantsListGenerator? Instance => m_instance.Value.Exists() ? m_instance.Value : null;

    public void LogAllVariants()
    {
        foreach (var variant in m_variants.Values)
            Log.Info(string.Concat(variant.m_passNames.Select(pass => $"\n{variant.m_shaderName}\n{pass}\n{variant.m_keywords}\n")) + "\n");
    }

    protected override void OnCreate() => m_instance.Value = this;

    protected override void OnFrame()
    {
        foreach (var material in Scenes.FindAll<MeshRenderer>(includeInactive: true).SelectMany(renderer => renderer.Materials))
        {
            if (!m_variants.ContainsKey(material))
                m_variants[material] =
                    new ShaderVariantDetails(material.Shading.ToString(), [material.Blending.ToString()], KeywordsOf(material));
        }
    }

    /// <summary>The optional shader features that a material uses.</summary>
    private static string KeywordsOf(Material material)
    {
        string[] features =
        [
            MaterialProperty.MainTexture, MaterialProperty.Emission, MaterialProperty.EmissionMap, MaterialProperty.NightEmission,
            MaterialProperty.Gloss, MaterialProperty.Rim, MaterialProperty.Weathering,
        ];
        return string.Join(' ', features.Where(material.Has));
    }

    public sealed record ShaderVariantDetails(string m_shaderName, List<string> m_passNames, string m_keywords);
}

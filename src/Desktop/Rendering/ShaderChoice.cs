namespace Orchavel.Desktop;

/// <summary>Picks the cheapest shader that does a material justice.</summary>
internal static class ShaderChoice
{
    /// <summary>A highlight at least this tight would fall between the vertices.</summary>
    private const float TightGloss = 0.5f;

    public static ShaderFeatures For(Material material, QualityLevel quality) =>
        Lighting(material, quality)
        | (material.Texture is null ? 0 : ShaderFeatures.Textured)
        | (material.GetTexture(MaterialProperty.EmissionMap) is null ? 0 : ShaderFeatures.EmissionMap)
        | material.Blending switch
        {
            Blending.Opaque => 0,
            Blending.Cutout => ShaderFeatures.Cutout,
            _ => ShaderFeatures.Blended,
        };

    public static ShaderFeatures ForShadow(Material material) => material is { Blending: Blending.Cutout, Texture: not null }
        ? ShaderFeatures.ShadowCaster | ShaderFeatures.Cutout | ShaderFeatures.Textured
        : ShaderFeatures.ShadowCaster;

    private static ShaderFeatures Lighting(Material material, QualityLevel quality)
    {
        var perPixel = quality == QualityLevel.High ? ShaderFeatures.PixelLit | ShaderFeatures.Shadowed : ShaderFeatures.PixelLit;
        return material.Shading switch
        {
            Shading.Water => perPixel | ShaderFeatures.Water,
            Shading.Lit when quality == QualityLevel.High || material.Rim > 0 || material.Gloss >= TightGloss => perPixel,
            Shading.Lit => ShaderFeatures.VertexLit,
            _ => ShaderFeatures.None,
        };
    }
}

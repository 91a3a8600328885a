/*
 * Derives the feature set that names a shader variant from a material and the quality level. For
 * joins independent choices of lighting, textures and blending with bitwise or, while ForShadow
 * keeps only what affects depth.
 */
namespace Orchavel.Desktop;

/// <summary>Picks the cheapest shader that does a material justice.</summary>
internal static class ShaderChoice
{
    /// <summary>A highlight at least this tight, or a rim at least this bright, would fall between the vertices.</summary>
    private const float FineLight = 0.5f;

    /// <summary>
    /// Additive materials share the Blended variant and differ only in their uniforms.
    /// </summary>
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

    /// <summary>
    /// ShadowMap merges only casters whose features are exactly ShadowCaster, so a flag added here
    /// also costs draw calls.
    /// </summary>
    public static ShaderFeatures ForShadow(Material material) => material is { Blending: Blending.Cutout, Texture: not null }
        ? ShaderFeatures.ShadowCaster | ShaderFeatures.Cutout | ShaderFeatures.Textured
        : ShaderFeatures.ShadowCaster;

    /// <summary>
    /// Shadowed appears only at high quality, the one level at which Renderer draws the shadow map.
    /// Below it, a lit material with rim 0.2 and gloss 0.5 is still lit per pixel.
    /// </summary>
    private static ShaderFeatures Lighting(Material material, QualityLevel quality) => (material.Shading, quality) switch
    {
        (Shading.Water, QualityLevel.High) => ShaderFeatures.Water | ShaderFeatures.PixelLit | ShaderFeatures.Shadowed,
        (Shading.Water, _) => ShaderFeatures.Water | ShaderFeatures.VertexLit,
        (Shading.Lit, QualityLevel.High) => ShaderFeatures.PixelLit | ShaderFeatures.Shadowed,
        (Shading.Lit, _) => Math.Max(material.Rim, material.Gloss) >= FineLight ? ShaderFeatures.PixelLit : ShaderFeatures.VertexLit,
        _ => ShaderFeatures.None,
    };
}

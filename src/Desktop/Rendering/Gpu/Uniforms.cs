/*
 * Packs the values that shaders read into plain rows of four floats, which ShaderProgram uploads
 * as arrays of vectors. Both constructors list their rows in order and copy them over the inline
 * array. The order is a contract with uniforms.glsl, so a row added or moved here needs the same
 * change there, and the array length must match the number of rows. Single numbers travel in the
 * fourth component of a row whose first three hold a colour or direction.
 */
using System.Runtime.CompilerServices;

namespace Orchavel.Desktop;

/// <summary>What is the same for everything in a picture, in the layout of <c>scene</c> in uniforms.glsl.</summary>
[InlineArray(20)]
internal struct SceneUniforms
{
    /// <summary>The value of the wetness global for soaked surfaces.</summary>
    private const float Soaked = 0.3f;

    private Vector4 row;

    public SceneUniforms(GraphicsState graphics, in Matrix4x4 view, in Matrix4x4 shadow, Vector3 eye, float time)
    {
        var air = graphics.Atmosphere;
        // Wetness is scaled so that 0.15 arrives as 0.5, and anything from 0.3 up as 1. Exposure
        // is 1 when there is no sky.
        ReadOnlySpan<Vector4> rows =
        [
            view.X, view.Y, view.Z, view.W,
            shadow.X, shadow.Y, shadow.Z, shadow.W,
            new(eye, time),
            new(air.LightDirection, air.Haze),
            air.DirectLight.WithAlpha(air.Wind).ToVector(),
            air.SkyLight.WithAlpha(Maths.Clamp01(graphics.GetGlobal(EnvironmentManager.WetnessGlobal) / Soaked)).ToVector(),
            air.GroundLight.WithAlpha(graphics.GetGlobal(EnvironmentManager.SnowGlobal)).ToVector(),
            air.Zenith.WithAlpha(graphics.Sky?.GetFloat(MaterialProperty.Exposure, 1) ?? 1).ToVector(),
            air.Horizon.WithAlpha(air.Drift).ToVector(),
            new(air.SunDirection, air.CloudCover),
            air.Sun.ToVector(),
            new(air.MoonDirection, air.Starlight),
            air.CloudLight.ToVector(),
            air.CloudShade.ToVector(),
        ];
        rows.CopyTo(this);
    }
}

/// <summary>What belongs to one drawn item, in the layout of <c>item</c> in uniforms.glsl.</summary>
[InlineArray(9)]
internal struct ItemUniforms
{
    private Vector4 row;

    public ItemUniforms(in DrawItem item, bool receivesShadows, float night)
    {
        var (material, world) = (item.Material, item.World);
        // Night emission is added in proportion: at 0 only the plain emission shows, at 1 the two
        // sum in full.
        var emission = material.Emission.ToVector() + material.NightEmission.ToVector() * night;
        // The emission's W is 0 for additive materials and 1 for others; under premultiplied
        // blending, an alpha of 0 adds light without covering what lies behind. The last two zeros
        // only fill up the row.
        ReadOnlySpan<Vector4> rows =
        [
            world.X, world.Y, world.Z, world.W,
            (material.Colour * item.Tint).ToVector(),
            new(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y),
            emission with { W = material.Blending == Blending.Additive ? 0 : 1 },
            new(material.Gloss, material.Rim, material.Weathering, material.Sway),
            new(material.IsDoubleSided ? 1 : 0, receivesShadows ? 1 : 0, 0, 0),
        ];
        rows.CopyTo(this);
    }
}

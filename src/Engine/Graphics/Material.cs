namespace Orchavel.Engine;

public enum Shading
{
    /// <summary>Sun, sky light, highlight, rim light and haze.</summary>
    Lit,

    /// <summary>Exactly the colours given: labels, panels, glows and fades.</summary>
    Unlit,

    /// <summary>Lit, with moving ripples that mirror the sky.</summary>
    Water,

    Sky,
}

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is below a half.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>The names of the material properties that the renderer reads.</summary>
public static class MaterialProperty
{
    public const string Colour = "_Color";
    public const string MainTexture = "_MainTex";
    public const string Emission = "_EmissionColor";
    public const string EmissionMap = "_EmissionMap";
    public const string NightEmission = "_NightEmissionColor";
    public const string Gloss = "_Gloss";
    public const string Rim = "_Rim";
    public const string Weathering = "_Weathering";
    public const string Sway = "_Sway";
    public const string Exposure = "_Exposure";
}

/// <summary>How a surface is drawn. A material has the named properties that were set on it, and is shared by all that use it.</summary>
public sealed class Material(string name, Shading shading = Shading.Lit)
{
    private Dictionary<string, float> floats = [];
    private Dictionary<string, Colour> colours = [];
    private Dictionary<string, Texture?> textures = [];

    public string Name { get; } = name;

    public Shading Shading { get; } = shading;

    public Blending Blending { get; set; }

    public bool IsDoubleSided { get; set; }

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Colour Colour
    {
        get => GetColour(MaterialProperty.Colour, Colour.White);
        set => SetColour(MaterialProperty.Colour, value);
    }

    public Texture? Texture
    {
        get => GetTexture(MaterialProperty.MainTexture);
        set => SetTexture(MaterialProperty.MainTexture, value);
    }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light that the surface gives off, times its emission map if it has one.</summary>
    public Colour Emission
    {
        get => GetColour(MaterialProperty.Emission, Colour.Black);
        set => SetColour(MaterialProperty.Emission, value);
    }

    /// <summary>As <see cref="Emission"/>, only at night.</summary>
    public Colour NightEmission
    {
        get => GetColour(MaterialProperty.NightEmission, Colour.Black);
        set => SetColour(MaterialProperty.NightEmission, value);
    }

    /// <summary>From 0, matt, to 1, a tight and bright highlight.</summary>
    public float Gloss
    {
        get => GetFloat(MaterialProperty.Gloss);
        set => SetFloat(MaterialProperty.Gloss, value);
    }

    /// <summary>From 0 to 1: light along the silhouette, and enough fill to stay readable by night and in any weather.</summary>
    public float Rim
    {
        get => GetFloat(MaterialProperty.Rim);
        set => SetFloat(MaterialProperty.Rim, value);
    }

    /// <summary>From 0 to 1: how much rain wets the surface and snow settles on it.</summary>
    public float Weathering
    {
        get => GetFloat(MaterialProperty.Weathering);
        set => SetFloat(MaterialProperty.Weathering, value);
    }

    /// <summary>How far a breeze bends the surface, in metres per metre above the ground: about 0.015 for a tree and 0.1 for grass.</summary>
    public float Sway
    {
        get => GetFloat(MaterialProperty.Sway);
        set => SetFloat(MaterialProperty.Sway, value);
    }

    public bool Has(string property) => floats.ContainsKey(property) || colours.ContainsKey(property) || textures.ContainsKey(property);

    public float GetFloat(string property, float fallback = 0) => floats.GetValueOrDefault(property, fallback);

    public Colour GetColour(string property, Colour fallback = default) => colours.GetValueOrDefault(property, fallback);

    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => floats[property] = value;

    public void SetColour(string property, Colour value) => colours[property] = value;

    public void SetTexture(string property, Texture? value) => textures[property] = value;

    /// <summary>A material for one object to change without affecting the others.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        (copy.floats, copy.colours, copy.textures) = (new(floats), new(colours), new(textures));
        return copy;
    }
}

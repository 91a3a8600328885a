namespace Orchavel.Content;

/// <summary>Everything that makes one fruit differ from another.</summary>
/// <param name="Id">Its id in the pools and the wave scripts, and the name of its instances.</param>
/// <param name="Juice">The colour of the spray when it is cut.</param>
/// <param name="Impact">The sound of the cut.</param>
public sealed record FruitKind(
    string Id, FruitShape Shape, Action<SkinCanvas> PaintSkin, Action<SKCanvas> PaintFlesh, uint Juice, AudioType Impact)
{
    /// <summary>A cut face gleams, and gives off a little light so that it stays bright when it turns from the sun.</summary>
    private const float FleshGloss = 0.55f;
    private const float FleshGlow = 0.07f;
    private const float SkinGlow = 0.2f;

    public float Gloss { get; init; } = 0.55f;

    public AudioType Throw { get; init; } = AudioType.fruitThrow;

    /// <summary>The colour of the halo and the trail of a fruit that brings a reward.</summary>
    public Colour? Aura { get; init; }

    /// <summary>The kind whose baked cuts and flesh this one uses, when it differs from that only in its skin.</summary>
    public FruitKind? CutLike { get; init; }

    /// <summary>The name of its guts reference, and the key of its cuts in the mesh slicer.</summary>
    public string GutsName => (CutLike ?? this).Id + " guts";

    public Material SkinMaterial => field ??= Lit(SkinCanvas.Paint(Id + " skin", Shape, PaintSkin), Gloss, Aura is null ? 0 : SkinGlow);

    public Material FleshMaterial => field ??= Lit(Flesh.Paint(Id + " flesh", PaintFlesh), FleshGloss, FleshGlow);

    private static Material Lit(Texture texture, float gloss, float glow)
    {
        var material = new Material(texture.Name) { Texture = texture, Gloss = gloss, Rim = 0.6f };
        if (glow > 0)
        {
            material.Emission = Colour.White.Shaded(glow);
            material.SetTexture(MaterialProperty.EmissionMap, texture);
        }

        return material;
    }
}

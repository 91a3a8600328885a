namespace Orchavel.Content;

/// <summary>What scenery is made of. Each is a sub-mesh with one pale texture, which the vertices colour.</summary>
internal enum Stuff
{
    Plain,
    Stone,
    Wood,
    Tiles,
    Plaster,
    Lawn,

    /// <summary>Glows at night.</summary>
    Paper,
    Foliage,
}

internal static class SceneryParts
{
    private static readonly Material[] Outdoors = [.. Enum.GetValues<Stuff>().Select(stuff => MaterialOf(stuff, weathering: 1))];
    private static readonly Material[] Indoors = [.. Enum.GetValues<Stuff>().Select(stuff => MaterialOf(stuff, weathering: 0))];

    public static MeshBuilder Of(this MeshBuilder mesh, Stuff stuff, Colour colour) => mesh.InSubMesh((int)stuff).Painted(colour);

    /// <summary>As <see cref="Of"/>, darker on faces that look down and towards the foot of each shape.</summary>
    public static MeshBuilder Shaded(this MeshBuilder mesh, Stuff stuff, Colour colour, float foot, float top) =>
        mesh.InSubMesh((int)stuff).Painted((point, normal) => colour.Shaded(Maths.Mix(0.72f, 1, Maths.Fraction(foot, top, point.Y)) + Math.Min(normal.Y, 0) * 0.2f));

    /// <summary>Works on the ground at a bearing and distance, with +z towards the player.</summary>
    public static MeshBuilder Standing(this MeshBuilder mesh, float bearing, float distance, float height = 0)
    {
        var place = Stage.At(bearing, distance, height);
        return mesh.At(place, Stage.FacingPlayer(place));
    }

    public static MeshBuilder Repeated(this MeshBuilder mesh, float across, float down) => mesh.Mapped(uv => uv * new Vector2(across, down));

    /// <summary>A box that stands on a point.</summary>
    public static void Block(this MeshBuilder mesh, Vector3 foot, Vector3 size, float bevel = 0) =>
        mesh.At(foot + Vector3.UnitY * size.Y / 2).Box(size, bevel);

    public static MeshRenderer AddScenery(this Node parent, Mesh mesh, bool castsShadows = true, bool isIndoors = false)
    {
        var renderer = parent.AddChild(mesh.Name).AddMesh(mesh, isIndoors ? Indoors : Outdoors);
        renderer.CastsShadows = castsShadows;
        return renderer;
    }

    private static Material MaterialOf(Stuff stuff, float weathering)
    {
        var material = new Material($"{stuff}") { Weathering = weathering, Texture = SceneryTextures.Of(stuff) };
        switch (stuff)
        {
            case Stuff.Tiles:
                material.Gloss = 0.25f;
                break;
            case Stuff.Paper:
                (material.NightEmission, material.Weathering) = (new Colour(1.15f, 0.72f, 0.3f), 0);
                material.SetTexture(MaterialProperty.EmissionMap, material.Texture);
                break;
            case Stuff.Foliage:
                (material.Blending, material.Sway) = (Blending.Cutout, 0.012f);
                break;
        }

        return material;
    }
}

namespace Orchavel.Content;

/// <summary>A notice board on two posts under a little tiled roof.</summary>
public static class Signpost
{
    private const float TurnToPlayer = 0.5f;
    private const float Post = 0.07f;
    private const float RoofPitch = 27;
    private const float RoofSlope = 0.2f;
    private const float TileWidth = 0.085f;

    private static readonly Material Wood = new("Signpost") { Gloss = 0.15f, Rim = 0.25f, Weathering = 0.7f };

    /// <summary>Stands a board on the ground, turned towards the player, and returns its parchment to put texts under.</summary>
    /// <param name="centre">The middle of the parchment, in the parent's space.</param>
    /// <param name="size">Of the parchment, in metres.</param>
    public static Node AddSignpost(this Node parent, string name, Vector3 centre, Vector2 size)
    {
        var sign = parent.AddChild(name, centre);

        // Only part of the way: at the side of a flat view, a board that faces the eye squarely looks stretched.
        sign.LocalRotation = Stage.Legible(centre with { X = centre.X * TurnToPlayer });
        sign.AddMesh(MeshBuilder.Make(name, mesh => Model(mesh, size, centre.Y)), Wood);
        return sign.AddPanel("Notice", Panels.Parchment, size).Node;
    }

    private static void Model(MeshBuilder mesh, Vector2 size, float height)
    {
        float top = size.Y / 2 + 0.14f;
        float postX = size.X / 2 + Post / 2 + 0.01f;

        int planks = (int)MathF.Ceiling(size.X / 0.17f);
        for (int i = 0; i < planks; i++)
        {
            mesh.At(((i + 0.5f) / planks - 0.5f) * (size.X + 0.04f), 0, 0.03f)
                .Painted(Palette.Timber.Shaded(0.7f + 0.25f * Noise.Scatter(i)))
                .Box(new Vector3((size.X + 0.04f) / planks, size.Y + 0.06f, 0.03f));
        }

        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            mesh.At(side * postX, (top - height) / 2, 0.03f).Painted(Palette.Lacquer).Box(new Vector3(Post, top + height, Post), 0.012f);
            mesh.At(side * postX, -height, 0.03f).Painted(Palette.Stone).Cylinder(0.1f, 0.12f, 8, 0.075f);
            mesh.At(0, side * (size.Y / 2 + 0.035f), 0.02f).Painted(Palette.DarkTimber)
                .Box(new Vector3(2 * postX + 0.18f, 0.05f, 0.05f), 0.008f);
            RoofSide(mesh.At(0, top + 0.05f, 0.03f).Turned(0, 90 + 90 * side, 0).Turned(RoofPitch, 0, 0), 2 * postX + 0.26f);
        }

        mesh.At(0, top + 0.07f, 0.03f).Painted(Palette.Slate.Shaded(0.8f)).Box(new Vector3(2 * postX + 0.32f, 0.055f, 0.06f), 0.015f);
    }

    private static void RoofSide(MeshBuilder mesh, float width)
    {
        mesh.At(0, -0.012f, RoofSlope / 2).Painted(Palette.DarkTimber).Box(new Vector3(width, 0.024f, RoofSlope));
        int tiles = (int)(width / TileWidth);
        for (int i = 0; i <= tiles; i++)
        {
            mesh.At(((float)i / tiles - 0.5f) * width, 0.004f, 0).Turned(90, 0, 0)
                .Painted(Palette.Slate.Shaded(1 + 0.25f * Noise.Scatter(i, 3)))
                .Cylinder(0.028f, RoofSlope + 0.012f, 6);
        }
    }
}

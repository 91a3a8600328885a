/*
 * Adds lanterns, boulders and paving stones to a mesh, each placed by the builder it is called on.
 * The lanterns are fixed profiles turned on a lathe, while Rock and Flagstone draw their variety
 * from a seed, so the same seed and dimensions give the same stone again. Flagstone alone builds
 * its triangles by hand and relies on the order of its corners.
 */
namespace Orchavel.Content;

/// <summary>The small things of a garden, each on the origin.</summary>
internal static class GardenPieces
{
    /// <summary>The height of the flame in a <see cref="StoneLantern"/>.</summary>
    public const float FlameHeight = 1.05f;

    public static void StoneLantern(this MeshBuilder mesh)
    {
        var stone = mesh.Turned(0, 30, 0).Shaded(Stuff.Stone, Colour.Hex(0xB9B3A6), -0.4f, 1.2f);
        stone.Lathe([(0.34f, 0), (0.32f, 0.12f), (0.32f, 0.12f), (0.14f, 0.2f), (0.11f, 0.5f), (0.14f, 0.72f), (0.3f, 0.82f), (0.3f, 0.82f), (0.3f, 0.9f), (0.3f, 0.9f), (0, 0.9f)], sides: 6);
        stone.Lathe([(0, 1.2f), (0.46f, 1.22f), (0.46f, 1.22f), (0.48f, 1.28f), (0.48f, 1.28f), (0.24f, 1.36f), (0.06f, 1.52f), (0.1f, 1.61f), (0, 1.74f)], sides: 6);
        // The paper fills the opening between the body, which ends at 0.9, and the cap, which
        // starts at 1.2, with 1 cm hidden in the cap. FlameHeight lies in the middle of it.
        stone.Of(Stuff.Paper, Colour.Hex(0xF0DDB4)).Repeated(6, 1).Lathe([(0.2f, 0.9f), (0.2f, 1.21f)], sides: 6);
    }

    /// <summary>Hangs below the origin.</summary>
    public static void PaperLantern(this MeshBuilder mesh, Colour colour, float radius, int sides = 8)
    {
        // Scaling by the radius lets the profiles below be written in radii. The cap tops out at
        // 1.3, so lowering the lantern by that much brings its top to the origin; the tassel ends
        // 3.2 radii down.
        var lantern = mesh.At(0, -radius * 1.3f, 0).Scaled(radius);
        // Every point reads the same upright line of the paper picture, from 0.06 to 0.94, which
        // keeps off its upper and lower edges.
        lantern.Of(Stuff.Paper, colour).Mapped(uv => new Vector2(0.5f, 0.06f + uv.Y * 0.88f))
            .Lathe([(0.4f, -0.95f), (0.88f, -0.55f), (1, 0), (0.88f, 0.55f), (0.4f, 0.95f)], sides);
        lantern.Of(Stuff.Plain, Palette.Ink).Lathe([(0.42f, 0.93f), (0.4f, 1.1f), (0, 1.3f)], sides: 5);
        lantern.Of(Stuff.Plain, Palette.Brass).Lathe([(0, -1.9f), (0.13f, -1.85f), (0.03f, -1.15f), (0.42f, -0.93f)], sides: 5);
    }

    /// <summary>A boulder, mossy on top.</summary>
    public static void Rock(this MeshBuilder mesh, Vector3 radii, int seed)
    {
        var tone = Colour.Hex(0xA29E98).Shaded(0.85f + 0.25f * Noise.Scatter(seed));
        // Moss starts where the normal's Y passes 0.75, so it keeps to the flatter top, and the
        // seed decides how thick it grows.
        mesh.Turned(0, seed * 47, 0).InSubMesh((int)Stuff.Stone)
            .Painted((point, normal) => Colour.Mix(tone.Shaded(0.8f + 0.25f * point.Y / radii.Y), Colour.Hex(0x8A9C62), (normal.Y - 0.75f) * 3 * Noise.Scatter(seed, 1)))
            .Surface(7, 3, (u, v) =>
            {
                // Sweeps from the top down to 122 degrees rather than 180, so the boulder is open
                // underneath and ends about 0.54 of its height radius below the origin. That edge
                // has to be sunk in the ground.
                var direction = new Vector3(float.CosPi(u * 2) * float.SinPi(v * 0.68f), float.CosPi(v * 0.68f), float.SinPi(u * 2) * float.SinPi(v * 0.68f));
                // The noise depends on the direction alone, so the surface meets itself where u
                // closes the circle.
                return direction * radii * (1 + 0.35f * Noise.At(direction * 1.6f + new Vector3(seed * 3.1f)));
            });
    }

    /// <summary>A level stone, darker towards its edge, with corners clockwise as seen from above.</summary>
    public static void Flagstone(this MeshBuilder mesh, Vector3[] corners, int seed)
    {
        var colour = Colour.Mix(Colour.Hex(0xB5AA9A), Colour.Hex(0xCDB99C), Noise.Scatter(seed)).Shaded(0.9f + 0.14f * Noise.Scatter(seed, 2));
        var stone = mesh.Of(Stuff.Stone, colour);
        // Aggregate throws on an empty array, and fewer than three corners give no top face.
        var centre = corners.Aggregate(Vector3.Add) / corners.Length;
        // The outer ring lies 2 cm lower, with normals tipped outwards and a darker tint, so the
        // edge looks worn and rounded.
        int[] rim = [.. corners.Select(corner => stone.Vertex(corner - Vector3.UnitY * 0.02f, (Vector3.UnitY + (corner - centre).Unit() * 0.6f).Unit(), Uv(corner), Colour.White.Shaded(0.55f)))];
        int[] top = [.. corners.Select(corner => corner.MoveTowards(centre, 0.035f)).Select(corner => stone.Vertex(corner, Vector3.UnitY, Uv(corner)))];
        // Each edge gets two triangles between rim and top. From the third corner on, a fan from
        // top[0] fills the middle: five corners give (0, 1, 2), (0, 2, 3) and (0, 3, 4), which
        // suits a convex outline.
        for (int i = 0; i < corners.Length; i++)
        {
            int next = (i + 1) % corners.Length;
            stone.Triangle(rim[i], rim[next], top[next]);
            stone.Triangle(rim[i], top[next], top[i]);
            if (i >= 2)
                stone.Triangle(top[0], top[i - 1], top[i]);
        }

        // The shift by seed makes neighbouring stones show different parts of the picture.
        Vector2 Uv(Vector3 point) => new Vector2(point.X, point.Z) * 0.8f + new Vector2(Noise.Scatter(seed, 3));
    }
}

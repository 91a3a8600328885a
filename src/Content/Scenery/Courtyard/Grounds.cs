/*
 * Shapes the ground around one function, Shore, which gives the distance at which the lawn begins;
 * the lawn, the rocks and the path ahead are placed from it, so they stay in step. Between the
 * terrace edge and the shore lies the water, which narrows to nothing at the sides. The drawing
 * methods add to a builder that the caller passes, while the lilies are a mesh made once and kept.
 */
namespace Orchavel.Content;

/// <summary>The round terrace that the player stands on, the crescent pond that hugs its front, and the lawn around both.</summary>
internal static class Grounds
{
    public const float TerraceRadius = 3.1f;
    public const float WaterLevel = -0.2f;
    public const float PondBed = -0.6f;

    /// <summary>The pond ends this many degrees to either side.</summary>
    public const float PondArc = 80;

    private const float LawnRadius = 34;

    /// <summary>How far the lawn begins from the player at a bearing.</summary>
    public static float Shore(float bearing)
    {
        // The pond keeps its full width, 5.1 give or take 0.9, up to 38 degrees, then eases to
        // none at 84. Straight ahead the shore is about 8.8 away; at 80 it is about 3.1, where it
        // meets the terrace edge. Behind the player it is 3, tucked under the stones.
        float turn = Maths.AngleBetween(0, bearing);
        float width = 5.1f + 0.9f * MathF.Sin(float.DegreesToRadians(turn) * 4.4f + 2.2f);
        return TerraceRadius - 0.1f + width * Maths.SmoothStep(PondArc + 4, 38, Math.Abs(turn));
    }

    public static void Terrace(this MeshBuilder mesh)
    {
        float[] rings = [0.55f, 1.15f, 1.8f, 2.3f, 2.75f, TerraceRadius];
        mesh.Flagstone([.. Enumerable.Range(0, 10).Select(i => Stage.At(i * 36, rings[0] + 0.02f, 0))], seed: 0);
        for (int ring = 1; ring < rings.Length; ring++)
        {
            // Ten stones to a metre of radius, rounded down, keeps each near 0.63 wide on the
            // outside: ring 1.15 has 11. The 0.37 turns each ring by part of a stone, so that
            // joints do not run straight outwards.
            int stones = (int)(rings[ring] * 10);
            for (int i = 0; i < stones; i++)
            {
                var (from, to) = ((i + ring * 0.37f) * 360 / stones, (i + 1 + ring * 0.37f) * 360 / stones);
                var (inner, outer) = (rings[ring - 1], rings[ring]);
                mesh.Flagstone([Stage.At(from, outer, 0), Stage.At(to, outer, 0), Stage.At(to, inner, 0), Stage.At(from, inner, 0)], ring * 100 + i);
            }
        }

        // Reaches from the bed to -0.021, just under the stones, so it backs their joints and
        // walls the pond on the inside.
        mesh.At(0, PondBed, 0).Of(Stuff.Plain, Palette.Stone.Shaded(0.45f)).Cylinder(TerraceRadius - 0.02f, -PondBed - 0.021f, sides: 24);
    }

    /// <summary>A paved way along z, between two distances ahead of the origin.</summary>
    public static void Path(this MeshBuilder mesh, float from, float to)
    {
        // The count is rounded down and the rows stretched to fit: 6.2 metres gives 7 rows of
        // 0.89, and less than 0.8 gives none.
        int rows = (int)((to - from) / 0.8f);
        for (int row = 0; row < rows; row++)
        {
            var (near, far) = (-float.Lerp(from, to, (float)row / rows), -float.Lerp(from, to, (row + 1f) / rows));
            float[] joints = row % 2 == 0 ? [1.2f, 0.4f, -0.4f, -1.2f] : [1.1f, 0, -1.1f];
            for (int i = 1; i < joints.Length; i++)
                mesh.At(0, 0.04f, 0).Flagstone([new(joints[i - 1], 0, far), new(joints[i], 0, far), new(joints[i], 0, near), new(joints[i - 1], 0, near)], row * 7 + i);
        }
    }

    /// <param name="shade">Places on the ground that lie under trees, with their radii.</param>
    public static void Lawn(this MeshBuilder mesh, IReadOnlyList<(Vector3 Centre, float Radius)> shade)
    {
        const int Rows = 12;
        var lawn = MeshBuilder.Make("Lawn", builder => builder.Painted(Turf).Surface(72, Rows, (u, v) =>
        {
            float bearing = u * 360;
            float outward = (1 - v) * Rows;
            // Ring 0 is the bank, under water; ring 1 starts the grass, and the power of 2.2
            // crowds the rings near the shore. The 1e-4 keeps rounding from taking the base below
            // zero, where the power would be NaN.
            float distance = outward < 0.5f ? Shore(bearing) - 0.25f : float.Lerp(Shore(bearing) + 0.15f, LawnRadius, MathF.Pow((outward - 1) / (Rows - 1) + 1e-4f, 2.2f));
            return Stage.At(bearing, distance, outward < 0.5f ? WaterLevel - 0.1f : -0.015f);
        }));

        // Taken from the ground position, so the grass keeps one scale though the outer rings are
        // far wider.
        lawn.Uvs = [.. lawn.Positions.Select(point => new Vector2(point.X, point.Z) / 3.5f)];
        mesh.Of(Stuff.Lawn, Colour.White).Add(lawn);

        Colour Turf(Vector3 point, Vector3 _)
        {
            var green = Colour.Mix(Colour.Hex(0x739A5A), Colour.Hex(0xB0BC6C), 0.5f + 0.9f * Noise.Layered(point * 0.33f));
            // Max throws on an empty list, so shade needs at least one place. The shading is full
            // at the trunk and gone at 1.2 radii, 3.6 metres for a radius of 3.
            float covered = shade.Max(tree => Maths.SmoothStep(tree.Radius * 1.2f, 0, Vector3.Distance(point, tree.Centre)));
            return point.Y < WaterLevel ? Colour.Hex(0x4F5540) : Colour.Mix(green, Colour.Hex(0x446A52), covered * 0.75f);
        }
    }

    /// <summary>The lilies on the water, in a mesh of their own so that they can bob without moving the shore.</summary>
    public static Mesh Lilies => field ??= MeshBuilder.Make("Lilies", mesh =>
    {
        var rng = new Rng(5);
        foreach (var (bearing, distance) in (ReadOnlySpan<(float, float)>)[(-36, 5.2f), (-17, 6.7f), (27, 5.5f), (42, 4.7f), (-55, 4.3f)])
        {
            for (int i = 0; i < 6; i++)
            {
                // Steps of 2.4 radians, about the golden angle, with a root for the radius spread
                // the pads evenly, from the middle to 0.6 out. Each lies 2 millimetres above the
                // one before, which keeps overlapping pads out of one plane.
                var offset = new Vector3(MathF.Cos(i * 2.4f), 0, MathF.Sin(i * 2.4f)) * MathF.Sqrt(i) * 0.27f;
                var pad = mesh.Standing(bearing, distance, WaterLevel + 0.012f + i * 0.002f).At(offset, new Vector3(0, rng.Between(0, 360), 0));
                pad.LilyPad(rng.Between(0.12f, 0.21f), blooms: i == 1);
            }
        }
    });

    /// <summary>Rocks and reeds along the far shore.</summary>
    public static void PondLife(this MeshBuilder mesh)
    {
        var rng = new Rng(5);
        for (float bearing = -72; bearing < 72; bearing += rng.Between(2.2f, 5.5f))
        {
            var shore = mesh.Standing(bearing, Shore(bearing) + rng.Between(-0.2f, 0.05f), WaterLevel + 0.03f);
            shore.Rock(new Vector3(1, 0.75f, 0.8f) * rng.Between(0.2f, Math.Abs(bearing) < 10 ? 0.3f : 0.52f), (int)(bearing * 3));
            if (Math.Abs(bearing) > 12 && rng.Fraction() < 0.6f)
                shore.At(0.3f, 0, rng.Between(-0.6f, 0.5f)).Tuft(rng.Fraction() < 0.5f ? Sprig.Reeds : Sprig.Grass, rng.Between(0.6f, 1.15f));
        }
    }

    private static void LilyPad(this MeshBuilder mesh, float radius, bool blooms)
    {
        // The sweep ends at about 338 degrees, which leaves the notch in the pad.
        mesh.InSubMesh((int)Stuff.Plain).Painted((point, _) => Colour.Mix(Colour.Hex(0x4F8553), Colour.Hex(0x8DB265), point.Length() / radius))
            .Surface(9, 1, (u, v) => new Vector3(float.CosPi(u * 1.88f), 0, float.SinPi(u * 1.88f)) * radius * v);

        var flower = mesh.InSubMesh((int)Stuff.Plain).Painted((point, _) => Colour.Mix(Palette.Cream, Colour.Hex(0xF29CB8), point.Z / 0.13f));
        for (int i = 0; blooms && i < 11; i++)
        {
            // Six petals tilt by 22 degrees and five by 58; steps of 66 put the second set in the
            // gaps of the first, at 36, 102 and so on.
            flower.At(Vector3.UnitY * 0.02f, new Vector3(i < 6 ? -22 : -58, i * 66, 0))
                .Sweep([Vector3.Zero, Vector3.UnitZ * 0.07f, Vector3.UnitZ * 0.13f], 4, (u, v) => new Vector2(float.CosPi(u * 2) * 0.035f, float.SinPi(u * 2) * 0.008f) * float.SinPi(v));
        }
    }
}

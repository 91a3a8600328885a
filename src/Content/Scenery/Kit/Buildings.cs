/*
 * Adds walls, gates, halls, pagodas and columns to a mesh, each in the coordinates of the builder
 * it is called on. A piece first places a base, such as its floor, and then sets every part
 * relative to that base, so moving the base moves the whole. The larger pieces share private
 * helpers: Steps for the platform, Screens for the paper boxes, Frieze for the beams under a roof
 * and RoundWindow for the windows. Several dimensions in callers repeat a result of those helpers,
 * so a change in one has to be carried to the other.
 */
namespace Orchavel.Content;

/// <summary>The architecture. Each piece stands on the origin with its front towards +z.</summary>
internal static class Buildings
{
    public static readonly Colour Pillar = Colour.Hex(0xA85540);

    private static readonly Colour Whitewash = Colour.Hex(0xF2E4CB);

    /// <summary>Whitewash between timber posts, on a footing of dressed stones.</summary>
    public static void Wall(this MeshBuilder mesh, float length, int bays)
    {
        const float Height = 2.3f;
        float bay = length / bays;
        // Heights are measured from the middle of the wall. The grey sets in 0.5 above it and is
        // strongest at the top, under the coping.
        mesh.At(0, Height / 2, 0.2f).InSubMesh((int)Stuff.Plaster).Repeated(length / 3, 1)
            .Painted((point, _) => Colour.Mix(Whitewash, Colour.Hex(0xB3A39A), Maths.Fraction(0.5f, Height / 2, point.Y) * 0.8f + 0.15f * Noise.At(point * 0.8f)))
            .Surface(bays * 2, 3, (u, v) => new Vector3((0.5f - u) * length, (0.5f - v) * Height, 0));
        mesh.At(0, Height, 0).Coping(length);

        // One post more than there are bays, to close the far end. A length of 9 in 3 bays puts
        // them at -4.5, -1.5, 1.5 and 4.5.
        for (int i = 0; i <= bays; i++)
            mesh.Of(Stuff.Wood, Palette.Timber).Block(new Vector3(i * bay - length / 2, 0, 0.2f), new Vector3(0.2f, Height, 0.16f));
        // Every other bay from the first has a window, so an odd number of bays comes out
        // symmetrical.
        for (int i = 0; i < bays; i += 2)
            mesh.At((i + 0.5f) * bay - length / 2, 1.4f, 0.22f).RoundWindow(0.42f);

        // Rounded down, and the stones are then widened to fill the wall: a length of 10 gives 11
        // stones, 0.91 apart. A wall shorter than 0.9 gets none.
        int stones = (int)(length / 0.9f);
        for (int i = 0; i < stones; i++)
        {
            var stone = mesh.At((i + 0.5f) * length / stones - length / 2, 0.27f, 0.3f).Of(Stuff.Stone, Palette.Stone.Shaded(0.85f + 0.25f * Noise.Scatter(i, bays)));
            stone.Card(length / stones - 0.04f, 0.54f);
        }

        // Its front is 1 cm behind the stones, so it shows as dark joints through the 4 cm gaps
        // and as a thin line above them.
        mesh.Of(Stuff.Plain, Palette.Stone.Shaded(0.55f)).Block(new Vector3(0, 0, 0.19f), new Vector3(length, 0.57f, 0.2f));
    }

    /// <summary>Three bays under two roofs; the middle one stands open on the hills.</summary>
    public static void Gate(this MeshBuilder mesh)
    {
        mesh.Steps(width: 8.4f, depth: 4.4f, count: 2);
        // Two steps of 0.15 reach exactly this height, so it has to follow the count given to
        // Steps.
        var floor = mesh.At(0, 0.3f, 0);
        foreach (float side in (float[])[-1, 1])
        {
            // A scale of -1 mirrors the half, so everything below is written once, for positive x.
            // The panels fill 1.55 to 3.25, between the columns at 1.5 and 3.3, and nothing is
            // built across the middle bay.
            var half = floor.Scaled(side, 1, 1);
            foreach (float x in (float[])[1.5f, 3.3f])
            {
                half.At(x, 0, 1.1f).Column(3.1f);
                half.At(x, 0, -1.1f).Column(3.1f);
            }

            half.Shaded(Stuff.Plaster, Whitewash, -2, 1).Block(new Vector3(2.4f, 0, 0.9f), new Vector3(1.7f, 3, 0.1f));
            half.Of(Stuff.Wood, Palette.Timber).Block(new Vector3(2.4f, 0, 0.95f), new Vector3(1.7f, 0.8f, 0.12f));
            half.At(2.4f, 1.75f, 0.97f).RoundWindow(0.52f);
            half.At(1.38f, 2.6f, 1.1f).Of(Stuff.Wood, Pillar).Slab([new(0, 0), new(-0.7f, 0), new(-0.55f, -0.14f), new(-0.2f, -0.2f), new(0, -0.55f)], 0.1f);
        }

        floor.At(0, 2.6f, 0).Frieze(7, 2.4f);
        floor.At(0, 3.3f, 0).SweptRoof(9.2f, 4.6f, 1.25f, detail: 10);
        floor.At(0, 4.45f, 0).Screens(4.2f, 0.8f, 1.7f, panes: 9);
        floor.At(0, 5.15f, 0).SweptRoof(6.2f, 3.6f, 1.3f);
    }

    /// <summary>A long hall of paper screens behind a veranda.</summary>
    public static void Hall(this MeshBuilder mesh, float width, int bays)
    {
        mesh.Steps(width + 1.6f, depth: 7.6f, count: 3);
        var floor = mesh.At(0, 0.45f, 0);
        floor.At(0, 1.5f, 0).Screens(width - 1, 3, 4, panes: bays * 4);
        // The cast keeps the division from being done in integers, which would put every column
        // but the last at the left end.
        for (int i = 0; i <= bays; i++)
            floor.At(((float)i / bays - 0.5f) * width, 0, 2.9f).Column(3.1f);

        floor.At(0, 2.6f, 0).Frieze(width + 0.4f, 6);
        floor.At(0, 3.3f, 0).SweptRoof(width + 3, 8.6f, 2.9f, detail: 10);
    }

    public static void Pagoda(this MeshBuilder mesh, int storeys)
    {
        for (int i = 0; i < storeys; i++)
        {
            // Storeys shrink from 3.4 by 0.38 each. The tenth would have a negative width, so nine
            // is the most this can build.
            float width = 3.4f - i * 0.38f;
            mesh.At(0, i * 2.1f + 0.9f, 0).Screens(width, 1.8f, width, panes: 3);
            mesh.At(0, i * 2.1f + 1.6f, 0).SweptRoof(width + 2.4f, width + 2.4f, 1.2f, detail: 4);
        }

        mesh.At(0, storeys * 2.1f + 0.5f, 0).Of(Stuff.Plain, Palette.Brass).Lathe([(0.3f, 0), (0.1f, 0.4f), (0.25f, 0.8f), (0, 2.6f)], sides: 5);
    }

    public static void Column(this MeshBuilder mesh, float height)
    {
        // The foot ends at a radius of 0.16, just inside the shaft, which hides its open top.
        mesh.Of(Stuff.Stone, Palette.Stone).Lathe([(0.28f, 0), (0.26f, 0.14f), (0.16f, 0.24f)], sides: 8);
        // Shading falls from 1.05 at the base to 0.65 at the top, as if the eaves shaded it. The
        // height must not be zero.
        mesh.InSubMesh((int)Stuff.Plain).Painted((point, _) => Pillar.Shaded(1.05f - 0.4f * point.Y / height)).Lathe([(0.17f, 0), (0.15f, height)], sides: 8);
    }

    /// <summary>A box of paper panes between corner posts, around the origin.</summary>
    private static void Screens(this MeshBuilder mesh, float width, float height, float depth, int panes)
    {
        // The number of rows is chosen to keep the panes nearly square: 9 panes over 4.2 by 0.8
        // give 1.7, rounded to 2 rows. Below half a row it would round to zero.
        mesh.Of(Stuff.Paper, Colour.Hex(0xE6D2AE)).Repeated(panes, MathF.Round(height * panes / width)).Box(new Vector3(width, height, depth));
        // The remainder picks left or right and the quotient back or front, so 0 to 3 visit the
        // four corners.
        for (int i = 0; i < 4; i++)
            mesh.At((i % 2 - 0.5f) * width, 0, (i / 2 - 0.5f) * depth).Of(Stuff.Plain, Pillar).Box(new Vector3(0.24f, height, 0.24f));
    }

    /// <summary>Two beams with a row of brackets between them, under the eaves.</summary>
    private static void Frieze(this MeshBuilder mesh, float width, float depth)
    {
        mesh.Of(Stuff.Wood, Pillar).Block(Vector3.Zero, new Vector3(width, 0.24f, depth));
        mesh.Of(Stuff.Plain, Colour.Hex(0x47706C)).Block(new Vector3(0, 0.24f, 0), new Vector3(width - 0.2f, 0.3f, depth - 0.1f));
        mesh.Of(Stuff.Wood, Pillar.Shaded(0.75f)).Block(new Vector3(0, 0.54f, 0), new Vector3(width + 0.3f, 0.2f, depth + 0.3f));
        int brackets = (int)(width / 0.6f);
        // Height 0.39 is the middle of the recessed band, which spans 0.24 to 0.54. The brackets
        // stand 5 cm in front of it.
        for (int i = 0; i < brackets; i++)
            mesh.At(((i + 0.5f) / brackets - 0.5f) * width, 0.39f, depth / 2).Of(Stuff.Plain, Palette.Brass).Turned(0, 0, 45).Card(0.15f, 0.15f);
    }

    private static void Steps(this MeshBuilder mesh, float width, float depth, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var size = new Vector3(width - i * 0.5f, 0.15f, depth - i * 0.6f);
            // Each step is a full slab on top of the last, so the platform ends at count times
            // 0.15, the height on which callers put their floor.
            mesh.Shaded(Stuff.Stone, Palette.Stone.Shaded(1.1f), -0.08f, 0.08f).Repeated(4, 1).Block(Vector3.UnitY * i * 0.15f, size);
        }
    }

    private static void RoundWindow(this MeshBuilder mesh, float radius)
    {
        // The turn points the lathe's axis along +z, so the ring stands out from the wall.
        mesh.Turned(90, 0, 0).Of(Stuff.Plain, Palette.Timber).Lathe([(radius * 1.16f, 0), (radius * 1.08f, 0.05f), (radius * 0.96f, 0)], sides: 14);
        // A ten-sided disc of 1.04 radii, whose edge lies under the ring between 0.96 and 1.16.
        mesh.Of(Stuff.Paper, Colour.Hex(0xCDB893)).Repeated(4, 4)
            .Slab([.. Enumerable.Range(0, 10).Select(i => new Vector2(float.CosPi(i / 5f), float.SinPi(i / 5f)) * radius * 1.04f)], 0.02f);
    }
}

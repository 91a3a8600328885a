/*
 * Builds a swept hipped roof and a small wall coping, both around the origin. SweptRoof makes one
 * slope four times in quarter turns, and its local Slope function gives the surface that the
 * tiles, the eaves board, the underside and the corner ribs are all hung on, so they stay joined
 * when the curve changes. Coping is straight and tiled on its +z side, which therefore has to face
 * the viewer.
 */
namespace Orchavel.Content;

internal static class Roofs
{
    /// <summary>
    /// Repeats of the tile picture in a metre; each repeat holds four rolls.
    /// </summary>
    private const float TilesPerMetre = 0.9f;

    private static readonly Colour Tile = Colour.Hex(0x7C93A0);
    private static readonly Colour Ridge = Colour.Hex(0x5A6B78);

    /// <summary>A hipped roof on the origin whose slopes sag and whose corners sweep up. The ridge runs along x.</summary>
    public static void SweptRoof(this MeshBuilder mesh, float width, float depth, float height, int detail = 8)
    {
        var eaves = new Vector2(width, depth) / 2;
        // Half the ridge's length. A roof 10 by 6 gets (10 − 4.8) / 2 = 2.6; a square or deep one
        // keeps a stub of 0.05, so the ridge never turns inside out.
        var ridge = new Vector2(Math.Max(width - depth * 0.8f, 0.1f) / 2, 0);
        float beam = height * 0.055f;

        for (int side = 0; side < 4; side++)
        {
            var slope = mesh.Turned(0, side * 90, 0);
            // Each pair holds half the width and the distance from the middle. The end slopes swap
            // the two and start from a point: for 10 by 6, (0, 2.6) to (3, 5), which meets the
            // long slope's (2.6, 0) to (5, 3) along the corner.
            var (top, foot) = side % 2 == 0 ? (ridge, eaves) : (new Vector2(0, ridge.X), new Vector2(eaves.Y, eaves.X));
            // Rounded to whole repeats, so the picture is not cut part-way at the corners.
            slope.Of(Stuff.Tiles, Tile).Repeated(MathF.Round(foot.X * 2 * TilesPerMetre), depth * 0.6f * TilesPerMetre).Surface(detail, 3, Slope);
            slope.Of(Stuff.Plain, Palette.Cream.Shaded(0.72f)).Surface(detail, 1, (u, v) => Slope(u, 1) - Vector3.UnitY * v * beam * 1.4f);
            // The underside runs from the lower edge of the eaves board to a level line below the
            // ridge, at y = 0.
            slope.Of(Stuff.Tiles, Colour.Hex(0x94573E)).Repeated(MathF.Round(foot.X * 2 * TilesPerMetre), 0.2f)
                .Surface(detail, 1, (u, v) => Vector3.Lerp(Slope(u, 1) - Vector3.UnitY * beam * 1.4f, new Vector3((1 - 2 * u) * top.X, 0, top.Y), v));
            // Only the u = 0 edge gets a rib, since the next side supplies the other. It runs 7%
            // past the corner and closes to a point there.
            slope.Of(Stuff.Plain, Ridge).Tube(MeshBuilder.Path(5, v => Slope(0, v * 1.07f) + Vector3.UnitY * beam / 2), along => along < 1 ? beam : 0, sides: 4);

            Vector3 Slope(float u, float v)
            {
                var (across, half) = (1 - 2 * u, Vector2.Lerp(top, foot, v));
                float sweep = MathF.Pow(Math.Abs(across), 3) * v * v * v * 0.3f;
                // The power makes the slope sag: half-way down it is at 0.33 of the height, not
                // 0.5. Abs is needed because the ribs ask for v up to 1.07, and a negative base
                // would give NaN.
                return new Vector3(across * half.X, height * (MathF.Pow(Math.Abs(1 - v), 1.6f) + sweep), half.Y);
            }
        }

        // Overhangs the ridge by four beams at each end. The eighth power leaves the middle level
        // and lifts just the tips; the zero radius closes them.
        mesh.Of(Stuff.Plain, Ridge).Tube(
            MeshBuilder.Path(8, along => new Vector3((along * 2 - 1) * (ridge.X + beam * 4), height * (1.04f + 0.2f * MathF.Pow(along * 2 - 1, 8)), 0)),
            along => along is 0 or 1 ? 0 : beam * 1.6f,
            sides: 4);
    }

    /// <summary>The little gabled roof along the top of a wall, on the origin and along x.</summary>
    public static void Coping(this MeshBuilder mesh, float length)
    {
        var (x, reach, rise) = (length / 2, 0.55f, 0.42f);
        mesh.Of(Stuff.Tiles, Tile).Repeated(MathF.Round(length * TilesPerMetre), 0.5f).Face(new(x, rise, 0), new(-x, rise, 0), new(-x, 0.04f, reach), new(x, 0.04f, reach));
        mesh.Of(Stuff.Plain, Ridge).At(0, rise, 0).Box(new Vector3(length, 0.14f, 0.16f));
        mesh.Of(Stuff.Plain, Palette.DarkTimber).Box(new Vector3(length, 0.09f, reach * 1.9f));
    }
}

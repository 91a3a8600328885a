/*
 * Paints the small grey pictures that scenery materials multiply with vertex colours. Tiling wraps
 * a painter in a repeating texture on a pale ground, and most painters are calls to Dab, which
 * scatters translucent ovals. Within a painter the broad faint dabs go down first and the small
 * strong ones over them. The foliage picture comes from FoliageSheet, and SceneryParts fetches
 * each picture through Of when it makes its materials.
 */
namespace Orchavel.Content;

/// <summary>The brushwork of each <see cref="Stuff"/>, in near-white so that any colour can be laid under it. All but the foliage repeat.</summary>
internal static class SceneryTextures
{
    private const int Size = 256;

    private static readonly Dictionary<Stuff, Texture> All = new()
    {
        [Stuff.Stone] = Tiling("Stone", PaintStone),
        [Stuff.Wood] = Tiling("Wood", PaintWood),
        [Stuff.Tiles] = Tiling("Tiles", PaintTiles),
        [Stuff.Plaster] = Tiling("Plaster", canvas => Dab(canvas, count: 90, new Vector2(46, 20), tilt: 25, contrast: 0.05f)),
        [Stuff.Lawn] = Tiling("Lawn", PaintLawn),
        [Stuff.Paper] = Tiling("Paper", PaintPaper),
        [Stuff.Foliage] = FoliageSheet.Texture,
    };

    /// <summary>
    /// Null for a stuff with no picture, which is Plain; its material then has no texture.
    /// </summary>
    public static Texture? Of(Stuff stuff) => All.GetValueOrDefault(stuff);

    private static Texture Tiling(string name, Action<SKCanvas> paint) => new(name, Size, Size, canvas =>
    {
        canvas.Clear(Grey(0.94f));
        paint(canvas);
    })
    { Repeats = true };

    private static Colour Grey(float value, float alpha = 1) => new(value, value, value, alpha);

    private static void PaintStone(SKCanvas canvas)
    {
        Dab(canvas, count: 120, new Vector2(34, 18), tilt: 60, contrast: 0.11f);
        Dab(canvas, count: 260, new Vector2(2.5f, 1.6f), tilt: 90, contrast: 0.3f);
    }

    private static void PaintWood(SKCanvas canvas)
    {
        // A tilt of 1° either way keeps the long dabs almost level, so the grain runs along u.
        Dab(canvas, count: 50, new Vector2(120, 9), tilt: 1, contrast: 0.14f);
        Dab(canvas, count: 110, new Vector2(70, 1.1f), tilt: 2, contrast: 0.32f);
    }

    private static void PaintLawn(SKCanvas canvas)
    {
        Dab(canvas, count: 130, new Vector2(30, 20), tilt: 90, contrast: 0.15f);
        Dab(canvas, count: 900, new Vector2(6, 1.8f), tilt: 90, contrast: 0.3f);
    }

    /// <summary>Four rolls across and four courses down.</summary>
    private static void PaintTiles(SKCanvas canvas)
    {
        const int Tile = Size / 4;
        for (int i = 0; i < 16; i++)
        {
            // Column from the remainder, row from the quotient: tile 6 is in column 2 of row 1, at
            // (128, 64).
            var (x, y, tone) = (i % 4 * Tile, i / 4 * Tile, 0.86f + 0.14f * Noise.Scatter(i));
            // Dark edges and a light middle make the flat square look like a round roll. The
            // outermost greys ignore the tone, so neighbouring rolls meet in similar shade.
            canvas.DrawRect(x, y, Tile, Tile, Brush.Gradient(new(x, 0), new(x + Tile, 0), Grey(0.42f), Grey(0.66f * tone), Grey(tone), Grey(0.8f * tone), Grey(0.46f)));
            // A shadow over the top 18 pixels, as if the course above overlapped this one.
            canvas.DrawRect(x, y, Tile, 18, Brush.Gradient(new(0, y), new(0, y + 18), Grey(0, 0.35f), Grey(0, 0)));
        }
    }

    /// <summary>One pane, brightest in the middle, in a dark frame with ribs.</summary>
    private static void PaintPaper(SKCanvas canvas)
    {
        canvas.DrawPaint(Brush.Radial(new(Size / 2, Size / 2), Size * 0.75f, Grey(1), Grey(0.8f)));
        // The line is centred on the picture's edge, so half of its 22 pixels fall inside; the
        // next repeat supplies the other half of the bar.
        canvas.DrawRect(0, 0, Size, Size, Brush.Line(Colour.Hex(0x5A3A28), 22));
    }

    /// <summary>Scatters light and dark brush dabs, each drawn again across the edges so that the picture repeats.</summary>
    private static void Dab(SKCanvas canvas, int count, Vector2 radii, float tilt, float contrast)
    {
        // Seeding with the count gives the same picture on each run, and gives two layers
        // different scatters as long as their counts differ.
        var rng = new Rng(count);
        for (int i = 0; i < count; i++)
        {
            var (x, y, angle, scale) = (rng.Between(0, Size), rng.Between(0, Size), rng.Between(-tilt, tilt), rng.Between(0.5f, 1));
            // Light dabs are the stronger: at a contrast of 0.3 their alpha is 0.6, while dark
            // ones get 0.06 to 0.21.
            using var paint = Brush.Fill(i % 2 == 0 ? Grey(1, contrast * 2) : Grey(0.3f, contrast * rng.Between(0.2f, 0.7f)));
            // Nine copies, one picture apart, cover the overlap on every side: a dab at x = 250
            // also appears at −6. This holds while a dab's radius stays below Size.
            for (int copy = 0; copy < 9; copy++)
            {
                // Undoes the move and the turn after each copy; without it they would pile up from
                // one copy to the next.
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(x + (copy % 3 - 1) * Size, y + (copy / 3 - 1) * Size);
                canvas.RotateDegrees(angle);
                canvas.DrawOval(0, 0, radii.X * scale, radii.Y * scale, paint);
            }
        }
    }
}

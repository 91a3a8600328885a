using static Orchavel.Engine.Colour;

namespace Orchavel.Content;

/// <summary>A place on a fruit's body: its texture coordinates, and where it lies.</summary>
public readonly record struct SkinSpot(float U, float V, Vector3 Position)
{
    /// <summary>From −1 to 1, with about so many patches to a unit. It has no seam and does not pinch at the poles.</summary>
    public float Mottle(float patches) => Noise.At(Position * patches + new Vector3(patches));

    /// <summary>As <see cref="Mottle"/>, drawn out from the top to the bottom.</summary>
    public float Streaks(float patches) => Noise.At(Position * new Vector3(patches, patches / 9, patches) + new Vector3(7));
}

/// <summary>Paints a fruit's one texture: the body unrolled, and under it a strip with a leaf and a stalk.</summary>
public sealed class SkinCanvas
{
    private const int Width = 512;
    private const int BodyHeight = 256;
    private const int Height = 320;

    /// <summary>The rows under the body repeat its last one, so that the leaf does not bleed into it from afar.</summary>
    private const int StripTop = BodyHeight + 16;

    private static readonly SKRect LeafArea = new(0, StripTop, Width / 2, Height);
    private static readonly SKRect StalkArea = new(Width / 2, StripTop, Width, Height);

    private readonly SKCanvas canvas;
    private readonly FruitShape shape;
    private readonly Rng rng = new(1);

    private SkinCanvas(SKCanvas canvas, FruitShape shape) => (this.canvas, this.shape) = (canvas, shape);

    public static Texture Paint(string name, FruitShape shape, Action<SkinCanvas> paintBody) => new(name, Width, Height, canvas =>
    {
        var skin = new SkinCanvas(canvas, shape);
        paintBody(skin);
        skin.PaintGarnish();
    });

    public static Vector2 BodyUv(Vector2 uv) => new(uv.X, uv.Y * BodyHeight / Height);

    public static Vector2 LeafUv(Vector2 uv) => Within(LeafArea, uv);

    public static Vector2 StalkUv(Vector2 uv) => Within(StalkArea, uv);

    /// <summary>Covers the body with colour, worked out at so many places around it.</summary>
    public void Wash(Func<SkinSpot, Colour> colourAt, int columns = 128)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, Width, StripTop));
        canvas.Wash(columns, columns / 2, (u, row) =>
        {
            float v = Math.Min(row * StripTop / BodyHeight, 1);
            return colourAt(new SkinSpot(u, v, shape.At(u, v)));
        });
        canvas.Restore();
    }

    /// <summary>Draws around a place on the body in hundredths of a unit, undoing the stretch of the texture there.</summary>
    public void Mark(float u, float v, Action<SKCanvas> draw)
    {
        const float step = 0.01f;
        var place = shape.At(u, v);
        float across = Math.Max(Vector3.Distance(place, shape.At(u + step, v)) / step, step);
        float down = Math.Max(Vector3.Distance(place, shape.At(u, v < 0.5f ? v + step : v - step)) / step, step);

        // Once more beyond the nearer edge, for a mark that lies on the seam.
        foreach (float column in (ReadOnlySpan<float>)[u, u < 0.5f ? u + 1 : u - 1])
        {
            canvas.Save();
            canvas.Translate(column * Width, v * BodyHeight);
            canvas.Scale(Width / across / 100, BodyHeight / down / 100);
            draw(canvas);
            canvas.Restore();
        }
    }

    /// <summary>Strews ovals evenly over the body. Sizes are in hundredths of a unit.</summary>
    public void Speckle(int count, Colour colour, float width, float height)
    {
        using var paint = Brush.Fill(colour);
        for (int i = 0; i < count; i++)
        {
            float size = rng.Between(0.3f, 0.6f);
            var (u, v) = (rng.Fraction(), MathF.Acos(rng.Between(-0.98f, 0.98f)) / MathF.PI);
            Mark(u, v, mark => mark.DrawOval(0, 0, width * size, height * size, paint));
        }
    }

    private static Vector2 Within(SKRect area, Vector2 uv) =>
        new(float.Lerp(area.Left + 12, area.Right - 12, uv.X) / Width, float.Lerp(area.Top + 4, area.Bottom - 2, uv.Y) / Height);

    private void PaintGarnish()
    {
        var (leaf, stalk) = (LeafArea, StalkArea);
        canvas.DrawRect(leaf, Brush.Gradient(new(0, leaf.Top), new(0, leaf.Bottom), Hex(0x7CBC34), Hex(0x3A9028), Hex(0x1E6424)));
        canvas.DrawLine(leaf.MidX, leaf.Top, leaf.MidX, leaf.Bottom, Brush.Line(Hex(0xB4DE6C, 0.55f), 16, blur: 2));
        canvas.DrawRect(stalk, Brush.Gradient(new(0, stalk.Top), new(0, stalk.Bottom), Hex(0x5C6A26), Hex(0x6B4422), Hex(0x93683A)));
    }
}

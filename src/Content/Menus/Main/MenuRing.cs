namespace Orchavel.Content;

/// <summary>The lacquered band around a menu fruit. Its word is on it twice, so that one is always near enough upright.</summary>
public static class MenuRing
{
    private const float DegreesPerSecond = 4;

    /// <summary>A ring starts turned back, so that its word is upright during the first look at it.</summary>
    private const float FirstDegrees = -20;

    /// <summary>The band's edges, in a picture of radius 50.</summary>
    private const float Inner = 34, Outer = 48.5f;

    private const float Middle = (Inner + Outer) / 2;

    /// <summary>The share of the way round that one word may take.</summary>
    private const float WordShare = 0.4f;

    private static readonly Texture Band = Sprites.Painted("Ring band", pixels: 256, paint: canvas =>
    {
        // A dark pool behind the fruit sets it off from whatever the ring hangs in front of.
        canvas.DrawCircle(0, 0, Middle, Brush.Radial(default, Inner, Shadow(0.3f), Shadow(0.42f), Shadow(0.66f)));

        using var lacquer = Brush.Gradient(new(0, -50), new(0, 50), Colour.White, Colour.White.Shaded(0.72f), Colour.White);
        (lacquer.Style, lacquer.StrokeWidth) = (SKPaintStyle.Stroke, Outer - Inner);
        canvas.DrawCircle(0, 0, Middle, lacquer);
        canvas.DrawCircle(0, 0, Inner + 1, Brush.Line(Shadow(0.35f), 2, blur: 0.8f));
        canvas.DrawCircle(0, 0, Outer - 1, Brush.Line(Shadow(0.35f), 2, blur: 0.8f));
    });

    private static readonly Texture Gilding = Sprites.Painted("Ring gilding", pixels: 512, paint: canvas =>
    {
        using var gold = Brush.Gradient(
            new(-40, -40), new(40, 40), Palette.Cream, Palette.Gold, Palette.Brass, Palette.Gold, Palette.Cream);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            canvas.Save();
            canvas.Translate(side * Middle, 0);
            canvas.DrawPath(Brush.Outline("M0 -4.5 Q0.8 -0.8 4.5 0 Q0.8 0.8 0 4.5 Q-0.8 0.8 -4.5 0 Q-0.8 -0.8 0 -4.5Z"), gold);
            canvas.Restore();
        }

        (gold.Style, gold.StrokeWidth) = (SKPaintStyle.Stroke, 1.3f);
        foreach (float edge in (ReadOnlySpan<float>)[Inner, Outer])
        {
            canvas.DrawCircle(0, 0, edge, Brush.Line(Palette.Ink.WithAlpha(0.7f), 2.3f));
            canvas.DrawCircle(0, 0, edge, gold);
        }
    });

    /// <param name="key">A key of the string table.</param>
    /// <param name="radius">In metres.</param>
    public static Node Build(string key, Colour colour, float radius)
    {
        var ring = new Node("Ring");
        ring.Add(new MenuRingRotator { m_rotateAxis = Vector3.UnitZ, spinSpeed = DegreesPerSecond, m_rotation = FirstDegrees });

        float unit = radius / 50;
        var band = ring.AddPicture("Band", Band, new Vector2(2 * radius));
        band.Colour = colour;
        band.Node.AddPicture("Gilding", Gilding, new Vector2(2 * radius));
        foreach (float degrees in (ReadOnlySpan<float>)[0, 180])
        {
            var word = band.Node.AddText(
                "Word", Look.Trans(key), Lettering.Light, new Vector2(MathF.Tau * Middle * WordShare, Outer - Inner) * unit);
            (word.ArcRadius, word.Colour) = (Middle * unit, Palette.Cream);
            word.Node.LocalEuler = new Vector3(0, 0, degrees);
        }

        return ring;
    }

    private static Colour Shadow(float alpha) => Colour.Black.WithAlpha(alpha);
}

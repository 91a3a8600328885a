namespace Orchavel.Content;

/// <summary>White pictures that particles and glows share and tint.</summary>
public static class Sprites
{
    public static Texture Glow { get; } = Painted("Glow", canvas => canvas.DrawPaint(Brush.Radial(default, 50, Faint(1), Faint(0.5f), Faint(0.18f), Faint(0.04f), Faint(0))));

    public static Texture Dot { get; } = Painted("Dot", canvas => canvas.DrawCircle(0, 0, 42, Brush.Fill(Colour.White, blur: 2)));

    public static Texture Ring { get; } = Painted("Ring", canvas => canvas.DrawCircle(0, 0, 40, Brush.Line(Colour.White, 5, blur: 2)));

    public static Texture Sparkle { get; } = Painted("Sparkle", canvas =>
    {
        canvas.DrawPaint(Brush.Radial(default, 32, Faint(0.6f), Faint(0.15f), Faint(0)));
        canvas.DrawPath(Brush.Outline("M0 -48 Q4 -4 48 0 Q4 4 0 48 Q-4 4 -48 0 Q-4 -4 0 -48Z"), Brush.Fill(Colour.White));
    });

    /// <summary>A billow of smoke or steam, lit from above.</summary>
    public static Texture Puff { get; } = Painted("Puff", canvas =>
    {
        for (int i = 0; i < 9; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            float reach = 23 - i * 2.2f;
            canvas.DrawCircle(cos * reach, sin * reach, 15 + 5 * Noise.Scatter(i), Brush.Fill(Colour.White.Shaded(0.88f - sin * reach / 190), blur: 3));
        }
    });

    /// <summary>A material that adds its light to what is behind it.</summary>
    public static Material Glowing(this Texture picture) => Flat(picture, Blending.Additive);

    /// <summary>A material that covers what is behind it.</summary>
    public static Material Covering(this Texture picture) => Flat(picture, Blending.Alpha);

    /// <summary>A square picture painted in coordinates from −50 to 50.</summary>
    public static Texture Painted(string name, Action<SKCanvas> paint, int pixels = 128) => new(name, pixels, pixels, canvas =>
    {
        canvas.Scale(pixels / 100f);
        canvas.Translate(50, 50);
        paint(canvas);
    });

    private static Material Flat(Texture picture, Blending blending) =>
        new(picture.Name, Shading.Unlit) { Texture = picture, Blending = blending, IsDoubleSided = true };

    private static Colour Faint(float alpha) => Colour.White.WithAlpha(alpha);
}

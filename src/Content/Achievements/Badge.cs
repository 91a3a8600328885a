using static Orchavel.Content.Inking;

namespace Orchavel.Content;

/// <summary>An achievement's picture: a motif on enamel, in a scalloped rosette of metal with two ribbons.</summary>
/// <param name="Metal">Tells how hard it is to earn.</param>
/// <param name="Ground">The enamel and the ribbons.</param>
/// <param name="Motif">Drawn within −40 to 40.</param>
/// <param name="HasBlade">Pins a small sword on, for an achievement that unlocks a blade.</param>
public sealed record Badge(Colour Metal, Colour Ground, Action<SKCanvas> Motif, bool HasBlade)
{
    public static readonly Colour Bronze = Colour.Hex(0xC9803F);
    public static readonly Colour Silver = Colour.Hex(0xC3CDD8);
    public static readonly Colour Gold = Palette.Gold;

    private const int Pixels = 256;
    private const int Scallops = 18;

    /// <summary>Turns colours into the browns of an old print.</summary>
    private static readonly float[] Sepia =
    [
        0.20f, 0.38f, 0.08f, 0, 0.20f,
        0.19f, 0.36f, 0.07f, 0, 0.17f,
        0.16f, 0.31f, 0.06f, 0, 0.14f,
        0, 0, 0, 1, 0,
    ];

    public Texture Earned(string name) => Sprites.Painted(name, Paint, Pixels);

    public Texture Faded(string name) => Sprites.Painted(name, canvas =>
    {
        canvas.SaveLayer(new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Sepia) });
        Paint(canvas);
        canvas.Restore();
    }, Pixels);

    private static void SwordPin(SKCanvas canvas)
    {
        Inked(canvas, Disc(0, 0, 22), Palette.Cream);
        Place(canvas, Motifs.Sword, 0, 0, scale: 0.72f, degrees: 45);
    }

    private void Paint(SKCanvas canvas)
    {
        Place(canvas, Ribbon, 0, -4, degrees: 27);
        Place(canvas, Ribbon, 0, -4, degrees: -27);
        Place(canvas, Rosette, 0, -5, scale: 0.88f);
        if (HasBlade)
            Place(canvas, SwordPin, 32, 21, scale: 0.56f);
    }

    private void Ribbon(SKCanvas canvas)
    {
        Inked(canvas, "M-10 20 H10 V53 L0 46 L-10 53Z", Ground.Shaded(0.85f));
        Line(canvas, "M-5 24 V46 M5 24 V46", Palette.Cream.WithAlpha(0.7f), 1.5f);
    }

    private void Rosette(SKCanvas canvas)
    {
        var (shine, shade) = (Colour.Mix(Metal, Colour.White, 0.6f), Metal.Shaded(0.65f));
        var tips = Enumerable.Range(1, Scallops)
            .Select(i => float.SinCosPi(2f * i / Scallops))
            .Select(turn => FormattableString.Invariant($"A10 10 0 0 1 {45 * turn.SinPi} {-45 * turn.CosPi}"));
        var edge = Brush.Outline($"M0 -45 {string.Join(' ', tips)}Z");
        canvas.DrawPath(edge, Brush.Gradient(new(-30, -45), new(30, 45), shine, Metal, shade));
        canvas.DrawPath(edge, Brush.Line(Palette.Ink, 2.5f));

        canvas.DrawCircle(0, 0, 41.5f, Brush.Gradient(new(-30, -40), new(30, 40), shade, shine));
        canvas.DrawCircle(0, 0, 38.5f, Brush.Radial(new(0, -6), 48, Colour.Mix(Ground, Palette.Cream, 0.4f), Ground, Ground.Shaded(0.6f)));
        canvas.DrawPath(Star(0, 0, 38, 14, 12), Brush.Fill(Colour.White.WithAlpha(0.1f)));
        canvas.DrawCircle(0, 0, 38.5f, Brush.Line(Palette.Ink, 1.6f));
        Place(canvas, Motif, 0, 0, scale: 0.88f);
    }
}

/*
 * Draws the control hints from vector shapes. Each static property gives Painted a name and a
 * paint action, directly or through Key; Painted moves the origin to the middle of the picture and
 * then runs the action. Coordinates therefore run from −150 to 150 across and −100 to 100 down.
 * The mice share PaintMouse and the keys PaintKey.
 */
namespace Orchavel.Content;

/// <summary>Painted mice and keys for signs that say what to press. All are three wide to two high.</summary>
public static class InputPictures
{
    private const int Width = 300;
    private const int Height = 200;

    private const string MouseBody = "M0 -82C36 -82 52 -58 52 -18V22C52 62 30 84 0 84C-30 84 -52 62 -52 22V-18C-52 -58 -36 -82 0 -82Z";
    private const string Chevron = "M0 -20L19 2H7V20H-7V2H-19Z";

    /// <summary>
    /// Clockwise from the top. LetterKeys pairs this order with "WDSA" and ArrowKeys turns its
    /// arrow a quarter per index, so a new order must change both. Centres 96 apart across and 94
    /// down leave gaps of 8 between keys of 88 by 86.
    /// </summary>
    private static readonly SKPoint[] ClusterKeys = [new(0, -47), new(96, 47), new(0, 47), new(-96, 47)];

    public static Texture LeftButtonSwipe { get; } = Painted("LeftButtonSwipe", canvas => PaintSwipe(canvas, side: -1));

    public static Texture RightButtonSwipe { get; } = Painted("RightButtonSwipe", canvas => PaintSwipe(canvas, side: 1));

    public static Texture LeftButtonClick { get; } = Painted("LeftButtonClick", canvas => PaintClick(canvas, side: -1));

    public static Texture RightButtonClick { get; } = Painted("RightButtonClick", canvas => PaintClick(canvas, side: 1));

    public static Texture LetterKeys { get; } = Painted("LetterKeys", canvas =>
    {
        foreach (var (centre, letter) in ClusterKeys.Zip("WDSA"))
            PaintKey(canvas, centre, new SKSize(88, 86), letter.ToString());
    });

    public static Texture ArrowKeys { get; } = Painted("ArrowKeys", canvas =>
    {
        foreach (var (quarter, centre) in ClusterKeys.Index())
        {
            PaintKey(canvas, centre, new SKSize(88, 86), "");
            canvas.Save();
            // The face of a key is 15% shorter than its cap, 12.9 of 86, so its middle lies about
            // 6 above the key's centre.
            canvas.Translate(centre.X, centre.Y - 6);
            // Chevron points up and positive angles turn clockwise: index 1 gives 90°, a right
            // arrow on the right-hand key.
            canvas.RotateDegrees(90 * quarter);
            canvas.DrawPath(Brush.Outline(Chevron), Brush.Fill(Palette.Ink));
            canvas.Restore();
        }
    });

    public static Texture Enter { get; } = Key("Enter", 260);

    public static Texture Escape { get; } = Key("Esc", 190);

    public static Texture F11 { get; } = Key("F11", 190);

    /// <summary>
    /// The name is also the legend painted on the key.
    /// </summary>
    private static Texture Key(string name, float width) =>
        Painted(name, canvas => PaintKey(canvas, default, new SKSize(width, 136), name));

    private static Texture Painted(string name, Action<SKCanvas> paint) => new(name, Width, Height, canvas =>
    {
        canvas.Translate(Width / 2f, Height / 2f);
        paint(canvas);
    });

    private static void PaintClick(SKCanvas canvas, int side)
    {
        canvas.Translate(-side * 10, 8);
        PaintMouse(canvas, side);
        // Mirrors the ticks, which are written for the left, when side is 1. The mouse has to be
        // painted first: mirrored too, its right button, 0 to 60, would land at −60 to 0.
        canvas.Scale(-side, 1);
        canvas.DrawPath(Brush.Outline("M-70 -38L-102 -38M-64 -66L-92 -82M-44 -86L-54 -100"), Brush.Line(Palette.Vermilion, 9));
    }

    private static void PaintSwipe(SKCanvas canvas, int side)
    {
        canvas.DrawPath(Brush.Outline("M-146 74Q-40 -50 146 -66Q-10 -6 -146 74Z"), Brush.Fill(Palette.Jade));
        canvas.DrawPath(Brush.Outline("M-104 84Q10 6 138 -28Q16 28 -104 84Z"), Brush.Fill(Palette.Jade.WithAlpha(0.55f)));
        PaintMouse(canvas, side);
    }

    /// <param name="side">Which button is down: −1 the left, 1 the right.</param>
    private static void PaintMouse(SKCanvas canvas, int side)
    {
        using var body = Brush.Outline(MouseBody);
        canvas.DrawPath(body, Brush.Gradient(new(-40, -60), new(50, 84), Colour.White, Palette.Cream, Palette.Parchment));
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        // With side −1 the edges run from 0 to −60, and Standardized puts them in order. The clip
        // trims the rectangle to the body.
        canvas.DrawRect(new SKRect(0, -90, side * 60, -6).Standardized, Brush.Fill(Palette.Vermilion));
        // Lifts the clip, which would hide the outer half of the outline.
        canvas.Restore();

        canvas.DrawPath(body, Brush.Line(Palette.Ink, 8));
        canvas.DrawPath(Brush.Outline("M-52 -6H52M0 -82V-6"), Brush.Line(Palette.Ink, 6));
        canvas.DrawLine(0, -54, 0, -34, Brush.Line(Palette.Ink, 18));
        canvas.DrawLine(0, -54, 0, -34, Brush.Line(Palette.Straw, 8));
    }

    private static void PaintKey(SKCanvas canvas, SKPoint centre, SKSize size, string legend)
    {
        var cap = SKRect.Create(centre.X - size.Width / 2, centre.Y - size.Height / 2, size.Width, size.Height);
        var top = cap with { Bottom = cap.Bottom - size.Height * 0.15f };
        canvas.DrawRoundRect(cap, 16, 16, Brush.Fill(Palette.Straw.Shaded(0.9f)));
        canvas.DrawRoundRect(top, 16, 16, Brush.Gradient(new(0, top.Top), new(0, top.Bottom), Colour.White, Palette.Cream));
        canvas.DrawRoundRect(cap, 16, 16, Brush.Line(Palette.Ink, 7));
        canvas.DrawText(legend, Lettering.Body, SKRect.Inflate(top, -10, 4), size.Height * 0.68f);
    }
}

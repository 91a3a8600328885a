namespace Orchavel.Content;

/// <summary>Lives are hearts: whole while the player has them, broken when they are lost.</summary>
public static class Hearts
{
    private const string Shape = "M0,40 C-14,28 -42,10 -42,-14 C-42,-40 -10,-46 0,-22 C10,-46 42,-40 42,-14 C42,10 14,28 0,40 Z";
    private const string LeftOfCrack = "M-60,-60 L0,-60 L0,-22 L-8,-8 L7,2 L-5,16 L3,26 L0,40 L0,60 L-60,60 Z";
    private const int Pixels = 128;

    private static readonly Colour Bright = Colour.Hex(0xFF6A55), Deep = Colour.Hex(0xC4142C);

    private static Mesh Card => field ??= MeshBuilder.Make("Life", card => card.Turned(0, 180, 0).Card(0.64f, 0.64f));

    /// <summary>The whole heart on the left and the lost one on the right, as <see cref="Life"/> expects.</summary>
    private static Texture Icons { get; } = new("Lives", 2 * Pixels, Pixels, canvas =>
    {
        canvas.Scale(Pixels / 100f);
        canvas.Translate(50, 50);
        Paint(canvas, Brush.Outline(Shape), Bright, Deep, Palette.Cream);
        canvas.DrawOval(-22, -21, 10, 6, Brush.Fill(Colour.White.WithAlpha(0.7f), blur: 1.5f));
        canvas.Translate(100, 0);
        PaintBroken(canvas, Colour.Hex(0x3A3F58), Colour.Hex(0x22253A), Colour.Hex(0x777C99));
    });

    /// <summary>A heart in the moment of breaking.</summary>
    public static Texture Breaking { get; } = Sprites.Painted("Breaking heart", canvas => PaintBroken(canvas, Bright, Deep, Palette.Cream));

    /// <summary>Adds the sign with the three lives, and returns them from right to left: the order in which they are lost.</summary>
    public static Life[] AddLives(Node parent)
    {
        var face = HangingSign.AddTo(parent, "Lives board", HangingSign.Right, "MODE_LIVES");
        return [.. Enumerable.Range(0, LivesGameMode.LifeCount).Select(i => AddLife(face, new Vector3(0.64f * (1 - i), -0.13f, -0.03f)))];
    }

    private static Life AddLife(Node face, Vector3 place)
    {
        var icon = face.AddChild("Life", place);
        var material = Icons.Covering();
        material.TextureScale = new Vector2(0.5f, 1);
        icon.AddMesh(Card, material).SortOrder = 1;
        return icon.Add(new Life());
    }

    private static void Paint(SKCanvas canvas, SKPath heart, Colour top, Colour bottom, Colour edge)
    {
        canvas.DrawPath(heart, Brush.Gradient(new SKPoint(0, -35), new SKPoint(0, 35), top, bottom));
        canvas.DrawPath(heart, Brush.Line(edge, 3.5f));
    }

    private static void PaintBroken(SKCanvas canvas, Colour top, Colour bottom, Colour edge)
    {
        foreach (var (part, way) in ((SKPathOp, int)[])[(SKPathOp.Intersect, -1), (SKPathOp.Difference, 1)])
        {
            canvas.Save();
            canvas.Scale(0.86f);
            canvas.Translate(way * 3, 0);
            canvas.RotateDegrees(way * 7, 0, 40);
            Paint(canvas, Brush.Outline(Shape).Op(Brush.Outline(LeftOfCrack), part), top, bottom, edge);
            canvas.Restore();
        }
    }
}

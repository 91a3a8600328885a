namespace Orchavel.Engine;

/// <summary>A texture, or without one a plain colour, stretched over the <see cref="UiRect"/> of its node.</summary>
public sealed class Picture(Texture? texture = null) : UiElement
{
    private QuadBatch? quads;

    public Texture? Texture { get; set; } = texture;

    /// <summary>Multiplies the texture.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>How much of the width is shown, from the left: 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public NineSlice Border { get; set; }

    protected override void OnCloned() => quads = null;

    private protected override void DrawOwn(in UiPass pass)
    {
        if (Colour.A <= 0)
            return;

        var area = Node.Require<UiRect>().Area;
        var edge = Vector2.Min(new Vector2(Border.Width), area.Size / 2);
        var uvEdge = Texture is null ? default : new Vector2(Border.Pixels / Texture.Width, Border.Pixels / Texture.Height);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + edge, area.Max - edge, area.Max];
        ReadOnlySpan<Vector2> uvs = [new(0, 1), new(uvEdge.X, 1 - uvEdge.Y), new(1 - uvEdge.X, uvEdge.Y), new(1, 0)];

        quads ??= new QuadBatch();
        quads.Begin(pass, WorldAt(pass.List.Blend));
        quads.ShowOnly(area with { Max = area.At(new Vector2(Maths.Clamp01(Fill), 1)) });
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                quads.Add(Cell(cuts, column, row), Cell(uvs, column, row));
        }

        quads.End(pass, Texture, Colour);
    }

    private static Area Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}

/// <summary>A frame that keeps its width however the picture is stretched.</summary>
/// <param name="Pixels">Its width in the texture.</param>
/// <param name="Width">Its width on the picture, in the node's units.</param>
public readonly record struct NineSlice(float Pixels, float Width);

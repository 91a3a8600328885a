namespace Orchavel.Engine;

/// <summary>A text painted into a texture at one resolution. Labels that show the same share one.</summary>
internal sealed class TextSheet
{
    private const int LongestSide = 2048;
    private const int MostKept = 512;

    private static readonly Dictionary<(TextBlock, float), TextSheet> Recent = [];

    private TextSheet(TextBlock block, float pixelsPerEm)
    {
        var layout = new TextLayout(block);
        var ink = layout.Bounds;
        Place = new Area(new Vector2(ink.Min.X, -ink.Max.Y), new Vector2(ink.Max.X, -ink.Min.Y));

        var pixels = ink.Size * Math.Min(pixelsPerEm, LongestSide / Math.Max(ink.Size.X, ink.Size.Y));
        var (width, height) = (Math.Max((int)pixels.X, 1), Math.Max((int)pixels.Y, 1));
        Texture = new Texture(block.Text, width, height, canvas =>
        {
            canvas.Scale(width / ink.Size.X, height / ink.Size.Y);
            canvas.DrawText(layout, -ink.Min, 1);
        });
    }

    public Texture Texture { get; }

    /// <summary>Where the texture goes, in ems from the centre of the block's box, with y up.</summary>
    public Area Place { get; }

    public static TextSheet Of(TextBlock block, float pixelsPerEm)
    {
        if (Recent.TryGetValue((block, pixelsPerEm), out var sheet))
            return sheet;

        // Labels hold on to the sheets that they show, so forgetting them all costs little.
        if (Recent.Count >= MostKept)
            Recent.Clear();

        return Recent[(block, pixelsPerEm)] = new TextSheet(block, pixelsPerEm);
    }
}

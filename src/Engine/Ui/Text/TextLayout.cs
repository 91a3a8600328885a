using SkiaSharp;

namespace Orchavel.Engine;

/// <summary>A shaped, wrapped and fitted text: glyphs about the centre of its box, with y down. Immutable.</summary>
public sealed class TextLayout
{
    /// <summary>From the middle of a capital down to the baseline, in ems.</summary>
    internal const float HalfCapital = 0.36f;

    private const float ShrinkStep = 0.95f;
    private const float SmallestScale = 0.05f;

    private readonly TextBlock block;
    private readonly List<Glyph> glyphs = [];

    public TextLayout(TextBlock block)
    {
        this.block = block;
        var paragraphs = block.Text.Split('\n').Select(text => Scripts.SplitAtBreaks(text).ConvertAll(Measure)).ToList();
        while (Scale > SmallestScale && !Fits(Wrap(paragraphs, Room.X)))
            Scale *= ShrinkStep;

        var lines = Wrap(paragraphs, NarrowestWidth(paragraphs));
        Lines = lines.ConvertAll(line => line.Text);
        for (int i = 0; i < lines.Count; i++)
            Set(lines[i].Text, (i - (lines.Count - 1) / 2f) * block.Style.LineHeight);

        Bounds = MeasureInk();
    }

    public IReadOnlyList<string> Lines { get; }

    /// <summary>1, or less if the text had to shrink.</summary>
    public float Scale { get; } = 1;

    /// <summary>Everything that gets painted, in the block's ems.</summary>
    public Area Bounds { get; }

    internal TextStyle Style => block.Style;

    /// <summary>In ems of the shrunken font.</summary>
    internal IReadOnlyList<Glyph> Glyphs => glyphs;

    private Vector2 Room => block.Box / Scale;

    private Span Measure(string text) => new(text, Shape(text, []), Shape(text.TrimEnd(), []));

    // The allowance keeps a box of exactly one line's height from failing by a rounding error.
    private bool Fits(List<Span> lines) =>
        lines.Count * block.Style.LineHeight <= Room.Y * 1.001f && lines.TrueForAll(line => line.InkWidth <= Room.X);

    /// <summary>The least width that needs no further line, which evens the lines out and leaves no word alone on the last.</summary>
    private float NarrowestWidth(List<List<Span>> paragraphs)
    {
        int lineCount = Wrap(paragraphs, Room.X).Count;
        float width = Room.X;
        while (lineCount > paragraphs.Count && width > 1 && Wrap(paragraphs, width * ShrinkStep).Count == lineCount)
            width *= ShrinkStep;

        return width;
    }

    private List<Span> Wrap(List<List<Span>> paragraphs, float width)
    {
        var lines = new List<Span>();
        foreach (var pieces in paragraphs)
        {
            var line = new Span("", 0, 0);
            foreach (var piece in pieces)
            {
                if (line.Text != "" && line.Width + piece.InkWidth > width && block.ArcRadius == 0)
                {
                    lines.Add(line with { Text = line.Text.TrimEnd() });
                    line = piece;
                }
                else
                {
                    line = new Span(line.Text + piece.Text, line.Width + piece.Width, line.Width + piece.InkWidth);
                }
            }

            lines.Add(line with { Text = line.Text.TrimEnd() });
        }

        return lines;
    }

    private void Set(string line, float middle)
    {
        var shaped = new List<Glyph>();
        float width = Shape(line, shaped);
        float left = block.Align switch
        {
            TextAlign.Left => -Room.X / 2,
            TextAlign.Right => Room.X / 2 - width,
            _ => -width / 2,
        };

        foreach (var glyph in shaped)
            glyphs.Add(Bend(glyph with { Position = glyph.Position + new Vector2(left, middle + HalfCapital) }));
    }

    private Glyph Bend(Glyph glyph)
    {
        if (block.ArcRadius == 0)
            return glyph;

        float radius = block.ArcRadius / Scale;
        float turn = (glyph.Position.X + glyph.Advance / 2) / radius;
        var atTop = new Vector2(-glyph.Advance / 2, glyph.Position.Y - radius);
        return glyph with { Position = Vector2.Transform(atTop, Matrix3x2.CreateRotation(turn)), Turn = turn };
    }

    /// <summary>Appends the glyphs of one line from left to right, and returns its width.</summary>
    private float Shape(string line, List<Glyph> shaped)
    {
        float x = 0;
        foreach (var (run, isRightToLeft) in Scripts.SplitByDirection(line, block.Text.Any(c => Scripts.IsRightToLeft(c))))
        {
            foreach (var (text, font) in SplitByFont(run, isRightToLeft))
                x = font.Shape(text, isRightToLeft, x, block.Style.Tracking, shaped);
        }

        return x;
    }

    private List<(string Text, LoadedFont Font)> SplitByFont(string run, bool isRightToLeft)
    {
        var parts = new List<(string Text, LoadedFont Font)>();
        foreach (var rune in run.EnumerateRunes())
        {
            var font = Fonts.For(block.Style.Face, block.Language, rune.Value);
            if (parts.Count > 0 && parts[^1].Font == font)
                parts[^1] = (parts[^1].Text + rune, font);
            else
                parts.Add((rune.ToString(), font));
        }

        if (isRightToLeft)
            parts.Reverse();

        return parts;
    }

    private Area MeasureInk()
    {
        var ink = SKRect.Empty;
        foreach (var glyph in glyphs.Where(glyph => !glyph.Outline.IsEmpty))
        {
            var box = TextPainter.PlacementOf(glyph).MapRect(glyph.Outline.Bounds);
            ink = ink.IsEmpty ? box : SKRect.Union(ink, box);
        }

        if (!ink.IsEmpty)
            ink.Inflate(block.Style.Margin, block.Style.Margin);

        return new Area(new Vector2(ink.Left, ink.Top) * Scale, new Vector2(ink.Right, ink.Bottom) * Scale);
    }

    /// <summary>A stretch of text, with its width with and without the spaces at its end.</summary>
    private readonly record struct Span(string Text, float Width, float InkWidth);
}

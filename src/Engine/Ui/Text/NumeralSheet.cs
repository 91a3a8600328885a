/*
 * Paints all of Characters once per style and size into a row of square cells, and writes a text
 * by laying one quad per character over its cell. Label asks Covers first, gets the sheet from Of,
 * which paints only on a miss, and has AddQuads fill a batch that Label begins and ends. Cell,
 * advances and line height are in ems, so that AddQuads can scale them to the font size.
 */
using System.Buffers;

namespace Orchavel.Engine;

/// <summary>The digits and signs of one style side by side in a texture, so that a running score or clock paints nothing.</summary>
internal sealed class NumeralSheet
{
    private const string Characters = "0123456789:+-";
    private const float CellWidthOfInk = 0.8f;
    private const int WidestTexture = 4096;

    private static readonly SearchValues<char> Known = SearchValues.Create(Characters);
    private static readonly Dictionary<(TextStyle, float), NumeralSheet> Sheets = [];

    private readonly float[] advances;
    private readonly Vector2 cell;
    private readonly float lineHeight;

    private NumeralSheet(TextStyle style, float pixelsPerEm)
    {
        var layouts = Characters.Select(c => new TextLayout(new TextBlock(c.ToString(), style, new Vector2(2)))).ToArray();

        // Neighbours stand a little apart, or each one's outline would cover the one before.
        advances = [.. layouts.Select(layout => layout.Glyphs[0].Advance + style.Tracking + style.Weight + style.OutlineWidth / 2)];
        cell = new Vector2(CellWidthOfInk + 2 * style.Margin);
        lineHeight = style.LineHeight;

        // At most 4096 / 13 = 315 pixels, so that the whole row stays within the widest texture.
        int side = Math.Min((int)MathF.Ceiling(cell.X * pixelsPerEm), WidestTexture / Characters.Length);
        Texture = new Texture("Numerals", side * Characters.Length, side, canvas =>
        {
            // The scale follows the rounded or capped side, not pixelsPerEm, so that the drawing
            // matches its cell.
            for (int i = 0; i < layouts.Length; i++)
                canvas.DrawText(layouts[i], new Vector2(i + 0.5f, 0.5f) * side, side / cell.X);
        });
    }

    public Texture Texture { get; }

    public static bool Covers(in TextBlock block) => block.ArcRadius == 0 && !block.Text.AsSpan().ContainsAnyExcept(Known);

    public static NumeralSheet Of(TextStyle style, float pixelsPerEm) => Sheets.TryGetValue((style, pixelsPerEm), out var sheet)
        ? sheet
        : Sheets[(style, pixelsPerEm)] = new NumeralSheet(style, pixelsPerEm);

    public void AddQuads(QuadBatch quads, in TextBlock block, Vector2 centre, float fontSize)
    {
        float width = 0;
        foreach (char c in block.Text)
            width += advances[Characters.IndexOf(c)];

        // The box is in ems of fontSize. Text shrinks to fit but is never enlarged: 4 ems in a box
        // 2 wide halve the em.
        float em = fontSize * Math.Min(1, Math.Min(block.Box.X / width, block.Box.Y / lineHeight));
        float slack = block.Box.X * fontSize - width * em;
        float x = centre.X - width * em / 2 + block.Align switch { TextAlign.Left => -slack / 2, TextAlign.Right => slack / 2, _ => 0 };
        foreach (char c in block.Text)
        {
            int index = Characters.IndexOf(c);
            var middle = new Vector2(x + advances[index] * em / 2, centre.Y);
            // V is 1 at the bottom, as texture coordinates run downwards.
            var uv = new Area(new Vector2((float)index / Characters.Length, 1), new Vector2((index + 1f) / Characters.Length, 0));
            quads.Add(new Area(middle - cell * em / 2, middle + cell * em / 2), uv);
            x += advances[index] * em;
        }
    }
}

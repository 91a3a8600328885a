using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orchavel.Engine;

/// <summary>One glyph of a text, in ems with y down.</summary>
/// <param name="Outline">Its shape, <see cref="LoadedFont.OutlineSize"/> units to the em, from its origin on the baseline.</param>
/// <param name="Position">Where that origin lies.</param>
/// <param name="Advance">The room that it takes on its line.</param>
/// <param name="IsDense">Whether it has so many strokes that thickening them would clog it.</param>
/// <param name="Turn">Radians clockwise about its origin.</param>
internal readonly record struct Glyph(SKPath Outline, Vector2 Position, float Advance, bool IsDense, float Turn = 0);

/// <summary>One font file, kept for the life of the process. May be used from any thread.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Never unloaded.")]
internal sealed class LoadedFont(SKTypeface typeface)
{
    public const float OutlineSize = 100;

    private readonly SKFont font = new(typeface, OutlineSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
    private readonly ConcurrentDictionary<uint, SKPath> outlines = [];
    private readonly Lazy<SKShaper> shaper = new(() => new SKShaper(typeface));

    public bool Has(int codePoint) => font.ContainsGlyph(codePoint);

    /// <summary>Appends the glyphs of a run of one direction from left to right, and returns where the next run starts.</summary>
    public float Shape(string run, bool isRightToLeft, float start, float tracking, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.Direction = isRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();

        var shaped = shaper.Value.Shape(buffer, font);
        bool isDense = run.Any(Scripts.IsEastAsian);
        float spread = isRightToLeft ? 0 : tracking;
        for (int i = 0; i < shaped.Codepoints.Length; i++)
        {
            ushort id = (ushort)shaped.Codepoints[i];
            var outline = outlines.GetOrAdd(id, _ => font.GetGlyphPath(id) ?? new SKPath());
            var position = new Vector2(shaped.Points[i].X, shaped.Points[i].Y) / OutlineSize + new Vector2(start + spread * (i + 0.5f), 0);
            glyphs.Add(new Glyph(outline, position, font.GetGlyphWidths([id])[0] / OutlineSize, isDense));
        }

        return start + shaped.Width / OutlineSize + spread * shaped.Codepoints.Length;
    }
}

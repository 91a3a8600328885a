namespace Orchavel.Content;

/// <summary>The game's styles of text.</summary>
public static class Lettering
{
    private static readonly FontFace Slanted = new("Noto Serif", IsItalic: true);
    private static readonly FontFace Upright = new("Noto Serif");

    /// <summary>Gilded and outlined; reads on anything, the sky included.</summary>
    public static TextStyle Title { get; } = Shout(Colour.Hex(0xFFF3B0), Colour.Hex(0xFFAE24));

    /// <summary>As <see cref="Title"/>, upright, for scores and clocks.</summary>
    public static TextStyle Number { get; } = Title with { Face = Upright };

    /// <summary>White with a dark outline, to be tinted with <see cref="Label.Colour"/>.</summary>
    public static TextStyle Light { get; } = new()
    {
        Face = Upright,
        Weight = 0.015f,
        Outline = Palette.Ink,
        OutlineWidth = 0.07f,
        Shadow = Palette.Ink.WithAlpha(0.5f),
        ShadowOffset = new Vector2(0, 0.05f),
    };

    /// <summary>Ink on parchment.</summary>
    public static TextStyle Body { get; } = new() { Face = Upright, Fill = Palette.Ink, Weight = 0.008f };

    /// <summary>Red ink on parchment.</summary>
    public static TextStyle Heading { get; } = new()
    {
        Face = Slanted,
        Fill = Palette.Vermilion.Shaded(0.85f),
        FillBelow = Palette.Lacquer,
        Weight = 0.035f,
    };

    /// <summary>The title style in other colours. Keep the result: equal styles share their textures.</summary>
    public static TextStyle Shout(Colour top, Colour bottom) => new()
    {
        Face = Slanted,
        Fill = top,
        FillBelow = bottom,
        Weight = 0.05f,
        Tracking = 0.025f,
        Outline = Palette.Ink,
        OutlineWidth = 0.08f,
        Shadow = Palette.Ink.WithAlpha(0.55f),
        ShadowOffset = new Vector2(0.025f, 0.07f),
    };
}

namespace Orchavel.Engine;

/// <summary>A text and everything that decides where its letters go.</summary>
/// <param name="Text">Line feeds end its paragraphs.</param>
/// <param name="Style">The face and the spacing.</param>
/// <param name="Box">The room in ems. The text wraps, and then shrinks, to fit it.</param>
public readonly record struct TextBlock(string Text, TextStyle Style, Vector2 Box)
{
    public TextAlign Align { get; init; } = TextAlign.Centre;

    /// <summary>A language tag, which picks the national forms of ideographs.</summary>
    public string Language { get; init; } = "en";

    /// <summary>Bends the text around the box's centre at this many ems: over the top, or if negative along the bottom.</summary>
    public float ArcRadius { get; init; }
}

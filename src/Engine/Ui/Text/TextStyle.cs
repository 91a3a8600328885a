namespace Orchavel.Engine;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>A family of the system's fonts. Scripts that it lacks come from a fitting other family.</summary>
public sealed record FontFace(string Family, bool IsBold = true, bool IsItalic = false);

/// <summary>How letters are painted. Lengths are in ems, the size of the font.</summary>
public sealed record TextStyle
{
    public static TextStyle Plain { get; } = new();

    public FontFace Face { get; init; } = new("Noto Serif");

    public Colour Fill { get; init; } = Colour.White;

    /// <summary>The colour at the foot of the letters, for a gradient from <see cref="Fill"/> at their top.</summary>
    public Colour? FillBelow { get; init; }

    /// <summary>Thickens every stroke by this much.</summary>
    public float Weight { get; init; }

    public Colour Outline { get; init; } = Colour.Black;

    public float OutlineWidth { get; init; }

    public Colour Shadow { get; init; } = Colour.Clear;

    /// <summary>To the right and down.</summary>
    public Vector2 ShadowOffset { get; init; }

    public float ShadowBlur { get; init; }

    /// <summary>Added between letters, except in scripts that join them.</summary>
    public float Tracking { get; init; }

    public float LineHeight { get; init; } = 1.25f;

    /// <summary>How far the paint reaches beyond the bare letters.</summary>
    internal float Margin => Weight / 2 + OutlineWidth + ShadowOffset.Length() + 2.5f * ShadowBlur + 0.06f;
}

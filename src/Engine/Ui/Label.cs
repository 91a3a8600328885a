namespace Orchavel.Engine;

/// <summary>
/// A text, centred on its node or, if the node has a <see cref="UiRect"/>, wrapped and shrunk to fit that. It is shaped and
/// painted only when it is drawn and has changed, and texts of digits and signs alone are never painted again.
/// </summary>
public sealed class Label : UiElement
{
    private const float UnboundedEms = 1000;

    /// <summary>The cosine of the angle from the middle of a wide view to its side.</summary>
    private const float EdgeOfView = 0.7f;

    private QuadBatch? quads;
    private TextResolution resolution;
    private (TextBlock Block, float PixelsPerEm) painted;
    private TextSheet? sheet;

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = TextStyle.Plain;

    /// <summary>Multiplies all the colours of the style.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The em in the node's units; capitals are 0.7 of it high.</summary>
    public float FontSize { get; set; } = 0.1f;

    /// <summary>The place of each line within the rectangle.</summary>
    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>
    /// Bends the text around the centre at this distance: over the top, or if negative along the bottom. The rectangle's width
    /// is then the longest that the arc may be.
    /// </summary>
    public float ArcRadius { get; set; }

    /// <inheritdoc cref="TextBlock.Language"/>
    public string Language { get; set; } = "en";

    /// <summary>What would be painted now.</summary>
    public TextBlock Block => new(Text, Style, Node.Get<UiRect>()?.Size / FontSize ?? new Vector2(UnboundedEms))
    {
        Align = Align,
        Language = Language,
        ArcRadius = ArcRadius / FontSize,
    };

    protected override void OnCloned() => quads = null;

    private protected override void DrawOwn(in UiPass pass)
    {
        if (Text.Length == 0 || Colour.A <= 0 || FontSize <= 0)
            return;

        var world = WorldAt(pass.List.Blend);
        float depth = DepthOf(world.Translation, pass.List.Eye);
        float pixelsPerEm = resolution.Follow(FontSize * world.X.Length() * pass.List.PixelsPerMetre / depth);
        var centre = Node.Get<UiRect>()?.Area.Centre ?? Vector2.Zero;
        var block = Block;

        quads ??= new QuadBatch();
        quads.Begin(pass, world);
        if (NumeralSheet.Covers(block))
        {
            var numerals = NumeralSheet.Of(Style, pixelsPerEm);
            numerals.AddQuads(quads, block, centre, FontSize);
            quads.End(pass, numerals.Texture, Colour);
            return;
        }

        if (sheet is null || painted != (block, pixelsPerEm))
            (sheet, painted) = (TextSheet.Of(block, pixelsPerEm), (block, pixelsPerEm));

        quads.Add(new Area(centre + sheet.Place.Min * FontSize, centre + sheet.Place.Max * FontSize), QuadBatch.WholeTexture);
        quads.End(pass, sheet.Texture, Colour);
    }

    // Things look larger towards the edge of a flat view. Beyond the edge the depth runs down to nothing, and must not count.
    private static float DepthOf(Vector3 point, Pose eye)
    {
        var offset = point - eye.Position;
        return Math.Max(Vector3.Dot(offset, eye.Rotation.Rotate(Vector3.UnitZ)), offset.Length() * EdgeOfView) + Vectors.Epsilon;
    }
}

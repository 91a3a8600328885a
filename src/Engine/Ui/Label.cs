namespace Orchavel.Engine;

/// <summary>
/// A text, centred on its node or, if the node has a <see cref="UiRect"/>, wrapped and shrunk to fit that. It is shaped and
/// painted only when it is drawn and has changed, or ahead where the sizes it shows at are known, and texts of digits and
/// signs alone are never painted again.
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
    private float[] paintedAhead = [];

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

    /// <summary>
    /// The sizes of the em in the view, in metres at one metre from the eye, at which the label is shown each time: those that it
    /// comes to rest at and those that it grows to for a moment. None if they are not known ahead. See <see cref="PaintAhead"/>.
    /// </summary>
    public float[] EmShown { get; set; } = [];

    /// <summary>What would be painted now.</summary>
    public TextBlock Block => new(Text, Style, Node.Get<UiRect>()?.Size / FontSize ?? new Vector2(UnboundedEms))
    {
        Align = Align,
        Language = Language,
        ArcRadius = ArcRadius / FontSize,
    };

    /// <summary>
    /// Hands a renderer what the label will show at the sizes of <see cref="EmShown"/>, to be painted as a scene starts, so that
    /// the pictures that first show it paint nothing. From then on it is shown at those sizes alone, at the smallest that is
    /// as fine as the view needs, and is not painted anew at each size that it passes through as it grows. Does nothing if the
    /// sizes are not known.
    /// </summary>
    /// <param name="pixelsPerMetre">How many pixels a metre covers one metre away.</param>
    public void PaintAhead(float pixelsPerMetre, Action<Texture> paint)
    {
        if (EmShown.Length == 0 || Text.Length == 0)
            return;

        if (paintedAhead.Length != EmShown.Length)
            paintedAhead = new float[EmShown.Length];

        for (int i = 0; i < EmShown.Length; i++)
            paint(TextureAt(paintedAhead[i] = resolution.Settle(EmShown[i] * pixelsPerMetre)));
    }

    protected override void OnCloned() => quads = null;

    private protected override void DrawOwn(in UiPass pass)
    {
        if (Text.Length == 0 || Colour.A <= 0 || FontSize <= 0)
            return;

        var world = WorldAt(pass.List.Blend);
        float depth = DepthOf(world.Translation, pass.List.Eye);
        float pixelsPerEm = AmongPaintedAhead(resolution.Follow(FontSize * world.X.Length() * pass.List.PixelsPerMetre / depth));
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

        var text = SheetAt(block, pixelsPerEm);
        quads.Add(new Area(centre + text.Place.Min * FontSize, centre + text.Place.Max * FontSize), QuadBatch.WholeTexture);
        quads.End(pass, text.Texture, Colour);
    }

    /// <summary>The coarsest size painted ahead that is at least as fine, else the finest of them; any size if none was.</summary>
    private float AmongPaintedAhead(float pixelsPerEm)
    {
        if (paintedAhead.Length == 0)
            return pixelsPerEm;

        float chosen = float.MaxValue, finest = 0;
        foreach (float painted in paintedAhead)
        {
            if (painted >= pixelsPerEm)
                chosen = Math.Min(chosen, painted);
            finest = Math.Max(finest, painted);
        }

        return chosen == float.MaxValue ? finest : chosen;
    }

    private Texture TextureAt(float pixelsPerEm)
    {
        var block = Block;
        return NumeralSheet.Covers(block) ? NumeralSheet.Of(Style, pixelsPerEm).Texture : SheetAt(block, pixelsPerEm).Texture;
    }

    private TextSheet SheetAt(in TextBlock block, float pixelsPerEm)
    {
        if (sheet is null || painted != (block, pixelsPerEm))
            (sheet, painted) = (TextSheet.Of(block, pixelsPerEm), (block, pixelsPerEm));

        return sheet;
    }

    // Things look larger towards the edge of a flat view. Beyond the edge the depth runs down to nothing, and must not count.
    private static float DepthOf(Vector3 point, Pose eye)
    {
        var offset = point - eye.Position;
        return Math.Max(Vector3.Dot(offset, eye.Rotation.Rotate(Vector3.UnitZ)), offset.Length() * EdgeOfView) + Vectors.Epsilon;
    }
}

/*
 * Builds the tile for one achievement as a tree of nodes, layered from the paper card up to the
 * earned seal. The textures are painted in pixels and sized in the tile's own units, and the
 * frame, ring, bar and seal take their colour from a tint. No achievement is known here: name,
 * description and badge start empty, and their nodes go to AchievementPanelSetUp.
 */
namespace Orchavel.Content;

/// <summary>One achievement on the board: its badge in a ring, its name and what it asks, and the progress or a seal once earned.</summary>
public static class AchievementTile
{
    public static readonly Vector2 Size = new(0.6f);

    /// <summary>
    /// Shared by the trough and its fill. The trough is 0.03 larger, which leaves 0.015 on each
    /// side, just under its border of 0.016, so no gap shows between them.
    /// </summary>
    private static readonly Vector2 BarSize = new(0.4f, 0.032f);

    /// <summary>Aged paper with a soft edge, for the frame to go round.</summary>
    private static Texture Card { get; } = new("Achievement card", 256, 256, canvas =>
    {
        var area = new SKRect(10, 10, 246, 246);
        // The clip holds until Restore and keeps the paper and the blurred line within the rounded
        // corners. The line is centred on the edge, so only its inner half is left to darken the
        // paper.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(area, 18), antialias: true);
        Panels.PaintPaper(canvas, area);
        canvas.DrawRoundRect(area, 18, 18, Brush.Line(Palette.Timber.WithAlpha(0.3f), 20, blur: 10));
        canvas.Restore();
    });

    /// <summary>A white double line with corner knots, to be tinted.</summary>
    private static Texture Frame { get; } = new("Achievement frame", 256, 256, canvas =>
    {
        canvas.DrawRoundRect(new SKRect(10, 10, 246, 246), 18, 18, Brush.Line(Colour.White, 7));
        canvas.DrawRoundRect(new SKRect(22, 22, 234, 234), 10, 10, Brush.Line(Colour.White.WithAlpha(0.7f), 2.5f));
        // The inner line rounds its corners by 10 pixels and so passes about 4 pixels from these
        // points; a knot of radius 7 still covers it.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(22, 22), (234, 22), (22, 234), (234, 234)])
            canvas.DrawCircle(x, y, 7, Brush.Fill(Colour.White));
    });

    private static Texture Bar { get; } = new("Achievement bar", 256, 16, canvas =>
        canvas.DrawPaint(Brush.Gradient(default, new SKPoint(0, 16), Colour.White, Colour.White.Shaded(0.7f))));

    public static Template Template { get; } = new(() =>
    {
        var tile = new Node("Achievement");
        tile.Add(new UiRect(Size));
        tile.AddPicture("Card", Card, Size);
        var frame = tile.AddPicture("Frame", Frame, Size);
        frame.Colour = Palette.Timber;

        var ring = tile.AddPicture("Ring", Sprites.Ring, new Vector2(0.24f), new Vector2(0, 0.165f));
        ring.Colour = Palette.Timber;
        var badge = tile.AddPicture("Badge", null, new Vector2(0.22f), new Vector2(0, 0.165f));

        var name = tile.AddText("Name", "", Lettering.Heading, new Vector2(0.5f, 0.072f), new Vector2(0, 0.002f));
        var description = tile.AddText("Description", "", Lettering.Body, new Vector2(0.52f, 0.14f), new Vector2(0, -0.118f), lines: 2.5f);

        var bar = tile.AddPanel("Progress", Panels.Timber, BarSize + new Vector2(0.03f), new Vector2(0, -0.228f), border: 0.016f);
        var fill = bar.Node.AddPicture("Fill", Bar, BarSize);
        fill.Colour = Palette.Jade;

        // Takes nearly the same strip as the progress bar, at a height of -0.237 against -0.228.
        var seal = tile.AddPicture("Earned", Ornaments.BrushStroke, new Vector2(0.3f, 0.075f), new Vector2(0, -0.237f));
        seal.Colour = Palette.Lacquer;
        seal.Node.LocalEuler = new Vector3(0, 0, 4);
        seal.Node.AddText("Word", Look.Trans("ACHIEVEMENT_EARNED"), Lettering.Title, new Vector2(0.22f, 0.05f));

        tile.Add(new AchievementPanelSetUp
        {
            m_nameText = name,
            m_descriptionText = description,
            m_progressBar = bar.Node,
            m_sliderValue = fill,
            m_image = badge,
            m_iconBorder = ring,
            m_mainBorder = frame,
            m_unlockedBorderColour = Palette.Gold,
            m_unlockedObject = seal.Node,
        });

        return tile;
    });
}

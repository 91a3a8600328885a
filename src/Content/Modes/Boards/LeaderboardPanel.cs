/*
 * Builds the node tree of the leaderboard page and hands its changing parts to a
 * LeaderboardDisplay. Build lays out the heading, the entries, the two messages and the place
 * label, while AddRow makes the single row that serves as the display's entry template. The texts
 * of that row and of the place label start empty, and no scores are fetched here.
 */
namespace Orchavel.Content;

/// <summary>The scroll's page after a game: the board's rows in ink on ochre bands, the player's row in vermilion.</summary>
public static class LeaderboardPanel
{
    private const float Width = 1.5f, RowHeight = 0.2f, RowGap = 0.022f;

    /// <summary>White, so that each row can be inked in its own colour.</summary>
    private static readonly TextStyle RowInk = Lettering.Body with { Fill = Colour.White, Weight = 0.02f };

    /// <summary>
    /// White for the same reason; clearing FillBelow keeps a second fill of the heading style from
    /// showing through a row's colour.
    /// </summary>
    private static readonly TextStyle RowFigures = Lettering.Heading with { Fill = Colour.White, FillBelow = null };

    /// <summary>
    /// Static initialisers run in textual order and Band comes later, so Build must not run before
    /// the class is initialised, or the row would get no texture.
    /// </summary>
    public static Template Template { get; } = new(Build);

    /// <summary>A wash of ochre laid under every second row.</summary>
    private static Texture Band { get; } = new("Board band", 512, 64, canvas =>
    {
        // Fades over the outer 12% at each end, and from full strength at mid-height to 45% at the
        // top and bottom.
        canvas.Wash(64, 8, (u, v) => Palette.Straw.WithAlpha(0.38f * Maths.SmoothStep(0, 0.12f, Math.Min(u, 1 - u))
            * (0.8f + 0.2f * Noise.At(u * 14, v * 3)) * (1 - Math.Abs(2 * v - 1) * 0.55f)));
    });

    private static Node Build()
    {
        var panel = new Node("Leaderboard panel");
        panel.AddText("Heading", Look.Trans("BOARD_HEADING"), Lettering.Heading, new Vector2(1.3f, 0.22f), new Vector2(0, 0.68f));
        panel.AddPicture("Rule", Ornaments.Divider, new Vector2(1.2f, 0.07f), new Vector2(0, 0.53f)).Colour = Palette.Lacquer;

        // Room for six rows and five gaps: 1.2 + 0.11 = 1.31. Centred on -0.17, it reaches up to
        // 0.485, just under the rule. A seventh row needs a new height and place.
        var entries = panel.AddRect("Entries", new Vector2(Width, 6 * RowHeight + 5 * RowGap), new Vector2(0, -0.17f)).Node;
        entries.Add(new StackLayout { Spacing = new Vector2(0, RowGap) });
        var row = AddRow(entries);

        var loading = panel.AddChild("Loading");
        loading.AddText("Text", Look.Trans("BOARD_LOADING"), Lettering.Body, new Vector2(1.3f, 0.14f), new Vector2(0, -0.05f));
        var failed = panel.AddChild("Failed");
        failed.AddText("Text", Look.Trans("BOARD_FAILED"), Lettering.Body, new Vector2(1.3f, 0.28f), new Vector2(0, -0.05f), lines: 2);
        // The page starts in its loading state. Both messages stand in the same place, so only one
        // should be active at a time.
        failed.SetActive(false);

        var ranking = panel.AddLabel("Place", "", Lettering.Heading, new Vector2(0.5f, 0.16f), new Vector2(0, -0.72f));
        return panel.Add(new LeaderboardDisplay
        {
            m_playerColour = Palette.Vermilion,
            m_entries = entries,
            m_entryTemplate = row,
            m_loading = loading,
            m_loadingFailed = failed,
            m_ranking = ranking,
        }).Node;
    }

    private static Node AddRow(Node entries)
    {
        var row = entries.AddRect("Row", new Vector2(Width, RowHeight)).Node;
        // Added first to lie behind the text. Its height of 0.22 almost fills the 0.222 from one
        // row to the next.
        row.AddPicture("EntryBacking", Band, new Vector2(Width, RowHeight * 1.1f));
        // Hidden, with no picture. Its box runs from -0.53 to -0.35 and the name's starts at
        // -0.43, so showing it means moving the name.
        row.AddPicture("Icon", null, new Vector2(RowHeight * 0.9f), new Vector2(-0.44f, 0)).Node.SetActive(false);

        var rank = row.AddLabel("Rank", "", RowFigures, new Vector2(0.2f, RowHeight * 0.84f), new Vector2(-0.6f, 0));
        rank.Colour = Palette.DarkTimber;
        var name = row.AddLabel("Name", "", RowInk, new Vector2(0.7f, RowHeight * 0.8f), new Vector2(-0.08f, 0));
        name.Align = TextAlign.Left;
        name.Colour = Palette.Ink;
        var points = row.AddLabel("Points", "", RowFigures, new Vector2(0.42f, RowHeight * 0.84f), new Vector2(0.52f, 0));
        points.Align = TextAlign.Right;
        points.Colour = Palette.DarkTimber;
        return row;
    }
}

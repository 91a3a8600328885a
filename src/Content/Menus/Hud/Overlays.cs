namespace Orchavel.Content;

/// <summary>What every game scene has in front of the player: the pause menu, the banner and the arrows, and their language.</summary>
public static class Overlays
{
    /// <summary>Enough for a frenzy with everything still in the air.</summary>
    private const int ArrowCount = 96;

    /// <summary>As a fraction of the height of the view.</summary>
    private const float ArrowSize = 0.1f;

    /// <summary>Wide enough to dim the whole view behind the banner, in a window of any shape.</summary>
    private const float VeilMetres = 6;

    /// <summary>The roots, the language manager first, so that it is there when the first label appears.</summary>
    public static IEnumerable<Node> Build()
    {
        var banner = Banner();
        return [new Node("LanguageManager").Add(new LanguageManager()).Node, banner.Node, PauseMenu.Build(banner).Node, Arrows().Node];
    }

    private static HUDMessage Banner()
    {
        var root = new Node("HUDMessage");
        var content = root.AddChild("Content");
        content.Add(new UiGroup { IsOverlay = true, SortOrder = -1 });

        // The content is turned to the head, which also tips it; the face tips back to stay square in the view.
        var face = content.AddChild("Face");
        face.AddPicture("Veil", null, new Vector2(VeilMetres)).Colour = Palette.Ink.WithAlpha(0.45f);
        var text = face.AddTitle("", new Vector2(0.36f, 0.085f));
        face.Add(new SquareToView());
        return root.Add(new HUDMessage { content = content, text = text });
    }

    private static FovIndicators Arrows()
    {
        var root = new Node("FovIndicators");
        var canvas = root.AddRect("Canvas", Vector2.One);
        canvas.Node.Add(new UiGroup { IsOverlay = true, SortOrder = -2 });
        canvas.Node.Add(new ViewCanvas());
        return root.Add(new FovIndicators
        {
            m_indicator = new Template<Picture>(Arrow),
            m_amountOfIndicatorToCreate = ArrowCount,
            m_parentOfIndicator = canvas,
            m_usingObjectDistanceFromPlayer = true,
            m_cutOffPointOfIndicatorsFromPlayer = 8,

            // A window has no blurred rim as a lens has: everything in it can be seen.
            m_percentageOfScreenViewsAsInside = 1,
            m_colorForBombs = Colour.Hex(0xFF3B2B),
            m_colorForFruit = Colour.Hex(0x9BE04A),
            m_colorForPowerFruit = Palette.Gold,
            m_colorForBasketEnemy = Colour.Hex(0xFF9A3C),
        });
    }

    private static Picture Arrow() => new Node("Arrow").Add(new UiRect(ArrowSize, ArrowSize)).Node.Add(new Picture(Ornaments.Arrow));
}

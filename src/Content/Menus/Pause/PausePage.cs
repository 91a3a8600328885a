namespace Orchavel.Content;

/// <summary>Builds one pause page: a framed column that grows with its buttons. Lengths are in the units of the buttons' sizes.</summary>
internal sealed class PausePage
{
    private const float Width = 1400;
    private const int GridRows = 5;

    private static readonly Vector2 Gap = new(30, 8);

    private Node buttonParent;

    public PausePage(Node parent, string name, PauseScreen.TypeOfPauseScreen type, string? titleKey = null, string? noteKey = null)
    {
        var page = buttonParent = parent.AddPanel(name, Panels.Framed, Vector2.One, border: 210).Node;
        page.Require<Picture>().IsOverlay = true;
        page.SetActive(false);

        // Every page hangs from the same line, so that the first button stays under the pointer.
        page.Require<UiRect>().Pivot = new Vector2(0.5f, 1);
        page.Add(new StackLayout { Spacing = Gap, Padding = new Vector2(150, 165) });
        page.Add(new ContentFitter());
        page.AddRect("Width", new Vector2(Width, 0));
        Screen = page.Add(new PauseScreen { m_typeOfPauseScreen = type });

        if (titleKey is not null)
            page.AddText("Title", Look.Trans(titleKey), Lettering.Heading, new Vector2(Width, 230));
        if (noteKey is not null)
            page.AddText("Note", Look.Trans(noteKey), Lettering.Body, new Vector2(Width - 60, 220), lines: 1.9f);
        if (titleKey is not null)
            page.AddPicture("Divider", Ornaments.Divider, new Vector2(1000, 62)).Colour = Palette.Lacquer;
    }

    public PauseScreen Screen { get; }

    public Button Add(string name, string markup, Action onClick)
    {
        var button = buttonParent.AddButton(name, markup, PauseScreen.ButtonSize, onClick);
        button.Node.Add(new LayoutElement { PreferredSize = PauseScreen.ButtonSize });
        return button;
    }

    public void AddAction(string name, string key, Action onClick) => Add(name, Look.Trans(key), onClick);

    public void AddLink(string name, string key, PausePage target) => AddAction(name, key, () => Screen.ChangeScreen(target.Screen));

    /// <summary>Adds one value of a setting. Choosing it loads the page again, which moves the green mark to it.</summary>
    public Button AddOption(string name, string markup, Action choose) => Add(name, markup, () =>
    {
        choose();
        Screen.LoadScreen(PauseManager.Required);
    });

    public void AddBack() => AddAction("ButtonBack", "GEN_BACK", GoBack);

    // Not through the page, which would make this one the previous page of the one before it.
    public void GoBack() => PauseManager.Required.ChangeScreen(Screen.PreviousScreen);

    /// <summary>
    /// Puts the buttons that follow in one column, which scrolls in a window some rows high to keep the highlight in view, so that
    /// the steps up and down go the way the buttons stand.
    /// </summary>
    public void StartList(float rows)
    {
        var window = buttonParent.AddRect("Window", new Vector2(Width, rows * (PauseScreen.ButtonSize.Y + Gap.Y)));
        var list = window.Node.AddRect("List", Vector2.One);
        list.Node.Add(new StackLayout { Spacing = Gap });
        list.Node.Add(new ContentFitter());

        // As wide as the window whatever is highlighted, since the window holds its content to the left.
        list.Node.AddRect("Width", new Vector2(Width, 0));
        window.Node.Add(new ScrollView { Content = list });
        window.Node.Add(new HighlightInView());
        buttonParent = list.Node;
    }

    /// <summary>Puts the buttons that follow in columns.</summary>
    public void StartGrid(int rows = GridRows)
    {
        buttonParent = Screen.Node.AddRect("Grid", Vector2.One).Node;
        buttonParent.Add(new GridLayout { CellSize = PauseScreen.ButtonSize * 1.12f, Rows = rows, Spacing = Gap });
        buttonParent.Add(new ContentFitter());
    }
}

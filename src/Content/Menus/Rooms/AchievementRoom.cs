namespace Orchavel.Content;

/// <summary>The room with the achievement board: a scroll that comes down and unrolls a strip of tiles to page through.</summary>
public static class AchievementRoom
{
    private const int Columns = 3, Rows = 2;
    private const float Distance = 2.35f, Height = 1.9f;
    private const float ArrowSize = 0.17f;
    private const float ArrowSeconds = 0.2f;

    // The board's rollers reach 30 degrees to either side, over the place of the other rooms' sign. Farther back and out, the
    // sign clears them and its outer post still shows at 16:9, whose width every narrower view keeps.
    private const float SignBearing = -38.3f, SignDistance = 4.5f;

    private static readonly Vector2 PaperSize = new(2.42f, 1.8f);
    private static readonly Vector2 Spacing = new(0.04f);
    private static readonly Vector2 Padding = new(0.04f, 0.03f);

    /// <summary>Whole pages of tiles: the window is as wide as a page and the strip's padding on the left.</summary>
    private static readonly Vector2 WindowSize =
        new Vector2(Columns, Rows) * (AchievementTile.Size + Spacing) - Spacing * Vector2.UnitY + Padding * new Vector2(1, 2);

    public static Template Template { get; } = new(() =>
    {
        var room = new Node("Achievement room");
        var scroll = new HangingScroll("Achievement scroll", Stage.At(0, Distance, Height), PaperSize);
        room.AddChild(scroll.Root);
        var manager = scroll.Root.Add(new AchievementScroll
        {
            m_achievementCanvas = Canvas,
            m_displayParent = scroll.Display,
            m_animParent = scroll.Carrier,
            m_animScroll = scroll.Roll,
            m_soundDisplay = new AudioSound(AudioType.uiResultsWhoosh),
            m_soundOpen = new AudioSound(AudioType.uiResultsScrollOpen),
            m_soundClose = new AudioSound(AudioType.uiResultsScrollClose),
        });
        scroll.Animate(manager.CallbackOpenScroll, manager.CallbackCloseScroll, manager.CallbackOpenIdle, manager.CallbackClosedIdle);

        room.AddRoomSign(SignBearing, SignDistance, "CONTROLS_TITLE",
            (InputPictures.ArrowKeys, "ACHIEVEMENTS_HOW_PAGE"),
            (InputPictures.LeftButtonSwipe, "ACHIEVEMENTS_HOW_EARN"),
            (InputPictures.LeftButtonSwipe, "ACHIEVEMENTS_HOW_LEAVE"));
        room.AddWayOut(fruit => fruit.QuitToMain());
        return room;
    });

    /// <summary>The board that the scroll unrolls: a title, the window onto the strip of tiles, and an arrow at either side.</summary>
    public static Template Canvas { get; } = new(() =>
    {
        var canvas = new Node("Achievement board");
        canvas.AddTitle(Look.Trans("ACHIEVEMENTS_TITLE"), new Vector2(1.3f, 0.26f), new Vector2(0, PaperSize.Y / 2 - 0.19f));

        float top = WindowSize.Y / 2 - 0.12f;
        var window = canvas.AddRect("Window", WindowSize, new Vector2(-WindowSize.X / 2, top));
        window.Pivot = Vector2.UnitY;
        window.Node.Add(new UiGroup());

        var strip = window.Node.AddRect("Strip", Vector2.Zero);
        strip.Pivot = Vector2.UnitY;
        strip.Node.Add(new GridLayout { CellSize = AchievementTile.Size, Rows = Rows, Spacing = Spacing, Padding = Padding });
        strip.Node.Add(new ContentFitter());
        window.Node.Add(new ScrollView { Content = strip });

        float middle = top - WindowSize.Y / 2;
        var pager = window.Node.Add(new ScrollViewPageScroller
        {
            m_contentRect = strip,
            m_leftArrow = AddArrow(canvas, "Left arrow", new Vector2(-WindowSize.X / 2 - 0.1f, middle), degrees: 90),
            m_rightArrow = AddArrow(canvas, "Right arrow", new Vector2(WindowSize.X / 2 + 0.1f, middle), degrees: -90),
            m_scrollingSound = new AudioSound(AudioType.AchievementScrolling),
        });
        AddClick(pager, pager.m_leftArrow, -1);
        AddClick(pager, pager.m_rightArrow, 1);

        canvas.Add(new SetUpAchievementBoard
        {
            m_achievementData = Achievements.Table,
            m_achievementTemplate = AchievementTile.Template,
            m_parentOfAchievements = strip.Node,
            m_achievementMenuScrolling = pager,
        });

        return canvas;
    });

    /// <summary>A click on an arrow turns the page that way, as a step of the keys does: not while the game is paused.</summary>
    private static void AddClick(ScrollViewPageScroller pager, Picture arrow, int direction) =>
        arrow.Node.Add(new Button()).Clicked += () =>
        {
            if (PauseManager.Instance is not { m_isPaused: true })
                pager.Scroll(direction);
        };

    /// <summary>An arrow that grows in with "appear" and shrinks away with "disappear".</summary>
    private static Picture AddArrow(Node canvas, string name, Vector2 at, float degrees)
    {
        var arrow = canvas.AddPicture(name, Ornaments.Arrow, new Vector2(ArrowSize), at);
        arrow.Node.LocalEuler = new Vector3(0, 0, degrees);
        var animator = arrow.Node.Add(new Animator());
        var size = animator.AddChannel(scale => arrow.Node.LocalScale = new Vector3(Math.Max(scale, 0.001f)));
        animator.AddState("Hidden").Hold(size, 0).When(Shows, "Appearing");
        animator.AddState("Appearing", ArrowSeconds).Drive(size, Curve.Eased((0, 0), (0.7f * ArrowSeconds, 1.15f), (ArrowSeconds, 1)))
            .Then("Shown");
        animator.AddState("Shown").Hold(size, 1).When(Hides, "Disappearing");
        animator.AddState("Disappearing", ArrowSeconds).Drive(size, Curve.Eased((0, 1), (ArrowSeconds, 0))).Then("Hidden");
        return arrow;

        static bool Shows(Animator animator) => animator.GetBool(ScrollViewPageScroller.Appear);

        static bool Hides(Animator animator) => animator.GetBool(ScrollViewPageScroller.Disappear);
    }
}

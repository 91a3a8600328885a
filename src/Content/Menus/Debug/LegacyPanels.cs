namespace Orchavel.Content;

/// <summary>
/// The two older panels, put on show in front of the player: the carousel of badges, which the mouse drags, and the
/// information board, which counts down and then shows the best Classic score, over and over.
/// </summary>
internal static class LegacyPanels
{
    private const string Name = "LegacyPanels";

    /// <summary>Metres per unit of the carousel.</summary>
    private const float CarouselScale = 0.008f;
    private const float IconSize = 48;
    private const int IconCount = 5;

    // In front of the main menu's rings, which they hide while they are on show.
    private static readonly Vector3 CarouselPlace = Stage.At(0, 2.2f, 1.2f);
    private static readonly Vector3 BoardPlace = Stage.At(0, 1.6f, 1.95f);
    private static readonly Vector2 BoardSize = new(0.6f, 0.4f);

    /// <summary>Shows the panels, or takes them away when they are on show.</summary>
    public static void Toggle()
    {
        if (Scenes.FindNode(Name) is { } shown)
            shown.Destroy();
        else
            Build().Spawn();
    }

    private static Node Build()
    {
        var root = new Node(Name);
        root.AddChild(Carousel());
        var board = Board(root);
        root.Add(new Showcase(board));
        return root;
    }

    private static Node Carousel()
    {
        var carousel = new Node("HorizontalSelectMenu")
        {
            LocalPosition = CarouselPlace,
            LocalRotation = Stage.Legible(CarouselPlace),
            LocalScale = new Vector3(CarouselScale),
        };

        var badges = Achievements.Table.m_achievements;
        var icons = new Node[IconCount];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = carousel.AddPicture($"Icon{i}", badges[i * 3 % badges.Length].m_unlockedImgae, new Vector2(IconSize)).Node;
            icon.Add(new HorizontalSelectButton());
            icons[i] = icon;
        }

        carousel.Add(new HorizontalSelectMenu { m_allIcons = icons });
        return carousel;
    }

    private static InfoBoardController Board(Node root)
    {
        var notice = root.AddSignpost("InfoBoard", BoardPlace, BoardSize);
        var board = notice.Parent!;
        notice.AddLabel("StartTimerText", "", Lettering.Number, new Vector2(0.4f, 0.3f));
        notice.AddLabel("EndGameInfoText", "", Lettering.Heading, new Vector2(0.5f, 0.32f)).FontSize /= 2.4f;
        board.Add(new Timer());
        return board.Add(new InfoBoardController());
    }

    /// <summary>Runs the board's countdown, then its score line, and starts again.</summary>
    private sealed class Showcase(InfoBoardController board) : Component
    {
        private const float PauseSeconds = 1;
        private const float ScoreSeconds = 2.5f;

        protected override void OnStart() => StartRoutine(Cycle());

        private IEnumerator<Wait> Cycle()
        {
            // The board hides itself at its start.
            yield return Wait.Frame;
            while (true)
            {
                bool counted = false;
                board.ShowStartTimer(() => counted = true);
                while (!counted)
                    yield return Wait.Frame;

                yield return Wait.Seconds(PauseSeconds);
                bool shown = false;
                board.ShowEndGameInfo(ProfileManager.Instance?.GetStatInt(StatsId.BestModeClassic, 0) ?? 0, () => shown = true);
                while (!shown)
                    yield return Wait.Frame;

                // The board's own second is over in half of one: the timer ends with half a second still on it.
                yield return Wait.Seconds(ScoreSeconds);

                board.InfoBoard_OnEndGameDisplayInfoTimerFinished();
                yield return Wait.Seconds(PauseSeconds);
            }
        }
    }
}

namespace Orchavel.Content;

public static class SurvivalMode
{
    private const float HintSeconds = 5;

    public static Template Template { get; } = new(Build);

    private static Node Build()
    {
        var builder = new ModeBuilder("Survival mode", "MODE_GAME_OVER");
        AddHint(builder.Root);
        builder.Root.Add(new Updraught());
        var mode = builder.Finish(new SurvivalGameMode { m_livesHud = builder.AddLives(), m_buttons = builder.AddEndMenu() });

        // After the mode, which must be the current one when the first basket asks it for the score.
        mode.Add(new FlyingEnemyManager
        {
            m_enemyTemplate = BasketBuilder.Template,

            // The nearest places are just within a blade's reach, so that a stroke at a fruit seldom knocks a basket by chance;
            // from the highest, a lob still stays in view.
            m_minMaxDepth = new Vector2(2.9f, 4.0f),
            m_minMaxHeight = new Vector2(1.3f, 2.25f),
            m_minMaxMoveSpeed = new Vector2(0.9f, 1.8f),
            m_medianAngleSpeed = 0.12f,
            m_timeBetweenShots = 0.75f,

            // Each hundred points gives a life back, so the tiers come quickly and then keep swelling the volleys: a casual
            // player falls within a few minutes, and a good one a little later.
            m_enemyCount =
            [
                Tier(startScore: 0, baskets: 1, degrees: 16, fruit: (2, 3), volleysPerBomb: (4, 6)),
                Tier(startScore: 10, baskets: 2, degrees: 24, fruit: (2, 4), volleysPerBomb: (3, 5)),
                Tier(startScore: 35, baskets: 3, degrees: 28, fruit: (3, 5), volleysPerBomb: (3, 4)),
                Tier(startScore: 70, baskets: 3, degrees: 30, fruit: (3, 6), volleysPerBomb: (2, 4)),
                Tier(startScore: 130, baskets: 4, degrees: 32, fruit: (4, 7), volleysPerBomb: (2, 3)),
                Tier(startScore: 210, baskets: 4, degrees: 33, fruit: (5, 8), volleysPerBomb: (2, 3)),
                Tier(startScore: 310, baskets: 5, degrees: 34, fruit: (6, 9), volleysPerBomb: (1, 3)),
                Tier(startScore: 440, baskets: 5, degrees: 35, fruit: (7, 10), volleysPerBomb: (1, 2)),
                Tier(startScore: 600, baskets: 6, degrees: 36, fruit: (9, 12), volleysPerBomb: (1, 2)),
                Tier(startScore: 800, baskets: 6, degrees: 38, fruit: (11, 14), volleysPerBomb: (1, 1)),
                Tier(startScore: 1000, baskets: 8, degrees: 40, fruit: (13, 17), volleysPerBomb: (1, 1)),
                Tier(startScore: 1300, baskets: 8, degrees: 40, fruit: (16, 20), volleysPerBomb: (1, 1)),
                Tier(startScore: 1700, baskets: 8, degrees: 40, fruit: (19, 24), volleysPerBomb: (1, 1)),
                Tier(startScore: 2100, baskets: 8, degrees: 40, fruit: (22, 27), volleysPerBomb: (1, 1)),
                Tier(startScore: 2600, baskets: 8, degrees: 40, fruit: (25, 31), volleysPerBomb: (1, 1)),
                Tier(startScore: 3200, baskets: 8, degrees: 40, fruit: (28, 35), volleysPerBomb: (1, 1)),
                Tier(startScore: 4000, baskets: 8, degrees: 40, fruit: (32, 40), volleysPerBomb: (1, 1)),
            ],
        });
        return mode;
    }

    /// <param name="degrees">How far to either side the baskets go: all of it is inside a 4:3 window.</param>
    /// <param name="fruit">The least and the most in a volley.</param>
    private static FlyingEnemyManager.EnemyCount Tier(int startScore, int baskets, int degrees, (int, int) fruit, (int, int) volleysPerBomb)
    {
        return new FlyingEnemyManager.EnemyCount
        {
            startScore = startScore,
            enemyCount = baskets,
            enemyExtents = degrees,
            enemySpread = 2 * degrees,
            m_minMaxFruitCount = Including(fruit),
            m_minMaxBombCount = Including(volleysPerBomb),
            m_minMaxShotSafetyTime = new Vector2(0.5f, 1.5f),
            m_minMaxWaitTime = new Vector2(1.5f, 3),
        };

        static Vector2 Including((int Least, int Most) range) => new(range.Least, range.Most + 1);
    }

    /// <summary>Tells, while the first basket flies in, what no player could guess.</summary>
    private static void AddHint(Node root)
    {
        var place = Stage.At(0, Stage.ScrollDistance, 1.1f);
        var hint = root.AddChild(new Node("Hint") { LocalPosition = place, LocalRotation = Stage.Legible(place) });
        var group = hint.Add(new UiGroup());
        hint.AddPanel("Paper", Panels.Parchment, new Vector2(1.9f, 0.5f));
        hint.AddText("Text", Look.Trans("SURVIVAL_HINT"), Lettering.Body, new Vector2(1.65f, 0.32f), lines: 2);

        var animator = hint.Add(new Animator());
        var shown = Curve.Linear((0.3f, 0), (0.7f, 1), (HintSeconds - 0.5f, 1), (HintSeconds, 0));
        animator.AddState("Shown", HintSeconds).Drive(animator.AddChannel(alpha => group.Alpha = alpha), shown);
    }
}

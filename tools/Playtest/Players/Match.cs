namespace Orchavel.Playtest;

/// <summary>What came of a game.</summary>
/// <param name="Finished">Whether the end-of-game menu came.</param>
/// <param name="GameSeconds">Game time from the mode's appearing to game over, or to the limit.</param>
/// <param name="Batted">Bombs that a blade sent back.</param>
/// <param name="Knocked">Blows that the baskets took.</param>
/// <param name="Destroyed">Baskets that a bomb destroyed.</param>
/// <param name="Landed">Fruit that came down uncut.</param>
/// <param name="FairShare">Of those, the share that could be cut for long enough without a turn of the head.</param>
public sealed record MatchResult(int Score, bool Finished, float GameSeconds, int Served, int Sliced, int Batted = 0, int Knocked = 0, int Destroyed = 0, int Landed = 0, float FairShare = 1);

/// <summary>Seats a scripted player at a driver, and takes them through the menus and the games.</summary>
public sealed class Match(Driver driver, Skill skill, int seed = 0) : IDisposable
{
    private const float MenuPatience = 30;

    /// <summary>Menu fruit grow into place, and are left alone until they have.</summary>
    private const float MenuSettleSeconds = 0.8f;

    private readonly ScriptedPlayer player = new(skill, seed) { CutsFruit = false };

    /// <summary>Whether a menu or mode has been set up and the view is clear.</summary>
    public static bool IsSceneReady =>
        SceneManager.Instance is { m_transitioning: false, m_currentScene: not null, SystemSet: { } rig } && rig.fader.GetState() == Fader.State.FadedIn;

    /// <summary>Whether a menu of fruit is there to be cut: the main menu, or a mode's end-of-game menu.</summary>
    public static bool IsMenuShown => IsSceneReady && SceneManager.Required.m_currentScene!.GetInTree<MenuFruit>() is not null;

    /// <summary>From the boot or the main menu, cuts the fruit that leads to a mode or a room.</summary>
    public void Enter(SceneManager.Scene scene) => Choose(fruit => fruit.m_scene == scene && !fruit.m_isBomb);

    /// <summary>Cuts the menu fruit whose ring has the word of a key.</summary>
    public void Choose(string key) => Choose(fruit => fruit.Node.Parent?.Name == key);

    /// <summary>Waits for a menu, cuts one of its fruit, and runs until the scene that it leads to has been set up.</summary>
    public void Choose(Predicate<MenuFruit> isWanted)
    {
        var fruit = Cut(isWanted);
        var hub = SceneManager.Required;
        if (!driver.RunUntil(hub.IsTransitioning, seconds: 1) || !driver.RunUntil(() => !hub.IsTransitioning()))
            throw new InvalidOperationException($"A stroke through '{fruit.Node}' led nowhere.");
    }

    /// <summary>Waits for a menu, and cuts one of its fruit or bombs.</summary>
    public MenuFruit Cut(Predicate<MenuFruit> isWanted)
    {
        if (!driver.RunUntil(() => IsMenuShown, MenuPatience))
            throw new InvalidOperationException("No menu came.");

        driver.RunFor(MenuSettleSeconds);
        var fruit = Scenes.FindAll<MenuFruit>().Find(isWanted) ?? throw new InvalidOperationException("The menu has no such fruit.");
        player.Cut(fruit.Node);
        while (player.IsSwiping)
            RunFrame();

        return fruit;
    }

    /// <summary>
    /// Plays the current mode, and cuts a bomb on purpose at the first chance, until one has gone off or the game is over. Tells
    /// whether one went off.
    /// </summary>
    public bool CutBomb(float seconds)
    {
        var mode = GameMode.CurrentGameMode;
        Bomb? aimedAt = null;
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond && !mode.IsGameOver(); frame++)
        {
            if (aimedAt is { m_hasExploded: true })
                return true;

            if (!player.IsSwiping)
                aimedAt = player.Sight.Flying.Select(seen => seen.Thing).OfType<Bomb>().FirstOrDefault(player.CutFlying);

            player.CutsFruit = aimedAt is null;
            RunFrame();
        }

        player.CutsFruit = false;
        return false;
    }

    /// <summary>Plays the current mode until its end-of-game menu comes, or for so many seconds of real time, or until told to stop.</summary>
    public MatchResult Play(float seconds, Func<bool>? stop = null)
    {
        var mode = GameMode.CurrentGameMode;
        double start = Time.PreciseNow, end = start;
        bool isFinished = false;
        for (int frame = 0; frame < seconds * Clock.FramesPerSecond && !isFinished && stop?.Invoke() != true; frame++)
        {
            player.CutsFruit = !mode.IsGameOver();
            RunFrame();
            if (player.CutsFruit)
                end = Time.PreciseNow;
            else
                isFinished = IsMenuShown;
        }

        player.CutsFruit = false;
        driver.Release(Keys.MouseLeft);
        var sight = player.Sight;
        float fairShare = sight.Landed == 0 ? 1 : (float)Math.Round((double)sight.LandedFair / sight.Landed, 3);
        return new MatchResult(mode.GetScore(), isFinished, (float)Math.Round(end - start, 2), mode.ServedCount, mode.SlicedCount,
            mode.DeflectedCount, mode.EnemiesHitCount, mode.EnemiesKilledCount, sight.Landed, fairShare);
    }

    public void Dispose() => player.Dispose();

    private void RunFrame()
    {
        var input = player.NextInput();
        driver.Pointer = input.Pointer;
        driver.Release(Keys.MouseLeft);
        driver.Hold(input.Held);
        driver.RunFrames();
    }
}

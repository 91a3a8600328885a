namespace Orchavel.Content;

/// <summary>Puts together the parts that the modes' templates have in common. The root stays at the origin, unturned.</summary>
public sealed class ModeBuilder(string name, string headlineKey)
{
    /// <summary>The words of the end-of-game menu, and the names of its two choices.</summary>
    public const string RetryKey = "MODE_RETRY", MainMenuKey = "MODE_MAIN_MENU";

    private const float MenuOffset = 0.98f, MenuHeight = 1.62f;

    public Node Root { get; } = new(name);

    /// <summary>The headline of the game's end, to which a mode may add a line.</summary>
    public GameOverBanner Banner => field ??= new GameOverBanner(Root, headlineKey);

    /// <summary>Adds a wave director with its five launchers.</summary>
    /// <param name="script">The name of a file in Data/Waves, without its extension.</param>
    public WaveManager AddWaves(string script)
    {
        var director = Root.AddChild("Waves").Add(new WaveManager { m_waveListFile = ReadScript(script) });
        Launchers.AddTo(director);
        return director;
    }

    public Life[] AddLives() => Hearts.AddLives(Root);

    /// <summary>Adds the two menu fruit that flank the scroll after a game, switched off.</summary>
    public Node AddEndMenu()
    {
        var menu = Root.AddChild("End menu");
        menu.SetActive(false);
        var left = new Vector3(MenuOffset, MenuHeight, -Stage.CuttingDistance);
        menu.AddChild(MenuChoice.Build(FruitKinds.Watermelon, RetryKey, Palette.Leaf, left with { X = -MenuOffset }, fruit => fruit.Retry()));
        menu.AddChild(MenuChoice.Build(FruitKinds.Orange, MainMenuKey, Palette.Indigo, left, fruit => fruit.QuitToMain()));
        return menu;
    }

    /// <summary>Gives the mode its labels, its banner and its leaderboard, puts it on the root and returns that.</summary>
    public Node Finish(GameMode mode)
    {
        mode.m_combos = [.. ModeEffects.ComboIds];
        mode.m_critical = ModeEffects.Critical;
        mode.m_criticalSlicedEffect = SliceEffects.Critical;
        mode.m_gameOverComponent = Banner.Node;
        mode.m_leaderBoard = LeaderboardPanel.Template;
        (mode as LivesGameMode)?.droppedFruitPFX = ModeEffects.LifeLost;
        return Root.Add(mode).Node;
    }

    private static string ReadScript(string script)
    {
        using var reader = new StreamReader(typeof(ModeBuilder).Assembly.GetManifestResourceStream($"Waves/{script}.xml")
            ?? throw new FileNotFoundException($"There is no wave script '{script}'."));
        return reader.ReadToEnd();
    }
}

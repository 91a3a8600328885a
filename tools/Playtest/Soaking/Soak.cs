using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Playtest;

/// <param name="Stalls">The times that input could not leave a state, after which the game was started again.</param>
/// <param name="HeapGrowthMb">
/// Of the managed heap after a full collection, between the leanest visits to the main menu in the first and in the last third of
/// the time after warming up, in the same scene.
/// </param>
/// <param name="ObjectGrowth">
/// Of the active nodes, their components, and the bodies and colliders: how many more there are of a kind at the leanest visit of
/// the last third than there ever were at a visit of the first third, in the same scene. So what is made once on first use, and
/// made again after a restart, does not count; what piles up does.
/// </param>
/// <param name="Grown">What makes up <paramref name="ObjectGrowth"/>: by node name, by component type on its node, and the running bodies and colliders.</param>
public sealed record SoakResult(int Stalls, double HeapGrowthMb, int ObjectGrowth, IReadOnlyDictionary<string, int> Grown, int MenuVisits, int Games, int Restarts, double GameMinutes);

/// <summary>
/// Plays for a while with random input: modes with players of each skill, rooms, the pause menu's pages, lost focus,
/// minimising, retries, a change of the time of day and quitting and starting again. Between any two of these it goes back to the
/// main menu by input, and weighs what the game holds there.
/// </summary>
public sealed class Soak : IDisposable
{
    private const double Megabyte = 1 << 20;
    private const int MostStalls = 20;
    private const float ShortestPlaySeconds = 3, LongestPlaySeconds = 40;

    /// <summary>Sounds end, scrolls roll up and pieces shrink away in this time at the main menu, before the game is weighed.</summary>
    private const float SettleSeconds = 3;

    /// <summary>Of each mode, before the baseline is taken.</summary>
    private const float WarmUpSeconds = 5;

    private static readonly SceneManager.Scene[] Modes = [CLASSIC_MODE, ZEN_MODE, ARCADE_MODE, SURVIVAL_MODE];
    private static readonly SceneManager.Scene[] Rooms = [BLADES_MENU, ACHIEVEMENT_MENU];
    private static readonly Skill[] Skills = [Skill.Expert, Skill.Casual, Skill.Idle];

    /// <summary>The buttons of the pause menu that lead to other pages or change nothing lasting. Music, language and the boards are left as they are.</summary>
    private static readonly string[] HarmlessButtons = ["ButtonSettings", "ButtonTimeOfDay", "ButtonLeaderboards", "ButtonIndicators", "ButtonMusic", "ButtonLanguage", "ButtonBack", "ButtonResume"];

    private static readonly Keys[] NoiseKeys = [Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.Enter, Keys.Space, Keys.W, Keys.A, Keys.S, Keys.D, Keys.MouseMiddle];

    private readonly DriverOptions options;
    private readonly int seed;
    private readonly Rng rng;
    private readonly HashSet<SceneManager.Scene> visited = [];
    private readonly DataFolder data;
    private Driver driver;
    private Navigator navigator;
    private readonly MenuWeights weights = new();
    private long end;
    private int stalls, visits, games, restarts;
    private string lastAction = "the start";
    private long frames;

    /// <summary>Starts the game. Each start after a quit finds the data of the one before.</summary>
    public Soak(DriverOptions options, int seed)
    {
        data = new DataFolder(options.DataDirectory);
        (this.options, this.seed, rng) = (options with { DataDirectory = data.Path }, seed, new Rng(seed));
        driver = new Driver(this.options);
        driver.FrameRan += CountFrame;
        navigator = new Navigator(driver, seed);
    }

    /// <summary>Plays for so many minutes of game frames.</summary>
    public SoakResult Run(float minutes)
    {
        end = (long)(minutes * 60 * Clock.FramesPerSecond);
        WarmUp();
        while (frames < end)
        {
            Attempt(() =>
            {
                navigator.ToMainMenu();
                Weigh();
                DoSomething();
            });
        }

        lastAction = "the end";
        Attempt(() =>
        {
            navigator.ToMainMenu();
            Weigh();
        });

        var (heapGrowth, objectGrowth, grown) = weights.Growth();
        return new SoakResult(
            stalls, Math.Round(heapGrowth / Megabyte, 2), objectGrowth, grown, visits, games, restarts, Math.Round(frames / (60.0 * Clock.FramesPerSecond), 2));
    }

    /// <summary>Every mode and room once, so that what they make on first use is there before the baseline.</summary>
    private void WarmUp()
    {
        lastAction = "warming up";
        foreach (var mode in Modes)
        {
            Attempt(() =>
            {
                navigator.ToMainMenu();
                using var match = navigator.Seat(Skill.Casual);
                match.Enter(mode);
                match.Play(WarmUpSeconds);
                visited.Add(mode);
            });
        }

        foreach (var room in Rooms)
        {
            Attempt(() =>
            {
                navigator.ToMainMenu();
                VisitRoom(room);
            });
        }
    }

    /// <summary>Does something, and if input cannot finish it, counts a stall and starts the game again.</summary>
    private void Attempt(Action action)
    {
        try
        {
            if (driver.World.ExitCode is not null)
                throw new InvalidOperationException("The game ended unasked.");

            action();
        }
        catch (InvalidOperationException stall)
        {
            string where = $"Stalled after {frames / (double)Clock.FramesPerSecond:F0} s in {SceneManager.Instance?.CurrentScene}: {stall.Message} (after {lastAction}; {Describe()})";
            Log.Warning(where);
            Console.Error.WriteLine(where);
            if (++stalls > MostStalls)
                throw new InvalidOperationException($"Gave up after {MostStalls} stalls.", stall);

            StartAgain();
        }
    }

    /// <summary>What a stall looked like, to find out why.</summary>
    private string Describe()
    {
        if (SceneManager.Instance is not { } hub)
            return "no scene";

        var fruit = string.Join(", ", Scenes.FindAll<MenuFruit>().Select(each => each.Node.Parent?.Name));
        return $"over {GameMode.CurrentGameMode.IsGameOver()}, paused {Navigator.IsPaused}, switching {hub.IsTransitioning()}, "
            + $"fader {hub.SystemSet?.fader.GetState()}, menu fruit [{fruit}], scale {Time.Scale}, focus {driver.World.HasFocus}";
    }

    public void Dispose()
    {
        driver.Dispose();
        data.Dispose();
    }

    private void CountFrame() => frames++;

    private void DoSomething()
    {
        float draw = rng.Fraction();
        var (name, action) = draw switch
        {
            < 0.5f => ("a game", () => PlayMode(rng.Pick(Modes))),
            < 0.62f => ("a room", () => VisitRoom(rng.Pick(Rooms))),
            < 0.77f => ("the pause menu", BrowsePauseMenu),
            < 0.87f => ("noise", () => MakeNoise(rng.Between(1, 6))),
            < 0.94f => ("lost focus", LoseFocus),
            < 0.97f => ("a change of the time of day", ChangeTimeOfDay),
            _ => ("quitting", (Action)QuitAndStartAgain),
        };
        lastAction = name;
        action();
    }

    /// <summary>Plays a mode with a player of any skill, interrupted at random, and often retries it.</summary>
    private void PlayMode(SceneManager.Scene mode)
    {
        using var match = navigator.Seat(rng.Pick(Skills));
        match.Enter(mode);
        visited.Add(mode);
        do
        {
            games++;
            float seconds = rng.Between(ShortestPlaySeconds, LongestPlaySeconds);
            var result = match.Play(seconds, () => rng.Fraction() < 0.002f);
            if (IsPlaying && rng.Fraction() < 0.5f)
                Interrupt();
            if (IsPlaying && rng.Fraction() < 0.5f)
                match.Play(rng.Between(ShortestPlaySeconds, LongestPlaySeconds));
        }
        while (rng.Fraction() < 0.3f && Retry(match));
    }

    /// <summary>Whether a game is under way, which the player may pause.</summary>
    private static bool IsPlaying => Match.IsSceneReady && GameMode.CurrentGameMode is { } mode && !mode.IsGameOver() && !Match.IsMenuShown;

    /// <summary>A pause, a page or two, lost focus or noise, in the middle of a game.</summary>
    private void Interrupt()
    {
        float draw = rng.Fraction();
        if (draw < 0.4f)
            BrowsePauseMenu();
        else if (draw < 0.7f)
            LoseFocus();
        else
            MakeNoise(rng.Between(0.5f, 3));

        if (Navigator.IsPaused)
            navigator.Resume();
    }

    /// <summary>From the end-of-game menu, or by the pause menu in the middle of a game.</summary>
    private bool Retry(Match match)
    {
        if (Match.IsMenuShown)
        {
            match.Choose(ModeBuilder.RetryKey);
            return true;
        }

        if (IsPlaying && navigator.Pause())
        {
            navigator.Click("ButtonRetry");
            navigator.RunUntil(() => Match.IsSceneReady, "retried game");
            return true;
        }

        return false;
    }

    private void VisitRoom(SceneManager.Scene room)
    {
        using var match = navigator.Seat(Skill.Idle);
        match.Enter(room);
        visited.Add(room);
        MakeNoise(rng.Between(1, 8), strokes: true);
    }

    /// <summary>Opens the pause menu, and clicks or keys through a few of its pages.</summary>
    private void BrowsePauseMenu()
    {
        if (!Navigator.IsPaused && !navigator.Pause())
            return;

        for (int steps = rng.Whole(1, 8); steps > 0 && Navigator.IsPaused; steps--)
        {
            var page = PauseManager.Required.CurrentScreen;
            var buttons = page?.Node.GetAllInTree<Button>().FindAll(button => button.Node.IsActive && HarmlessButtons.Contains(button.Node.Name)) ?? [];
            if (buttons.Count == 0)
                break;

            if (rng.Fraction() < 0.5f)
            {
                navigator.Click(rng.Pick(buttons).Node.Name);
            }
            else
            {
                // Keys reach every button, also the one that clears the boards: only a harmless one is pressed.
                driver.Tap(rng.Fraction() < 0.5f ? Keys.Up : Keys.Down);
                if (PauseManager.Required.CurrentScreen?.GetCurrentButton() is { } chosen && HarmlessButtons.Contains(chosen.Node.Name))
                    driver.Tap(Keys.Enter);
                driver.RunFor(0.6f);
            }
        }
    }

    /// <summary>Moves the pointer about and taps keys, with strokes of the blades only where asked, so that nothing is chosen at random.</summary>
    private void MakeNoise(float seconds, bool strokes = false)
    {
        // A stroke may cut the way out of a room, and then the next one could cut the menu's bomb.
        var scene = SceneManager.Required.CurrentScene;
        for (float left = seconds; left > 0 && SceneManager.Required.CurrentScene == scene;)
        {
            var to = new Vector2(rng.Fraction(), rng.Fraction());
            float speed = rng.Between(0.5f, 8);
            if (strokes && rng.Fraction() < 0.5f)
            {
                driver.Stroke(driver.Pointer, to, speed, rng.Fraction() < 0.5f ? Side.Left : Side.Right);
            }
            else
            {
                driver.MovePointer(to, speed);
                if (rng.Fraction() < 0.3f)
                    driver.Tap(rng.Pick(NoiseKeys));
                if (rng.Fraction() < 0.1f)
                    driver.TurnWheel(rng.Between(-3, 3));
            }

            left -= Math.Max(Vector2.Distance(driver.Pointer, to) / speed, Clock.FrameSeconds) + 0.2f;
            driver.RunFor(0.2f);
        }
    }

    /// <summary>Switches to another window, or minimises, for a while.</summary>
    private void LoseFocus()
    {
        var world = driver.World;
        bool minimises = rng.Fraction() < 0.3f;
        if (minimises)
            world.SetSystemPaused(true);
        else
            world.SetFocus(false);

        // A minimised game runs no frames.
        if (!minimises)
            driver.RunFor(rng.Between(0.2f, 4));

        world.SetSystemPaused(false);
        world.SetFocus(true);
        driver.RunFor(0.5f);
    }

    private void ChangeTimeOfDay()
    {
        if (!navigator.Pause())
            return;

        navigator.Click("ButtonSettings", "ButtonTimeOfDay", $"Button{rng.Whole(0, 3)}");
        if (Navigator.IsPaused)
            navigator.Resume();
    }

    /// <summary>Cuts the bomb that quits, and starts the game again on the same data.</summary>
    private void QuitAndStartAgain()
    {
        using (var match = navigator.Seat(Skill.Idle))
            match.Cut(fruit => fruit.m_isBomb);

        navigator.RunUntil(() => driver.World.ExitCode is not null, "end of the game", seconds: 10);
        StartAgain();
    }

    private void StartAgain()
    {
        restarts++;
        driver.FrameRan -= CountFrame;
        driver.Dispose();
        driver = new Driver(options);
        driver.FrameRan += CountFrame;
        navigator = new Navigator(driver, seed + restarts);
    }

    /// <summary>Counts what the game holds at the main menu, once every mode and room has been seen.</summary>
    private void Weigh()
    {
        visits++;
        driver.RunFor(SettleSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        if (visited.Count == Modes.Length + Rooms.Length)
            weights.Add(isEarly: frames < end / 3, isLate: frames > end * 2 / 3);
    }
}

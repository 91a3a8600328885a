namespace Orchavel.Playtest;

/// <summary>
/// Takes the game past its stops with the pointer and the keys, and keeps a picture of each sight. A stop starts at the main
/// menu, except the first, which starts at the boot; it may end anywhere that <see cref="ToMainMenu"/> can leave.
/// </summary>
public sealed class Tour(Driver driver, string directory, int seed)
{
    /// <summary>Pages slide and grow into place, and are left alone until they have.</summary>
    private const float PageSettleSeconds = 0.6f;

    private const float Patience = 30;

    public Driver Driver => driver;

    /// <summary>Begins the name of each picture, such as "day" or "night".</summary>
    public string Pass { get; set; } = "day";

    public int Shots { get; private set; }

    /// <summary>Seats a player, who cuts fruit in the modes and the menu fruit that they are told to.</summary>
    public Match Seat(Skill skill) => new(driver, skill, seed);

    /// <summary>Draws the present frame and saves it as a PNG named after the pass and the sight.</summary>
    public void Shoot(string sight)
    {
        driver.Screenshot(Path.Combine(directory, $"{Pass}-{sight}.png"));
        Shots++;
    }

    public void RunFor(float seconds) => driver.RunFor(seconds);

    /// <summary>Runs until a condition holds, and throws if it does not within that much real time.</summary>
    public void RunUntil(Func<bool> condition, string what, float seconds = Patience)
    {
        if (!driver.RunUntil(condition, seconds))
            throw new InvalidOperationException($"No {what} after {seconds} s.");
    }

    /// <summary>From the end-of-game menu, or from a mode by its pause menu, back to the main menu.</summary>
    public void ToMainMenu()
    {
        RunUntil(() => Match.IsSceneReady, "scene");
        var hub = SceneManager.Required;
        if (hub.CurrentScene == SceneManager.Scene.MAIN_MENU)
        {
            if (IsPaused)
                Resume();
            return;
        }

        if (Match.IsMenuShown && Scenes.FindAll<MenuFruit>().Exists(fruit => fruit.Node.Parent?.Name == ModeBuilder.MainMenuKey))
        {
            using var match = Seat(Skill.Idle);
            match.Choose(ModeBuilder.MainMenuKey);
            return;
        }

        if (!IsPaused)
            Pause();

        Click("ButtonQuit");
        RunUntil(() => hub.CurrentScene == SceneManager.Scene.MAIN_MENU && Match.IsMenuShown, "main menu");
    }

    private static bool IsPaused => PauseManager.Instance?.IsPaused() == true;

    /// <summary>Presses Esc and waits for the pause menu's first page.</summary>
    public void Pause()
    {
        driver.Tap(Keys.Escape);
        RunUntil(() => IsPaused && PauseManager.Required.CurrentScreen is { Node.IsActive: true }, "pause menu", seconds: 5);
        RunFor(PageSettleSeconds);
    }

    /// <summary>Presses Esc, which ends the pause from any page.</summary>
    public void Resume()
    {
        driver.Tap(Keys.Escape);
        RunUntil(() => !IsPaused, "end of the pause", seconds: 2);
    }

    /// <summary>Moves the pointer onto a button of the page on show, clicks it, and waits for the page that it leads to.</summary>
    public void Click(string button)
    {
        var page = PauseManager.Instance?.CurrentScreen ?? throw new InvalidOperationException("No page of the pause menu is on show.");
        var target = page.Node.GetAllInTree<Button>().Find(each => each.Node.Name == button && each.Node.IsActive)
            ?? throw new InvalidOperationException($"The page '{page.Node.Name}' has no button '{button}'.");

        var rect = target.Node.Require<UiRect>();
        driver.MovePointer(Driver.ViewPointOf(target.Node.ToWorldPoint(new Vector3(rect.Area.Centre, 0))));
        driver.RunFrames(2);
        driver.Tap(Keys.MouseLeft);
        RunFor(PageSettleSeconds);
    }

    /// <summary>Clicks through the pages of the pause menu by the names of their buttons.</summary>
    public void Click(params string[] buttons)
    {
        foreach (string button in buttons)
            Click(button);
    }
}

namespace Orchavel.Playtest;

/// <summary>Finds the way about the menus with the pointer and the keys: into the pause menu, through its pages, and home.</summary>
public class Navigator(Driver driver, int seed)
{
    /// <summary>Pages slide and grow into place, and are left alone until they have.</summary>
    private const float PageSettleSeconds = 0.6f;

    private const float Patience = 30;
    private const int PausePresses = 5;
    private const int HomeAttempts = 6;
    private const int LongestName = 8;
    private const float KeySeconds = 0.35f;
    private const int LongestList = 20;

    public Driver Driver => driver;

    /// <summary>Seats a player, who cuts fruit in the modes and the menu fruit that they are told to.</summary>
    public Match Seat(Skill skill) => new(driver, skill, seed);

    public void RunFor(float seconds) => driver.RunFor(seconds);

    /// <summary>Runs until a condition holds, and throws if it does not within that much real time.</summary>
    public void RunUntil(Func<bool> condition, string what, float seconds = Patience)
    {
        if (!driver.RunUntil(condition, seconds))
            throw new InvalidOperationException($"No {what} after {seconds} s.");
    }

    /// <summary>The keys of the rings of menu fruit that lead back to the main menu: from the end of a game, and from a room.</summary>
    public static readonly IReadOnlyList<string> WaysHome = [ModeBuilder.MainMenuKey, "GEN_BACK"];

    /// <summary>From anywhere that a player can leave, back to the main menu: by a menu fruit that leads there, or by the pause menu.</summary>
    public void ToMainMenu()
    {
        for (int attempt = 0; !IsHome; attempt++)
        {
            RunUntil(() => Match.IsSceneReady, "scene");
            var hub = SceneManager.Required;
            if (attempt == HomeAttempts)
                throw new InvalidOperationException($"No way back to the main menu from {hub.CurrentScene}.");

            if (IsPaused)
                Resume();
            else if (hub.CurrentScene == SceneManager.Scene.MAIN_MENU)
                driver.RunUntil(() => Match.IsMenuShown, seconds: 5);
            else if (IsNameAsked)
                EnterName();
            else if (Scenes.FindAll<MenuFruit>().Exists(IsWayHome))
                ChooseWayHome();
            else if (GameMode.CurrentGameMode is { } mode && !mode.IsGameOver() && SceneManager.IsGameMode(hub.CurrentScene))
                PauseAndClick("ButtonQuit");
            else
                driver.RunUntil(() => Scenes.FindAll<MenuFruit>().Exists(IsWayHome), seconds: 10);
        }
    }

    /// <summary>At the main menu, with nothing in the way.</summary>
    public static bool IsHome => SceneManager.Instance?.CurrentScene == SceneManager.Scene.MAIN_MENU && Match.IsMenuShown && !IsPaused;

    public static bool IsPaused => PauseManager.Instance?.IsPaused() == true;

    /// <summary>
    /// Presses Esc and waits for the pause menu's first page, and presses again as a player would if it does not come. False if
    /// the game ended meanwhile, which refuses a pause.
    /// </summary>
    public bool Pause()
    {
        for (int press = 0; press < PausePresses && !IsPageShown && !HasGameEnded; press++)
        {
            driver.Tap(Keys.Escape);
            driver.RunUntil(() => IsPageShown || HasGameEnded, seconds: 1);
        }

        if (!IsPageShown && !HasGameEnded)
            throw new InvalidOperationException($"No pause menu after pressing Esc {PausePresses} times.");

        RunFor(PageSettleSeconds);
        return IsPageShown;
    }

    private static bool HasGameEnded => GameMode.CurrentGameMode?.IsGameOver() == true && SceneManager.Instance is { } hub && SceneManager.IsGameMode(hub.CurrentScene);

    private static bool IsPageShown => IsPaused && PauseManager.Required.CurrentScreen is { Node.IsActive: true };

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

        Click(target);
    }

    /// <summary>Moves the pointer onto a button, clicks it, and waits for what it leads to.</summary>
    public void Click(Button target)
    {
        BringIntoView(target);
        var rect = target.Node.Require<UiRect>();
        driver.MovePointer(Driver.ViewPointOf(target.Node.ToWorldPoint(new Vector3(rect.Area.Centre, 0))));
        driver.RunFrames(2);
        driver.Tap(Keys.MouseLeft);
        RunFor(PageSettleSeconds);
    }

    /// <summary>Turns the wheel, which moves the highlight, until a button in a list that scrolls is in its window.</summary>
    private void BringIntoView(Button target)
    {
        if (target.Node.GetInParents<ScrollView>() is not { } view)
            return;

        for (int notch = 0; !IsInWindow(target.Node, view.Window); notch++)
        {
            if (notch == LongestList)
                throw new InvalidOperationException($"The wheel does not bring '{target.Node.Name}' into view.");

            float above = Driver.ViewPointOf(target.Node.Position).Y - Driver.ViewPointOf(view.Node.Position).Y;
            driver.TurnWheel(above > 0 ? 1 : -1);
            RunFor(KeySeconds);
        }
    }

    private static bool IsInWindow(Node node, UiRect window)
    {
        var area = node.Require<UiRect>().Area;
        var camera = Graphics.Camera ?? throw new InvalidOperationException("There is no camera yet.");
        return window.IsHitBy(camera.RayThrough(Driver.ViewPointOf(node.ToWorldPoint(new Vector3(area.At(new Vector2(0.5f, 0.1f)), 0)))))
            && window.IsHitBy(camera.RayThrough(Driver.ViewPointOf(node.ToWorldPoint(new Vector3(area.At(new Vector2(0.5f, 0.9f)), 0)))));
    }

    /// <summary>Clicks through the pages of the pause menu by the names of their buttons.</summary>
    public void Click(params string[] buttons)
    {
        foreach (string button in buttons)
            Click(button);
    }

    private static bool IsWayHome(MenuFruit fruit) => !fruit.m_isBomb && fruit.Node.Parent?.Name is { } key && WaysHome.Contains(key);

    /// <summary>Pauses and clicks a button of the first page, unless the game ends first, which refuses the pause.</summary>
    private void PauseAndClick(string button)
    {
        if (Pause())
            Click(button);
    }

    private void ChooseWayHome()
    {
        using var match = Seat(Skill.Idle);
        match.Choose(IsWayHome);
    }

    /// <summary>A place on a local board asks for a name before the end-of-game menu comes.</summary>
    private static bool IsNameAsked => ScrollManager.Instance?.ShownPanel?.Get<NameEntry>() is { IsFinished: false };

    /// <summary>Takes the letters that are offered, one Enter for each, and the last one finishes.</summary>
    private void EnterName()
    {
        for (int key = 0; key < LongestName && IsNameAsked; key++)
        {
            driver.Tap(Keys.Enter);
            RunFor(KeySeconds);
        }
    }
}

/*
 * Walks through the pages of the pause menu with keys and pointer, and checks the highlight, the
 * marked option and what is stored. Most tests begin with Paused, which opens a scene and its
 * page, then click buttons by node name and read Page, Highlighted and Green, which follow the
 * page now open. Settings are checked again after a restart where they have to last. Options that
 * rebuild the game, such as night or quality, need a wait for the fade before anything is read,
 * and references taken beforehand show that the old objects are gone.
 */
using Orchavel.Playtest;
using static Orchavel.Tests.PauseMenuPlay;

namespace Orchavel.Tests;

public sealed class PausePageTests
{
    /// <summary>
    /// Gives the text of the label in the active option's colour, or null when none has it. Two
    /// marked labels make SingleOrDefault throw, so each use also checks that at most one option is
    /// marked.
    /// </summary>
    private static string? Green =>
        Page.Node.GetAllInTree<Label>().SingleOrDefault(label => label.Colour == PauseScreen.ActiveOptionColour)?.Text;

    [Fact]
    public void Keys_walk_the_pages_and_stop_at_their_ends()
    {
        using var game = Paused(SceneManager.Scene.ZEN_MODE);
        game.Press(Keys.Up);
        Assert.Equal("ButtonResume", Highlighted);

        // More presses than the page has steps, so the surplus shows that the highlight stops at
        // the last button and does not wrap round.
        game.Press(Keys.Down, Keys.Down, Keys.Down, Keys.Down, Keys.Down);
        Assert.Equal("ButtonQuit", Highlighted);

        // Up goes from quit to settings and Enter opens them; three steps down from the top lies
        // music, which Space opens just as Enter would.
        game.Press(Keys.Up, Keys.Enter, Keys.Down, Keys.Down, Keys.Down, Keys.Space);
        Assert.Equal(("PageMusic", "On"), (Page.Node.Name, Green));

        game.Press(Keys.Up, Keys.Enter);
        // The fallback of 1 differs from the expected 0, so the value must really have been
        // written.
        Assert.Equal((0, "Off"), (Settings.GetInt("MusicOn", 1), Green));
    }

    [Fact]
    public void A_moving_pointer_takes_the_highlight_and_a_trembling_one_leaves_it_to_the_keys()
    {
        using var game = Paused(SceneManager.Scene.ZEN_MODE);
        game.Driver.PointAt(Page.Node.FindChild("ButtonRetry")!.Position);
        Assert.Equal("ButtonRetry", Highlighted);

        game.Press(Keys.Down);
        // Shifts the pointer by one pixel each way while it still rests on ButtonRetry. That is
        // too little to count as a move, so the highlight stays where the key put it.
        game.Driver.MovePointer(game.Driver.Pointer + Vector2.One / Host.Input.ViewSize);
        Assert.Equal("ButtonSettings", Highlighted);
    }

    [Fact]
    public void Back_leads_out_the_way_that_led_in_and_leaves_one_highlight()
    {
        using var game = Paused(SceneManager.Scene.MAIN_MENU);
        // Opens the music page twice: a highlight left from the first visit would show up as a
        // second enlarged button.
        game.Click("ButtonSettings", "ButtonMusic", "ButtonBack", "ButtonMusic");
        Assert.Single(Page.Node.GetAllInTree<LayoutElement>(), element => element.PreferredSize == PauseScreen.HighlightedButtonSize);

        game.Click("ButtonBack", "ButtonBack");
        Assert.Equal("PageMain", Page.Node.Name);

        game.Click("ButtonResume");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Each row gives the page, the option marked at first, the button to click, the option marked
    /// then, and the key with its number. For the indicators, Button2 moves the mark from Default
    /// to Off and stores 2.
    /// </summary>
    [Theory]
    [InlineData("ButtonLeaderboards", "Account", "Button0", "Local", "LeaderboardSetting", 0)]
    [InlineData("ButtonIndicators", "Default", "Button2", "Off", "PlayerIndicatorPreference", 2)]
    [InlineData("ButtonMusic", "On", "Button0", "Off", "MusicOn", 0)]
    [InlineData("ButtonTimeOfDay", "Alternate", "Button0", "Day", "DaySetting", 0)] // it is day already, so no restart
    public void A_clicked_setting_is_marked_and_lasts(string page, string before, string button, string after, string key, int stored)
    {
        using var game = Paused(SceneManager.Scene.MAIN_MENU);
        game.Click("ButtonSettings", page);
        Assert.Equal(before, Green);

        game.Click(button);
        Assert.Equal(after, Green);

        game.Restart();
        // The fallback of -1 tells a stored 0 from a setting that was never saved.
        Assert.Equal(stored, Settings.GetInt(key, -1));
    }

    [Fact]
    public void A_child_is_offered_only_the_boards_of_this_machine()
    {
        using var game = Paused(SceneManager.Scene.MAIN_MENU, new DriverOptions { Services = new ServiceSettings { IsChildAccount = true } });
        game.Click("ButtonSettings", "ButtonLeaderboards");
        Assert.Equal("Local", Green);

        // Button1 is hidden, so a single step down from the first option has to skip it and land
        // on ButtonClear.
        game.Press(Keys.Down);
        Assert.Equal("ButtonClear", Highlighted);
        // A plain search passes over inactive nodes, so the hidden button has to be asked for
        // explicitly.
        Assert.False(Page.Node.FindInTree("Button1", includeInactive: true)!.IsActive);
    }

    [Fact]
    public void A_clicked_language_changes_every_page_and_lasts()
    {
        using var game = Paused(SceneManager.Scene.MAIN_MENU);
        game.Click("ButtonSettings", "ButtonLanguage", "ButtonGERMAN");
        // The first label in the page's tree is its title, which must change together with the
        // marked option.
        Assert.Equal(("Deutsch", "Sprache"), (Green, Page.Node.GetInTree<Label>()!.Text));

        game.Restart();
        game.Press(Keys.Escape);
        Assert.Equal("Weiter", Page.Node.GetInTree<Label>()!.Text);
    }

    [Fact]
    public void The_languages_stand_in_one_column_that_the_keys_walk_down_with_the_highlight_in_view()
    {
        using var game = Paused(SceneManager.Scene.MAIN_MENU);
        game.Click("ButtonSettings", "ButtonLanguage");
        // The back button stands above the languages, which follow in the order of their enum
        // values.
        string[] column = ["ButtonBack", .. Enum.GetValues<LanguageManager.Language>().Select(language => $"Button{language}")];
        var window = Page.Node.FindInTree("Window")!;

        // What the list has scrolled out of its window is not there to point at.
        game.Driver.PointAt(Page.Node.FindInTree("ButtonARABIC")!.Position);
        Assert.Equal("ButtonENGLISH", Highlighted);

        // Left and Right find nothing beside the column and leave the highlight alone; only Up
        // moves it, from the first language to the back button.
        game.Press(Keys.Left, Keys.Right, Keys.Up);
        Assert.Equal("ButtonBack", Highlighted);
        for (int i = 1; i < column.Length; i++)
        {
            game.Press(Keys.Down);
            // Gives the list time to finish scrolling before positions are measured.
            game.RunFor(0.5f);
            var (above, below) = (Span(Page.Node.FindInTree(column[i - 1])!), Span(Page.Node.FindInTree(column[i])!));
            Assert.Equal(column[i], Highlighted);
            Assert.Equal(above.Middle.X, below.Middle.X, 0.001f);
            // Heights in the view grow upwards, so a lower button has its top at or under the
            // bottom of the one above. The 0.001 absorbs rounding.
            Assert.True(below.Top < above.Bottom + 0.001f, $"{column[i]} is not below {column[i - 1]}.");
            // Together the two range checks keep the whole button inside the window, not just its
            // middle.
            Assert.InRange(below.Top, below.Bottom, Span(window).Top + 0.001f);
            Assert.InRange(below.Bottom, Span(window).Bottom - 0.001f, below.Top);
        }

        game.Press(Keys.Down);
        Assert.Equal("ButtonARABIC", Highlighted);
    }

    /// <summary>
    /// Case and surrounding spaces do not matter. A number is refused like an unknown word,
    /// although the enum parser of .NET would accept 14 as a value.
    /// </summary>
    [Theory]
    [InlineData(" french ", LanguageManager.Language.FRENCH)]
    [InlineData("Elvish", LanguageManager.Language.ENGLISH)]
    [InlineData("14", LanguageManager.Language.ENGLISH)]
    public void A_language_name_that_cannot_be_read_gives_english(string name, LanguageManager.Language expected)
    {
        using var game = Paused(SceneManager.Scene.MAIN_MENU);
        // Starts from another language, so that English can only come from the fallback and not
        // from the initial state.
        LanguageManager.Required.SetLanguage("pl");
        Page.ChangeLanguage(name);

        Assert.Equal(expected, LanguageManager.Required.GetCurrentLanguage());
        // Only the fallback logs an error, and it quotes the name exactly as it was given.
        if (expected == LanguageManager.Language.ENGLISH)
            game.Log.ExpectError("Could Not Parse Language: " + name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Night_restarts_in_place_with_nothing_left_over(bool byKeys)
    {
        using var game = Paused(SceneManager.Scene.ZEN_MODE);
        // The restart destroys the hub and the profile manager, but must leave a node of this name
        // that is kept across scenes.
        var spared = new Node("SteamManager").Spawn();
        spared.KeepAcrossScenes();
        // Held from before the restart, since the lookups would find the new instances afterwards.
        var (hub, profile) = (game.Hub, ProfileManager.Instance);

        game.Click("ButtonSettings", "ButtonTimeOfDay");
        if (byKeys)
            game.Press(Keys.Up, Keys.Enter);
        else
            game.Click("Button1");
        game.RunUntilFadedIn();

        Assert.Equal(("OrchavelGoodQualityNight", 1), (Scenes.Active.Name, Time.Scale));
        Assert.Equal((false, false, true), (hub.Exists(), profile.Exists(), spared.Exists()));
        // On the main menu's page settings come right after resume; on a game's page one step down
        // would reach ButtonRetry.
        game.Press(Keys.Escape, Keys.Down);
        Assert.Equal("ButtonSettings", Highlighted);
    }

    [Theory]
    [InlineData("ButtonRetry", SceneManager.Scene.ZEN_MODE)]
    [InlineData("ButtonQuit", SceneManager.Scene.MAIN_MENU)]
    public void A_game_is_left_from_its_page(string button, SceneManager.Scene next)
    {
        using var game = Paused(SceneManager.Scene.ZEN_MODE);
        // A retry ends in the same scene, so only the old mode's disappearance shows that a new
        // game was loaded.
        var left = game.Mode;
        game.Click(button);
        game.RunUntilFadedIn();

        Assert.Equal((next, 1, false), (game.Hub.CurrentScene, Time.Scale, left.Exists()));
    }

    [Theory]
    [InlineData(false, "ButtonResume ButtonSettings")]
    [InlineData(true, "ButtonResume ButtonSettings ButtonDebugMenu")]
    public void The_main_page_hides_quit_and_shows_the_console_to_debug_builds(bool isDebug, string buttons)
    {
        using var game = TestGame.AtMainMenu(new DriverOptions { IsDebugBuild = isDebug });
        game.Press(Keys.Escape);
        // The search returns active buttons only, in the order of the tree, so a hidden quit
        // button is simply absent from the string.
        Assert.Equal(buttons, string.Join(' ', Page.Node.GetAllInTree<Button>().Select(button => button.Node.Name)));
    }

    [Fact]
    public void The_hidden_quality_page_marks_the_level_and_restarts_with_another()
    {
        using var game = Paused(SceneManager.Scene.MAIN_MENU);
        game.Click("ButtonSettings");
        // The button is inactive in the settings, so it is switched on by hand and submitted
        // directly, without the pointer.
        Page.Node.FindChild("ButtonQuality")!.SetActive(true);
        Page.Node.FindChild("ButtonQuality")!.Require<Button>().Submit();
        game.RunFrames();
        Assert.Equal("High", Green);

        var hub = game.Hub;
        game.Click("Button0");
        game.RunUntilFadedIn();
        Assert.Equal((QualityLevel.Low, false), (Graphics.Quality, hub.Exists()));
    }

    [Fact]
    public void A_page_recovers_when_its_highlighted_button_is_destroyed()
    {
        using var game = Paused(SceneManager.Scene.ZEN_MODE);
        // With resume gone the highlight has to pass to ButtonRetry, from where one step down
        // reaches ButtonSettings.
        Page.GetCurrentButton()!.Node.Destroy();
        game.RunFrames();
        game.Press(Keys.Down);
        Assert.Equal("ButtonSettings", Highlighted);
    }

    /// <summary>Where a rectangle shows in the view: the middle, and the heights of its top and bottom edges.</summary>
    private static (Vector2 Middle, float Top, float Bottom) Span(Node node)
    {
        var area = node.Require<UiRect>().Area;
        // Takes fractions of the rectangle, (0.5, 1) being the middle of the top edge, and goes
        // through world space, so that scrolling and the tilt of the page are included.
        Vector2 At(Vector2 fraction) => Driver.ViewPointOf(node.ToWorldPoint(new Vector3(area.At(fraction), 0)));
        return (At(new Vector2(0.5f)), At(new Vector2(0.5f, 1)).Y, At(new Vector2(0.5f, 0)).Y);
    }

    /// <summary>
    /// Needs a scene in which Escape opens a page; in the blade or achievement room none would be
    /// open.
    /// </summary>
    private static TestGame Paused(SceneManager.Scene scene, DriverOptions? options = null)
    {
        var game = TestGame.In(scene, options);
        game.Press(Keys.Escape);
        return game;
    }
}

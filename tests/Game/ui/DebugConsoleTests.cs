/*
 * Drives the debug menus as a player would, by opening the pause page and clicking items by their
 * titles. Console brings a game to the first list, ClickItem picks an entry, and Items reads back
 * what is on show, so a test can follow the menus from list to list. Effects are checked in the
 * managers and in the stored settings. A second class covers the page around the console: the
 * change of location, the view of the quantised planes, and what a debug build adds.
 */
using Corvanta.Tazmo.Debugging.Console;
using Orchavel.Playtest;
using static Orchavel.Tests.PauseMenuPlay;

namespace Orchavel.Tests;

public sealed class DebugConsoleTests
{
    private static readonly string[] WeatherItems =
    [
        "Day", "Night", "-> Default", "-> Clear", "-> Foggy", "-> Overcast", "-> LightRain", "-> MediumRain", "-> HeavyRain", "-> Storm",
        "-> SnowLight", "-> SnowMedium", "-> SnowHeavy", "Back",
    ];

    /// <summary>
    /// Read anew from the current page on each use, in tree order, so the comparisons check the
    /// order of the entries as well as their titles.
    /// </summary>
    private static string[] Items => [.. Page.Node.GetAllInTree<DebugConsoleItem>().Select(item => item.m_text.Text)];

    [Fact]
    public void The_weather_menu_sets_night_and_any_weather_and_back_leads_out_of_the_console()
    {
        using var game = Console();
        Assert.Equal(["Environment", "Blades", "AgeRestriction", "Back"], Items);

        ClickItem(game, "Environment");
        Assert.Equal(WeatherItems, Items);

        var environment = Assert.IsType<DynamicEnvironmentManager>(EnvironmentManager.Instance);
        ClickItem(game, "Night");
        ClickItem(game, "-> Storm");
        // Picking an entry leaves the menu open, which lets time of day and weather be combined:
        // the storm set here must not undo the night set before it.
        Assert.Equal(WeatherItems, Items);
        Assert.False(environment.IsDay);
        Assert.True(environment.Node.Require<Animator>().IsIn("Storm"));

        ClickItem(game, "Day");
        Assert.True(environment.IsDay);

        // The first Back returns to the list of menus and the second leaves the console for the
        // pause page, where no items remain.
        ClickItem(game, "Back");
        ClickItem(game, "Back");
        Assert.Equal("PageMain", Page.Node.Name);
        Assert.Empty(Page.Node.GetAllInTree<DebugConsoleItem>());
    }

    [Fact]
    public void Assign_both_puts_a_locked_blade_of_its_own_into_each_hand_without_storing_it()
    {
        using var game = Console(new DriverOptions
        {
            IsDebugBuild = true,
            Install = () =>
            {
                // The regular content goes in first and the extra blade is added to it. The label
                // is what lets the inventory find the blade, and its achievement is never earned
                // here, so it stays locked.
                GameContent.Install();
                var locked = new BladeConfig
                {
                    m_name = "Trial", m_itemId = new BladeId { m_value = 40 }, m_defaultAsset = new CatalogueReference("Blades/Default"),
                    m_unlockAchievement = "GOAL",
                };
                Assets.Add("Blades/Trial/Config", () => locked, InventoryService.BladeLabel);
            },
        });
        ClickItem(game, "Blades");
        var blades = GameService.Instance.InventoryService.BladeConfigs;
        // One entry for each blade, and one for Back.
        Assert.Equal(blades.Length + 1, Items.Length);

        var locked = blades.Single(blade => blade.m_name == "Trial");
        ClickItem(game, $"{locked.m_name}(Locked)");
        Assert.Equal(["Assign left", "Assign right", "Assign both", "Back"], Items);

        ClickItem(game, "Assign both");
        // Blades are put into the hands over some frames, so the managers are read only after a
        // wait.
        game.RunFrames(10);
        var manager = BladeManager.Required;
        // Both hands carry the same config but must hold separate blade objects, or moving one
        // would move the other.
        Assert.Equal((locked, locked), (manager.Left?.Config, manager.Right?.Config));
        Assert.NotSame(manager.Left, manager.Right);
        // Passes if nothing is stored for the left hand or if another blade's id is. The value is
        // read only when the key exists.
        Assert.False(Settings.Has(BladeManager.STORE_KEY_LEFT_BLADE_ID) && Settings.GetInt(BladeManager.STORE_KEY_LEFT_BLADE_ID) == (int)locked.Id);
        Assert.Equal(blades.Length + 1, Items.Length);

        ClickItem(game, $"{blades[0].m_name}(Unlocked)");
        ClickItem(game, "Assign left");
        game.RunFrames(10);
        // Only the left hand changes; the right one keeps the locked blade from before.
        Assert.Equal((blades[0], locked), (manager.Left?.Config, manager.Right?.Config));
    }

    [Theory]
    [InlineData("Use Debug Age Restriction", "UseDebugAgeRestriction", 1)]
    [InlineData("Disable Debug Age Restriction", "UseDebugAgeRestriction", 0)]
    [InlineData("Set Debug Age Restriction to true", "DebugAgeRestrictionValue", 1)]
    [InlineData("Set Debug Age Restriction to false", "DebugAgeRestrictionValue", 0)]
    public void An_age_restriction_item_stores_only_its_key_and_stays(string item, string key, int value)
    {
        using var game = Console();
        ClickItem(game, "AgeRestriction");
        var before = Items;
        // Starts from the opposite value, 1 - value, so the check below cannot pass on a setting
        // that was already right.
        Settings.SetInt(key, 1 - value);

        ClickItem(game, item);
        Assert.Equal(before, Items);
        Assert.Equal(value, Settings.GetInt(key));
        // The two keys are independent: switching the override on or off must not create the
        // value, nor the other way round.
        Assert.False(Settings.Has(key == "UseDebugAgeRestriction" ? "DebugAgeRestrictionValue" : "UseDebugAgeRestriction"));
    }

    [Fact]
    public void A_room_without_weather_leaves_the_environment_out()
    {
        using var game = TestGame.AtMainMenu(new DriverOptions { IsDebugBuild = true });
        LocationManager.Required.ChangeLocation(LocationManager.Locations.DOJO);
        game.RunFrames(2);
        game.Press(Keys.Escape);
        game.Click("ButtonDebugMenu");

        Assert.Equal(["Blades", "AgeRestriction", "Back"], Items);
        // Even when built directly, the weather menu offers only the way back in a room that has
        // no weather.
        Assert.Equal(["Back"], new DebugContextWeatherSystemMenu().GetActions().Select(action => action.Title));
    }

    /// <summary>
    /// Waits for the inventory before opening the console, since the blade list is made from it.
    /// The caller disposes the game.
    /// </summary>
    private static TestGame Console(DriverOptions? options = null)
    {
        var game = TestGame.AtMainMenu(options ?? new DriverOptions { IsDebugBuild = true });
        game.RunUntil(() => GameService.Instance.InventoryService.IsReady);
        game.Press(Keys.Escape);
        game.Click("ButtonDebugMenu");
        return game;
    }

    /// <summary>
    /// Single makes a missing or doubled title fail here. The pointer is put on the item's place in
    /// the view before the press, so the click takes the same route as a real one.
    /// </summary>
    private static void ClickItem(TestGame game, string title)
    {
        var item = Page.Node.GetAllInTree<DebugConsoleItem>().Single(item => item.m_text.Text == title);
        game.Driver.Pointer = Driver.ViewPointOf(item.Node.Position);
        game.Press(Keys.MouseLeft);
    }
}

public sealed class DebugPageTests
{
    [Fact]
    public void The_page_swaps_the_location_and_shows_the_planes_of_the_next_cut()
    {
        using var game = TestGame.AtMainMenu(new DriverOptions { IsDebugBuild = true });
        game.Press(Keys.Escape);
        // The clicks run in this order: into the debug page, from the courtyard to the dojo, and
        // then on to the view of the planes.
        game.Click("ButtonDebugMenu", "ButtonLocation", "ButtonQuantiser");
        Assert.Equal(LocationManager.Locations.DOJO, LocationManager.Required.CurrentLocation);
        Assert.NotNull(Scenes.FindNode("Dojo"));

        var view = MeshSlicer.Instance!.sliceDebugger!;
        Assert.True(view.Node.IsActive);
        game.Click("ButtonLocation");
        Assert.Equal(LocationManager.Locations.COURTYARD, LocationManager.Required.CurrentLocation);

        game.Press(Keys.Escape);
        // The position is taken before the match begins, because the stroke that enters the mode
        // cuts this very apple.
        var apple = Scenes.FindAll<MenuFruit>().Single(fruit => fruit.m_scene == SceneManager.Scene.ZEN_MODE).Node.Position;
        using (var match = new Match(game.Driver, Skill.Expert, seed: 1))
            match.Enter(SceneManager.Scene.ZEN_MODE);
        game.RunFrames(2);

        Assert.True(Vector3.Distance(apple, view.debugSlicePlanePos) < 1e-3f);
        Assert.InRange(view.quantizedValue, 0, 89);
        var (stroke, cached) = (view.m_SlicePlaneDisplay!.Node, view.m_SlicePlaneDisplay2!.Node);
        var plane = view.debugSlicePlaneView;
        // The plane's D is measured from the fruit's centre, so the nearest point of the plane to
        // the centre is -normal * D away from it.
        Assert.True(Vector3.Distance(stroke.Position, apple - plane.Normal * plane.D) < 1e-3f);
        Assert.True(Vector3.Distance(cached.Position, apple) <= 0.55f + 1e-3f, "A cached plane lies no farther out than the outermost.");
        // The cached plane may face the other way, hence the absolute value. A cosine of 0.7
        // allows about 45 degrees between the two normals.
        Assert.True(Math.Abs(Vector3.Dot(stroke.Forward, cached.Forward)) > 0.7f, "The cached plane is not the nearest.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_debug_build_carries_the_test_input_and_the_quantiser_view(bool isDebug)
    {
        using var game = TestGame.AtMainMenu(new DriverOptions { IsDebugBuild = isDebug });
        Assert.Equal(isDebug, Scenes.Find<MouseInput>() is not null);
        Assert.Equal(isDebug, MeshSlicer.Instance!.sliceDebugger is not null);
    }
}

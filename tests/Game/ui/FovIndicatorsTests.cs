/*
 * Tests the arrows at the edge of the view that point to things out of sight. Hang takes an object
 * from its pool and lets it float at a chosen bearing, and Arrows then lists the pictures that are
 * switched on. Kinds are told apart by colour. Which of them get an arrow depends on the game mode
 * and on the stored preference, and the end of the game clears them.
 */
namespace Orchavel.Tests;

public sealed class FovIndicatorsTests
{
    private static FovIndicators Indicators => FovIndicators.Instance!;

    /// <summary>
    /// Filters by Enabled, because pictures that are switched off remain in the tree and would
    /// otherwise be counted.
    /// </summary>
    private static List<Picture> Arrows => Indicators.m_parentOfIndicator.Node.GetAllInTree<Picture>().FindAll(arrow => arrow.Enabled);

    /// <summary>
    /// View coordinates run from 0 to 1 with Y upwards, and arrows keep 0.05 from the edge: a
    /// bearing of -70 gives X = 0.05, and 3 above the eye gives Y = 0.95.
    /// </summary>
    [Theory]
    [InlineData(-70, 0, 0.05f, 0.5f)]
    [InlineData(70, 0, 0.95f, 0.5f)]
    [InlineData(0, 3, 0.5f, 0.95f)]
    [InlineData(150, 0, 0.95f, 0.5f)] // behind, and nearer by a turn to the right
    [InlineData(-150, 0, 0.05f, 0.5f)]
    [InlineData(180, -1, 0.5f, 0.05f)]
    public void An_arrow_sits_on_the_edge_and_points_outwards(float bearing, float aboveEye, float viewX, float viewY)
    {
        using var game = TestGame.In(SceneManager.Scene.CLASSIC_MODE);
        Hang(game, "apple", Stage.At(bearing, 2, Stage.EyeHeight + aboveEye));

        var arrow = Assert.Single(Arrows).Node;
        var expected = new Vector2(viewX, viewY);
        var place = Graphics.Camera!.WorldToView(arrow.Position).AsVector2();
        // Projecting a second point along the arrow's Up gives its direction on the screen. It
        // must agree with the line from the centre: for (0.05, 0.5) that is (-0.45, 0), so the
        // arrow points left.
        var heading = Graphics.Camera.WorldToView(arrow.Position + arrow.Up).AsVector2() - place;
        Assert.Equal(0, Vector2.Distance(expected, place), 0.01f);
        Assert.Equal(1, Vector2.Dot(Vector2.Normalize(heading), Vector2.Normalize(expected - new Vector2(0.5f))), 0.01f);
    }

    /// <summary>
    /// Preference 0 leaves the choice to the mode, 1 shows the three kinds even in a mode that has
    /// none, and 2 shows none. The words follow the order in which the objects are hung.
    /// </summary>
    [Theory]
    [InlineData(SceneManager.Scene.CLASSIC_MODE, 0, "fruit power bomb")]
    [InlineData(SceneManager.Scene.ARCADE_MODE, 0, "power bomb")]
    [InlineData(SceneManager.Scene.SURVIVAL_MODE, 0, "")]
    [InlineData(SceneManager.Scene.ZEN_MODE, 0, "")]
    [InlineData(SceneManager.Scene.ZEN_MODE, 1, "fruit power bomb")]
    [InlineData(SceneManager.Scene.CLASSIC_MODE, 2, "")]
    public void The_mode_and_the_preference_choose_what_gets_an_arrow(SceneManager.Scene scene, int preference, string kinds)
    {
        using var game = TestGame.In(scene);
        Indicators.SetPlayerIndicatorPreference(preference);
        foreach (string id in new[] { "apple", "freeze", "bomb" })
            Hang(game, id, Stage.At(120, 2, 2));

        var names = new Dictionary<Colour, string>
        {
            [Indicators.m_colorForFruit] = "fruit",
            [Indicators.m_colorForPowerFruit] = "power",
            [Indicators.m_colorForBombs] = "bomb",
        };
        // Arrows for basket enemies are dropped first, since their colour has no entry in the
        // dictionary and the lookup would throw.
        var shown = Arrows.Where(arrow => arrow.Colour != Indicators.m_colorForBasketEnemy).Select(arrow => names[arrow.Colour]);
        Assert.Equal(kinds, string.Join(' ', shown));
    }

    [Fact]
    public void An_arrow_shrinks_with_distance_and_goes_with_its_reason()
    {
        using var game = TestGame.In(SceneManager.Scene.CLASSIC_MODE);
        float cutOff = Indicators.m_cutOffPointOfIndicatorsFromPlayer;
        Hang(game, "apple", Stage.At(10, 2, Stage.EyeHeight));
        Hang(game, "apple", Stage.At(90, cutOff * 1.1f, Stage.EyeHeight));
        var fruit = Hang(game, "apple", Stage.At(90, cutOff / 2, Stage.EyeHeight));
        // Only the third apple counts: the first is in view at 10 degrees and the second lies
        // beyond the cut-off. At half the cut-off distance the scale is 0.75.
        Assert.Equal(0.75f, Assert.Single(Arrows).Node.LocalScale.X, 0.01f);

        fruit.SetActive(false);
        game.RunFrames();
        Assert.Empty(Arrows);

        Hang(game, "bomb", Stage.At(90, 2, Stage.EyeHeight));
        game.Mode.GameOver();
        game.RunFrames();
        Assert.Empty(Arrows);
    }

    [Fact]
    public void Arrows_on_show_when_the_preference_turns_them_off_stay_until_the_game_is_over()
    {
        using var game = TestGame.In(SceneManager.Scene.CLASSIC_MODE);
        Hang(game, "apple", Stage.At(120, 2, 2));
        var arrow = Assert.Single(Arrows);

        Indicators.SetPlayerIndicatorPreference((int)FovIndicators.PlayerIndicatorPreference.Off);
        Hang(game, "bomb", Stage.At(-120, 2, 2));
        Assert.Equal(2, Settings.GetInt(FovIndicators.PreferenceKey));
        // Switching off only stops new arrows. The apple keeps the one it had, and the bomb hung
        // afterwards gets none.
        Assert.Equal([arrow], Arrows);

        game.Mode.GameOver();
        game.RunFrames();
        Assert.Empty(Arrows);
    }

    [Fact]
    public void A_basket_out_of_view_has_a_full_size_arrow()
    {
        using var game = TestGame.Playing(SceneManager.Scene.SURVIVAL_MODE);
        game.RunUntil(() => Scenes.Find<BasketEnemy>() is not null);
        game.Driver.Hold(Keys.D);
        game.RunUntil(() => Arrows.Count > 0, 5);

        // Unlike the arrow of a fruit, this one keeps its full scale at whatever distance the
        // basket is.
        Assert.All(Arrows, arrow => Assert.Equal((Indicators.m_colorForBasketEnemy, Vector3.One), (arrow.Colour, arrow.Node.LocalScale)));
    }

    private static Node Hang(TestGame game, string id, Vector3 place)
    {
        var pool = id switch { "bomb" => game.Hub.m_bombPooler, "freeze" => game.Hub.m_powerupBananaPooler, _ => game.Hub.m_fruitPooler };
        var thing = pool.GetObjectInstance(id)!;
        thing.Position = place;
        // The place is set before the object wakes, and gravity goes off before the first frame,
        // so it is still there when the arrows are read two frames later.
        thing.SetActive(true);
        thing.Require<Body>().UseGravity = false;
        game.RunFrames(2);
        return thing;
    }
}

/*
 * Follows fruit to their end: dropped, cut, taken off the blade or gone with the scene. Each test
 * starts a game in the scene it needs, hangs or cuts fruit, runs time on and reads the fruit, the
 * statistics or the pieces left behind. Ledge and Fall set up a landing: one gives a place to land
 * on, the other releases a fruit just above a place. The manager's count of pieces is checked
 * beside the pieces found in the scene, so that the two cannot part unnoticed.
 */
namespace Orchavel.Tests;

public sealed class FruitTests
{
    [Fact]
    public void A_fruit_that_lands_is_dropped_once_and_shrinks_away_two_seconds_later()
    {
        using var game = QuietPlay.Start(SceneManager.Scene.CLASSIC_MODE);
        var fruit = Fall(game, game.Hang("apple"), onto: Ledge(game));
        var lost = new List<SliceObject>();
        // The event belongs to the type and not to this fruit, so a list of exactly one entry
        // shows both that this fruit was reported and that it was reported once.
        SliceObject.OnSliceObjectDeactivated += lost.Add;

        game.RunFor(1);
        Assert.True(fruit.HasBeenDropped());
        Assert.Equal(1, ProfileManager.Required.GetStatInt(StatsId.DroppedFruit, 0));
        Assert.Equal([fruit], lost);

        // The fall of 0.3 m takes about a quarter of a second, so 2.2 s in all is still just under
        // two seconds after the landing, and 2.7 s is past them.
        game.RunFor(1.2f);
        Assert.True(fruit.IsActive());
        game.RunFor(0.5f);
        Assert.False(fruit.IsActive());
        SliceObject.OnSliceObjectDeactivated -= lost.Add;
    }

    /// <summary>
    /// The floor lies at -2 and that height itself still counts as inside, while -2.01 is out. Half
    /// a metre past 1000 is out on either side, in X and in Z.
    /// </summary>
    [Theory]
    [InlineData(500, -2, 500, false)] // far beyond the scenery, where nothing else can take it
    [InlineData(500, -2.01f, 500, true)]
    [InlineData(1000.5f, 1, 0, true)]
    [InlineData(-1000.5f, 1, 0, true)]
    [InlineData(0, 1, 1000.5f, true)]
    [InlineData(0, 1, -1000.5f, true)]
    public void A_fruit_that_leaves_the_play_volume_is_dropped_and_goes_back_to_its_pool(float x, float y, float z, bool leaves)
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        var fruit = game.Hang("apple");
        game.RunFor(0.25f);

        fruit.m_rigidBody!.Position = new Vector3(x, y, z);
        game.RunFrames(2);

        Assert.Equal(leaves, !fruit.IsActive());
        Assert.Equal(leaves, fruit.CanBeUsed());
        Assert.Equal(leaves ? 1 : 0, ProfileManager.Required.GetStatInt(StatsId.DroppedFruit, 0));
    }

    [Fact]
    public void A_fruit_that_falls_on_another_is_not_dropped()
    {
        using var game = QuietPlay.Start(SceneManager.Scene.CLASSIC_MODE);
        var below = game.Hang("orange");
        var above = Fall(game, game.Hang("orange", place: 1), onto: below.Node.Position);

        game.RunFor(0.6f);

        // Released 0.3 m above, the upper fruit has come down, and a gap of at least 0.05 m shows
        // that it lies on the lower one and has not passed it.
        Assert.InRange(above.Node.Position.Y - below.Node.Position.Y, 0.05f, 0.25f);
        Assert.False(above.HasBeenDropped() || below.HasBeenDropped());
    }

    [Fact]
    public void A_skewered_fruit_that_is_cut_leaves_the_blade_first()
    {
        using var game = QuietPlay.Start(SceneManager.Scene.CLASSIC_MODE);
        var blade = BladeManager.Required.Right!;
        var fruit = (Fruit)game.Hang("orange");
        game.RunFor(0.3f);
        blade.Skewer(fruit);
        var heard = new List<string>();
        // The word is chosen when the event is raised, so "off" means that the fruit had already
        // left the blade by the time its listeners were told.
        Fruit.OnFruitSkewered += _ => heard.Add(fruit.IsSkewered() ? "on" : "off");
        SliceObject.OnSliceObjectDeactivated += _ => heard.Add("gone");

        Assert.True(game.Mode.FruitSliced(blade, fruit));

        Assert.Equal(["gone", "off", "gone"], heard);
        Assert.False(fruit.IsActive() || fruit.IsSkewered());
        Assert.NotEqual(blade.Node, fruit.Node.Parent);
    }

    /// <summary>
    /// The second watermelon row and the second strawberry row have the right fruit but the wrong
    /// blade, and add nothing to the special statistic.
    /// </summary>
    [Theory]
    [InlineData("pineapple", "Default", 1, 0, 0)]
    [InlineData("watermelon", "Song", 0, 1, 0)]
    [InlineData("watermelon", "Default", 0, 0, 0)]
    [InlineData("strawberry", "Butterfly", 0, 0, 1)]
    [InlineData("strawberry", "Song", 0, 0, 0)]
    public void Some_fruit_cut_by_some_blades_count_towards_statistics_of_their_own(
        string fruit, string bladeName, int pineapples, int watermelons, int strawberries)
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        var profile = ProfileManager.Required;
        BladeManager.Required.Right!.Config = GameService.Instance.InventoryService.BladeConfigs.Single(config => config.Name == bladeName);

        game.CutInOneStroke(id: fruit);

        Assert.Equal(1, profile.GetStatInt(StatsId.SlicedFruit, 0));
        Assert.Equal(
            (pineapples, watermelons, strawberries),
            (profile.GetStatInt(StatsId.SlicedFruitPineapple, 0), profile.GetStatInt(StatsId.SlicedFruitWatermelonWithSongWord, 0),
                profile.GetStatInt(StatsId.SlicedFruitStrawberryWithButterFlyBlade, 0)));
    }

    [Fact]
    public void The_pieces_of_a_cut_are_pushed_away_by_an_explosion_and_shrink_away_after_a_second_and_a_half()
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        game.CutInOneStroke();
        var pieces = Scenes.FindAll<FruitGutsRef>();
        Assert.Equal(2, pieces.Count);
        Assert.Equal(2, FruitHalvesManager.Required.m_fruitGutsCount);

        var bomb = (Bomb)game.Hang("bomb", place: -2);
        // These are copies of the velocities from just before the blast, so the difference below
        // leaves out the motion that the cut itself gave.
        var before = pieces.ConvertAll(piece => piece.m_rigidBody!.Velocity);
        Assert.True(bomb.Explode(game.Hub.m_effectsPooler));
        game.RunFrames();

        for (int i = 0; i < pieces.Count; i++)
        {
            var away = (pieces[i].Node.Position - bomb.Node.Position).Unit();
            Assert.True(Vector3.Dot(pieces[i].m_rigidBody!.Velocity - before[i], away) > 1);
        }

        // A fifth fewer in every frame from 1.5 s on, and gone once they are too small to see.
        game.RunFor(1.2f);
        Assert.All(pieces, piece => Assert.Equal(Stage.FruitScale, piece.Node.LocalScale.X, 0.001f));
        game.RunFor(0.8f);
        Assert.All(pieces, piece => Assert.False(piece.Exists()));
        Assert.Equal(0, FruitHalvesManager.Required.m_fruitGutsCount);
    }

    [Theory]
    [InlineData("orange", 0, false)]
    [InlineData("kiwi", 0, true)]
    [InlineData("orange", 1, false)]
    public void A_cut_sprays_the_fruit_s_own_colours_along_the_cut_and_a_critical_one_adds_its_mark(string id, float slope, bool isCritical)
    {
        using var game = QuietPlay.Start(SceneManager.Scene.CLASSIC_MODE);
        var fruit = (Fruit)game.Hang(id);
        game.RunFor(0.25f);

        var (middle, half) = (Driver.ViewPointOf(fruit.Node.Position), new Vector2(0.07f, 0.07f * slope));
        // A stroke through the very middle is a critical one; 0.02 off it is enough to make an
        // ordinary cut.
        var miss = new Vector2(0, isCritical ? 0 : 0.02f);
        game.Driver.Stroke(middle - half + miss, middle + half + miss, speed: 3);
        game.RunFrames(2);

        var spray = Scenes.FindAll<DisableAfterDelay>().Single(effect => effect.Node.Name == SliceEffects.Juice).Node;
        var emitters = spray.GetAllInTree<ParticleEmitter>();
        var colours = fruit.m_particleColors;
        // Emitters take the colours in order and the last colour is repeated: with two colours,
        // three emitters get colours 0, 1 and 1.
        Assert.Equal([.. emitters.Select((_, i) => colours[Math.Min(i, colours.Length - 1)])], emitters.Select(emitter => emitter.Tint));

        // It is turned to lie along the cut: level after a level stroke, and slanted after a slanted one.
        float slant = MathF.Abs(MathF.Sin(float.DegreesToRadians(spray.Euler.Z)));
        // The absolute sine treats a spray turned by 180 degrees as level. Up to 0.2, about 11
        // degrees, passes for level; a slanted one needs at least 0.3, and 45 degrees would give
        // 0.71.
        Assert.InRange(slant, slope == 0 ? 0 : 0.3f, slope == 0 ? 0.2f : 1);
        Assert.Equal(isCritical, QuietPlay.IsEffectShown(SliceEffects.Critical));
    }

    [Fact]
    public void A_switch_of_scene_takes_the_pieces_of_cuts_away()
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        game.CutInOneStroke(count: 2);
        Assert.Equal(4, FruitHalvesManager.Required.m_fruitGutsCount);

        game.Hub.LoadScene(SceneManager.Scene.MAIN_MENU);
        game.RunFor(1.2f);

        // Inactive pieces are searched too, so hiding them would not pass for taking them away.
        Assert.Empty(Scenes.FindAll<FruitGutsRef>(includeInactive: true));
        Assert.Equal(0, FruitHalvesManager.Required.m_fruitGutsCount);
    }

    /// <summary>A slab under a place beside the player, high enough that nothing else is near.</summary>
    private static Vector3 Ledge(TestGame game)
    {
        var top = game.Hub.SpawnAnchor.Position + new Vector3(2, 1, -1);
        TestWorld.Spawn(new BoxCollider { Size = new Vector3(1, 0.1f, 1) }, top - new Vector3(0, 0.05f, 0));
        return top;
    }

    /// <summary>
    /// Lets the thing hang for a quarter of a second, then moves its body to 0.3 m above the place
    /// and turns gravity on. It returns before the landing, so the caller has to run the game on.
    /// </summary>
    private static SliceObject Fall(TestGame game, SliceObject thing, Vector3 onto)
    {
        game.RunFor(0.25f);
        (thing.m_rigidBody!.Position, thing.m_rigidBody.UseGravity) = (onto + new Vector3(0, 0.3f, 0), true);
        return thing;
    }
}

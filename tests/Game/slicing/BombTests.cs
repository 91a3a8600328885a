/*
 * Hangs bombs in a quiet game and checks when they go off, drift aside or are batted away. Each
 * test starts a game of its own, hangs a bomb, moves or provokes it, runs game time on and then
 * reads the bomb's state. The first two tests also cover the end of a bomb, by fizzling or by
 * explosion.
 */
namespace Orchavel.Tests;

public sealed class BombTests
{
    [Theory]
    [InlineData(2.5f, false)] // under 3 m from the player
    [InlineData(3.5f, true)]
    public void A_bomb_that_lands_near_the_player_fizzles_and_one_further_off_explodes(float distance, bool explodes)
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);

        // On a ledge of its own, so that it rests on nothing else.
        var place = game.Hub.SpawnAnchor.Position + new Vector3(distance, 1, 0);
        // The slab is 0.1 m thick and its centre lies 0.05 m below the place, so its top face is
        // level with the place.
        TestWorld.Spawn(new BoxCollider { Size = new Vector3(1, 0.1f, 1) }, place - new Vector3(0, 0.05f, 0));
        var bomb = (Bomb)game.Hang("bomb");
        bomb.Body.Position = place + new Vector3(0, 0.3f, 0);
        bomb.Body.UseGravity = true;

        game.RunFor(1);

        Assert.Equal(explodes, bomb.m_hasExploded);
        Assert.Equal(explodes, !bomb.IsActive());
        Assert.Equal(explodes, bomb.m_explodable);
        if (explodes)
            return;

        // It lands within a quarter of a second, and is taken away after four seconds at rest.
        game.RunFor(2.9f);
        Assert.True(bomb.IsActive());
        game.RunFor(0.5f);
        Assert.False(bomb.IsActive());
        Assert.False(bomb.m_hasExploded);
    }

    [Fact]
    public void A_cut_bomb_is_counted_and_explodes_once()
    {
        // Zen lets bombs be, and Classic ends with the first one cut.
        using var game = QuietPlay.Start(SceneManager.Scene.CLASSIC_MODE);
        var (bomb, blade) = ((Bomb)game.Hang("bomb"), BladeManager.Required.Right!);
        game.RunFor(0.25f);

        Assert.True(game.Mode.BombSliced(blade, bomb));
        // The bomb has gone off by now, so a second cut is refused and the statistic stays at 1.
        Assert.False(game.Mode.BombSliced(blade, bomb));

        Assert.Equal(1, ProfileManager.Required.GetStatInt(StatsId.SlicedBomb, 0));
        Assert.True(bomb.m_hasExploded);
        Assert.False(bomb.IsActive() || bomb.Explode(game.Hub.m_effectsPooler));
    }

    [Fact]
    public void A_bomb_drifts_away_from_a_fruit_beside_it_and_never_in_depth()
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        var bomb = (Bomb)game.Hang("bomb");
        var fruit = game.Hang("apple", place: 1.2f);
        var start = bomb.Node.Position;

        game.RunFor(0.5f);

        var moved = bomb.Node.Position - start;
        // Z is dropped from the direction away from the fruit, so a positive product means a drift
        // in X and Y; depth is checked by itself below.
        Assert.True(Vector3.Dot(moved, (start - fruit.Node.Position) with { Z = 0 }) > 0);
        Assert.Equal(0, bomb.Body.Velocity.Z, 0.001f);
    }

    /// <summary>
    /// 5 is brought down to 3 while 2 stays 2, so the flick speed is an upper limit and not a speed
    /// that is set.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    public void A_deflected_bomb_keeps_no_more_than_its_flick_speed(float speed, float kept)
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        var bomb = (Bomb)game.Hang("bomb");
        bomb.Body.Velocity = new Vector3(0, 0, -speed);

        bomb.Deflect();
        game.RunFrames();

        Assert.Equal(kept, bomb.Body.Velocity.Length(), 0.05f);
        Assert.False(bomb.m_deflect);
    }

    [Fact]
    public void A_bomb_that_the_blade_presses_on_is_batted_away_with_a_clash_where_it_was()
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        var bomb = (Bomb)game.Hang("bomb");
        game.RunFor(0.25f);
        var place = bomb.Node.Position;

        game.Driver.PointAt(place);
        game.Driver.Hold(Driver.ButtonOf(Side.Right));
        Assert.True(game.Driver.RunUntil(() => QuietPlay.IsEffectShown(BombEffects.Deflect), seconds: 1));

        var clash = Scenes.FindAll<DisableAfterDelay>().Find(effect => effect.Node.Name == BombEffects.Deflect)!;
        Assert.InRange(Vector3.Distance(place, clash.Node.Position), 0, 0.2f);
        Assert.True(bomb.IsActive() && bomb.m_explodable);
    }
}

/*
 * Tests the basket enemies of the survival mode, from the arithmetic of one shot to a whole match.
 * Each test starts a game of its own and disposes it at the end, so nothing is shared between
 * them. The first two wait until a basket has appeared and then call or move it directly, while
 * the last lets a simulated player do everything with the mouse.
 */
using Orchavel.Playtest;
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class BasketTests
{
    private const float Speed = 5;

    [Theory]
    [InlineData(3, -0.5f, 0, "arc")]
    [InlineData(3, -0.5f, 9.81f, "straight")] // the projectile's own lift cancels gravity
    [InlineData(0, 1, 0, "straight")] // straight above
    [InlineData(0, 0, 0, "still")] // at the muzzle
    [InlineData(2000, 0, 0, "straight")] // out of reach at any speed
    public void A_shot_arcs_onto_its_target_or_else_flies_straight_at_its_speed(float distance, float rise, float upThrust, string flight)
    {
        using var game = TestGame.Playing(SURVIVAL_MODE);
        game.RunUntil(() => Scenes.Find<BasketEnemy>() is not null);
        var basket = Scenes.Find<BasketEnemy>()!;
        var (from, target) = (new Vector3(1, 2, -3), new Vector3(1, 2 + rise, -3 - distance));
        // The target lies towards negative z. Rows with no usable arc must still give finite
        // numbers: at the muzzle there is no direction at all, and the answer is zero.
        var velocity = basket.GetShotVector(from, target, Speed, upThrust, local: false, useMin: true);
        if (distance > 100)
            game.Log.ExpectError("Not Enough Vel - Increase the basket enemy shot velocity to reach destination");

        Assert.True(float.IsFinite(velocity.X) && float.IsFinite(velocity.Y) && float.IsFinite(velocity.Z), velocity.ToString());
        switch (flight)
        {
            case "arc":
                // The flight time is the distance over the horizontal speed, and the height then
                // follows from y + v * t + g * t * t / 2, where g is negative.
                float seconds = distance / velocity.Without(Vector3.UnitY).Length();
                float landing = from.Y + velocity.Y * seconds + 0.5f * Physics.Gravity.Y * seconds * seconds;
                Assert.Equal(target.Y, landing, tolerance: 0.01f);
                // The length above has no sign, so a shot fired backwards would seem to land as
                // well; only the direction of z rules it out.
                Assert.True(velocity.Z < 0);
                break;
            case "straight":
                Assert.Equal(Speed, velocity.Length(), tolerance: 0.001f);
                Assert.Equal(1, Vector3.Dot(velocity.Unit(), (target - from).Unit()), tolerance: 0.001f);
                break;
            default:
                Assert.Equal(Vector3.Zero, velocity);
                break;
        }
    }

    [Fact]
    public void A_basket_that_comes_to_rest_too_low_gives_up_its_volley_and_fires_again_later()
    {
        using var game = TestGame.Playing(SURVIVAL_MODE);
        game.RunUntil(() => Scenes.Find<BasketEnemy>() is { IsShooting: true });
        var basket = Scenes.Find<BasketEnemy>()!;
        var manager = Scenes.Find<FlyingEnemyManager>()!;

        // Where a blow can leave it: at its place, below the lowest height from which it may shoot.
        basket.m_anglePosition = basket.m_anglePosition with { m_height = manager.m_minMaxHeight.X - 0.2f };
        // Puts the basket at the lowered place at once, so that it cannot shoot on its way down.
        basket.SnapToDestination();
        int served = game.Mode.ServedCount;

        // The volley must be given up within 3 seconds. A higher served count then shows that it
        // was not the basket's last, and by that time the body is back above the lowest height.
        game.RunUntil(() => !basket.IsShooting, 3);
        game.RunUntil(() => game.Mode.ServedCount > served, 20);
        Assert.True(basket.m_baseBody.Position.Y > manager.m_minMaxHeight.X);
    }

    [Fact]
    public void With_the_mouse_alone_a_player_knocks_baskets_bats_bombs_back_and_destroys_baskets_with_them()
    {
        using var game = new TestGame(new DriverOptions { Seed = 2 });
        using var match = new Match(game.Driver, Skill.Expert, seed: 2);
        match.Enter(SURVIVAL_MODE);
        var played = match.Play(seconds: 90);

        Assert.InRange(played.Knocked, 1, int.MaxValue);
        Assert.InRange(played.Batted, 1, int.MaxValue);
        // A basket is destroyed only by a bomb batted back, so there cannot be more destroyed than
        // batted.
        Assert.InRange(played.Destroyed, 1, played.Batted);
        // The match keeps its own tally of what it saw, which must agree with the game's score.
        Assert.Equal(played.Score, game.Mode.GetScore());
    }
}

/*
 * Plays whole games through the playtest driver and checks their results, the saved best score,
 * repeatability and how the fruit are thrown. Each test makes its game in a fresh data directory,
 * so nothing carries over unless the test restarts that same game. Matches of a chosen skill do
 * the playing, except in the wave test, which only watches the flights.
 */
using Orchavel.Playtest;
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class WholeGameTests
{
    [Fact]
    public void Classic_is_played_lost_retried_and_left_with_the_pointer_and_its_best_outlives_a_restart()
    {
        using var game = new TestGame();
        MatchResult played;
        using (var match = new Match(game.Driver, Skill.Casual))
        {
            match.Enter(CLASSIC_MODE);
            played = match.Play(seconds: 400);
            Assert.True(played.Finished);
            Assert.InRange(played.Score, played.Sliced, int.MaxValue);
            Assert.InRange(played.Sliced, 20, played.Served);
        }

        using (var match = new Match(game.Driver, Skill.Idle))
        {
            // This match takes over the running driver where the lost game ended, so it chooses
            // retry instead of entering the mode.
            match.Choose(ModeBuilder.RetryKey);
            var idle = match.Play(seconds: 45);
            Assert.Equal((0, true), (idle.Score, idle.Finished));

            match.Choose(ModeBuilder.MainMenuKey);
            Assert.Equal(MAIN_MENU, game.Hub.CurrentScene);
        }

        // The restart builds a new driver on the same data directory, so the best score must come
        // from what was saved, and the idle game's 0 must not have replaced it.
        game.Restart();
        game.GoTo(CLASSIC_MODE);
        Assert.Equal(played.Score, ScoreboardManager.Required.m_bestScore.CurrentScore);
    }

    [Fact]
    public void An_expert_cuts_nearly_all_of_Zen_and_one_seed_gives_one_game()
    {
        var result = PlayZen();
        Assert.True(result.Finished);
        Assert.InRange(result.Sliced, 0.95 * result.Served, result.Served);
        Assert.Equal(result, PlayZen());

        static MatchResult PlayZen()
        {
            using var game = new TestGame();
            using var match = new Match(game.Driver, Skill.Expert);
            match.Enter(ZEN_MODE);
            return match.Play(seconds: 200);
        }
    }

    [Fact]
    public void One_seed_and_one_input_give_the_same_poses_to_every_body_and_piece()
    {
        var first = Poses();
        // Without this floor, two empty or uncut worlds would compare equal and prove nothing.
        Assert.True(first.Count(pose => pose.Contains(" Part-", StringComparison.Ordinal)) > 10, string.Join('\n', first));
        Assert.Equal(first, Poses());

        static List<string> Poses()
        {
            using var game = new TestGame();
            using var match = new Match(game.Driver, Skill.Expert, seed: 3);
            match.Enter(ARCADE_MODE);
            match.Play(seconds: 20);
            return [.. Scenes.FindAll<Body>().Select(body => $"{body.Node.Name} {body.Node.Position} {body.Node.Rotation}")];
        }
    }

    [Theory]
    [InlineData(CLASSIC_MODE)]
    [InlineData(ZEN_MODE)]
    public void The_waves_throw_fruit_that_stay_long_enough_in_reach_and_in_a_narrow_view(SceneManager.Scene mode)
    {
        using var game = TestGame.Playing(mode, new DriverOptions { Size = new WindowSize(960, 720) }).Quietened();
        var director = Scenes.Find<WaveManager>()!;

        // A mode without rules, which lets the fruit fall.
        GameMode.CurrentGameMode = TestWorld.Spawn(new GameMode());
        ScoreboardManager.Required.GetTimer()!.StopTimer();
        director.StartFruitWaves(0);

        using var sight = new Sight();
        // A fruit seen out of reach still gains an entry, of 0, so one that can never be cut
        // counts against the share.
        var seconds = new Dictionary<Sighting, float>();
        var waves = new HashSet<string>();
        game.RunUntil(Watch, seconds: 600);
        // A flight passes with 0.8 s in reach, or if it is still in play when the watch ends and
        // its time was cut short. Of 200 flights, 190 must pass.
        Assert.InRange(seconds.Count(flight => flight.Value >= 0.8f || flight.Key.IsInPlay), 0.95 * seconds.Count, seconds.Count);

        bool Watch()
        {
            sight.Look();
            foreach (var fruit in sight.Flying.Where(sighting => sighting.Thing is Fruit))
                seconds[fruit] = seconds.GetValueOrDefault(fruit) + (fruit.After(0).CanBeCut ? Clock.FrameSeconds : 0);

            waves.Add(Settings.GetText("Wave"));
            // Waves with no chance are left out, since waiting for them could last until the
            // time-out.
            return director.Waves.Where(wave => wave.waveChance > 0).All(wave => waves.Contains(wave.debugName));
        }
    }
}

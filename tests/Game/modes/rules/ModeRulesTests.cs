/*
 * Checks how each mode loses lives, meets bombs, keeps time and ends. Most tests start a quiet
 * game through QuietPlay, drive it with drops, cuts or a hung bomb, and then read the mode, the
 * HUD or the profile. Endings are counted through the static GameMode.OnGameOver event, which
 * shows both how often a game ends and which one did.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class ModeRulesTests
{
    /// <summary>
    /// From 99 points, 1 more reaches 100 and two drops leave 1 + 1 = 2 lives. Going from 40 to 290
    /// passes two hundreds and gives back both. Going from 100 to 199 passes none, and with no
    /// drops the lives stay at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 1, 3, "---")]
    [InlineData(2, 99, 1, 2, "x--")]
    [InlineData(2, 40, 250, 3, "---")]
    [InlineData(2, 100, 99, 1, "xx-")]
    [InlineData(0, 99, 1, 3, "---")]
    public void Drops_cost_lives_and_each_hundred_points_gives_one_back(int drops, int before, int gain, int lives, string icons)
    {
        using var game = QuietPlay.Start(CLASSIC_MODE);
        var mode = (ClassicGameMode)game.Mode;
        mode.AddScore(before, false);
        for (int i = 0; i < drops; i++)
            game.Drop();

        mode.AddScore(gain, false);
        Assert.Equal(lives, mode.Lives);
        // A lost life is drawn by shifting the icon's texture sideways, so the offset tells
        // crossed icons from whole ones.
        Assert.Equal(icons, string.Concat(mode.m_livesHud.Select(life => life.Node.Require<MeshRenderer>().Material.TextureOffset.X > 0 ? 'x' : '-')));
        Assert.Equal(drops > 0, QuietPlay.IsEffectShown(ModeEffects.LifeLost));
    }

    /// <summary>
    /// Each number is the volley that one drop belongs to. Survival counts a volley once, even when
    /// it comes up again later, so 1, 1, 2, 1 makes two. A fourth drop after the end still enters
    /// the statistic but must not raise a second ending.
    /// </summary>
    [Theory]
    [InlineData(CLASSIC_MODE, new[] { 1, 1, 1, 1 }, true, 4)]
    [InlineData(SURVIVAL_MODE, new[] { 1, 1, 2, 1 }, false, 2)]
    [InlineData(SURVIVAL_MODE, new[] { 1, 2, 3, 4 }, true, 4)]
    [InlineData(ZEN_MODE, new[] { 1, 2, 3, 4 }, false, 4)]
    public void The_third_drop_that_counts_ends_a_game_of_lives_once(SceneManager.Scene mode, int[] volleys, bool isOver, int counted)
    {
        using var game = QuietPlay.Start(mode);
        int endings = 0;
        GameMode.OnGameOver += _ => endings++;
        foreach (int volley in volleys)
            game.Drop(volley);

        Assert.Equal((isOver, isOver ? 1 : 0), (game.Mode.IsGameOver(), endings));
        Assert.Equal(counted, ProfileManager.Required.GetStatInt(StatsId.DroppedFruit, 0));
    }

    [Theory]
    [InlineData(CLASSIC_MODE, true, 0, true, true)]
    [InlineData(CLASSIC_MODE, true, 1, true, false)]
    [InlineData(CLASSIC_MODE, false, 0, false, false)]
    [InlineData(SURVIVAL_MODE, true, 0, true, true)]
    [InlineData(SURVIVAL_MODE, false, 0, true, true)]
    [InlineData(ZEN_MODE, true, 0, false, false)]
    public void A_bomb_meets_a_blade_or_the_head(SceneManager.Scene mode, bool byBlade, int penalty, bool explodes, bool isOver)
    {
        using var game = QuietPlay.Start(mode);
        var bomb = (Bomb)game.Hang("bomb");
        bomb.penaltyTime = penalty;

        // A null blade means that the head met the bomb. With a penalty time the bomb still
        // explodes, but the classic game goes on.
        Assert.Equal(explodes, game.Mode.ObjectSliced(byBlade ? BladeManager.Required.Right : null, bomb));
        Assert.Equal((explodes, isOver), (bomb.m_hasExploded, game.Mode.IsGameOver()));
    }

    [Fact]
    public void Zen_lasts_ninety_seconds_and_two_more_for_each_peach()
    {
        using var game = QuietPlay.Start(ZEN_MODE);
        float start = Time.Now;
        // The plain fruit must add no time. The clock was read before both cuts, so they fall
        // within the measured 91.5 seconds.
        game.CutInOneStroke();
        game.CutInOneStroke(id: "Peach");
        Assert.True(QuietPlay.IsEffectShown("TimeExtension"));

        game.RunUntil(game.Mode.IsGameOver, seconds: 100);
        Assert.Equal(91.5f, Time.Now - start, tolerance: 0.05f);
    }

    [Fact]
    public void A_retried_game_shows_fresh_boards_and_the_game_that_was_left_never_hears_the_timer()
    {
        using var game = QuietPlay.Start(ZEN_MODE);
        game.Mode.AddScore(7, false);
        game.Play(ZEN_MODE);
        var boards = ScoreboardManager.Required;
        Assert.Equal((true, true, 0), (boards.m_ScoreBoard.IsActive, boards.m_TimerBoard.IsActive, boards.m_currentScore.CurrentScore));

        var ended = new List<GameMode>();
        GameMode.OnGameOver += ended.Add;
        // Setting the timer to zero makes it run out. Only the new game may appear in the list, so
        // the one that was replaced must have stopped listening.
        boards.GetTimer()!.Set(0, 0, 0);
        Assert.Equal([game.Mode], ended);

        game.GoTo(MAIN_MENU);
        Assert.Equal((false, "DefaultGameMode"), (boards.m_ScoreBoard.IsActive, game.Mode.Node.Name));
    }
}

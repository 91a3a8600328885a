/*
 * Checks points for single cuts, combos and critical hits, and how the score behaves at zero and
 * after the end. Each test cuts fruit in a quiet game and, where a combo matters, runs a quarter
 * of a second so that its window closes.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class ScoringTests
{
    /// <summary>
    /// The bonus comes on top of one point a fruit: 3 + 3 = 6, 4 + 4 = 8, but 7 + 5 = 12. BestCombo
    /// still records all seven.
    /// </summary>
    [Theory]
    [InlineData(2, 2, null)]
    [InlineData(3, 6, "Combo3")]
    [InlineData(4, 8, "Combo4")]
    [InlineData(7, 12, "Combo5")] // beyond the last effect
    public void Fruit_cut_in_one_window_score_as_a_combo(int fruit, int score, string? effect)
    {
        using var game = QuietPlay.Start(ZEN_MODE);
        game.Mode.m_combos = ["Combo3", "Combo4", "Combo5"];
        game.CutInOneStroke(fruit);
        // Before the window closes only the single points are in.
        Assert.Equal(fruit, game.Mode.GetScore());

        game.RunFor(0.25f);
        Assert.Equal(score, game.Mode.GetScore());
        Assert.Equal(effect, game.Mode.m_combos.Find(QuietPlay.IsEffectShown));
        Assert.Equal(effect is null ? 0 : fruit, ProfileManager.Required.GetStatInt(StatsId.BestCombo, 0));
    }

    [Fact]
    public void Fruit_of_separate_windows_make_no_combo()
    {
        using var game = QuietPlay.Start(ZEN_MODE);
        game.CutInOneStroke(2);
        game.CutInOneStroke(2);
        game.RunFor(0.25f);
        // Four fruit in one window would have scored 8.
        Assert.Equal(4, game.Mode.GetScore());
    }

    /// <summary>
    /// A critical cut adds 10 to the fruit's own point.
    /// </summary>
    [Theory]
    [InlineData(CLASSIC_MODE, true, 11)]
    [InlineData(CLASSIC_MODE, false, 1)]
    [InlineData(ZEN_MODE, true, 1)]
    public void A_cut_through_the_very_middle_is_critical_except_in_Zen(SceneManager.Scene mode, bool isDeadCentre, int score)
    {
        using var game = QuietPlay.Start(mode);
        game.CutInOneStroke(isDeadCentre: isDeadCentre);
        Assert.Equal((score, score > 1), (game.Mode.GetScore(), QuietPlay.IsEffectShown(ModeEffects.Critical)));
    }

    [Fact]
    public void The_score_never_goes_below_zero_and_stands_after_game_over_unless_that_is_ignored()
    {
        using var game = QuietPlay.Start(ZEN_MODE);
        game.Mode.AddScore(-5, false);
        game.CutInOneStroke(3);
        game.Mode.GameOver();
        // The window of the three fruit closes after the game is over, so their bonus is lost, as
        // is the later cut.
        game.RunFor(0.25f);
        game.CutInOneStroke();
        Assert.Equal(3, game.Mode.GetScore());

        game.Mode.AddScore(5, ignoreGameOver: true);
        Assert.Equal(8, game.Mode.GetScore());
    }
}

using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class AchievementRoomTests
{
    [Fact]
    public void The_board_has_a_tile_for_every_achievement_in_table_order()
    {
        using var game = TestGame.In(SceneManager.Scene.ACHIEVEMENT_MENU);
        game.RunUntil(() => Scenes.FindAll<SetUpAchievementBoard>().Count == 1, seconds: 2);
        var board = Scenes.FindAll<SetUpAchievementBoard>().Single();
        game.RunFor(SetUpAchievementBoard.SettleSeconds + 0.1f);

        Assert.Equal(Achievements.Table.Achievements.Length, board.m_achievementStatus.Length);
        Assert.Equal("First Harvest", board.m_achievementStatus[0].m_nameText.Text);
    }
}

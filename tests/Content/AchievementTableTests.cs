/*
 * Checks that the achievement table agrees with the statistics, the ids used in code, the embedded
 * texts and its own pictures. The tests share one static array of rows and read it without
 * changing it. A new statistic therefore needs a row, and a new row needs its texts and two
 * pictures unlike the others.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orchavel.Tests;

public sealed class AchievementTableTests
{
    private static readonly AchievementData[] Rows = Achievements.Table.Achievements;

    [Fact]
    public void Every_statistic_and_every_id_that_is_unlocked_by_name_has_a_row()
    {
        Assert.Empty(Enum.GetValues<StatsId>().Except(Rows.Select(row => row.m_statId)));
        Assert.Distinct(Rows.Select(row => row.m_achievementId));
        string[] named = ["ACHIEVEMENT_KIDDING_ME", Achievements.HalloweenEvent, .. BladeUnlocks.All];
        Assert.All(named, id => Assert.NotNull(Achievements.Table.GetAchievementById(id)));
    }

    [Fact]
    public void Each_description_states_its_goal_in_every_language()
    {
        using var file = typeof(Achievements).Assembly.GetManifestResourceStream("Strings/Achievements.xml")!;
        var texts = XDocument.Load(file).Descendants("item").ToDictionary(item => item.Attribute("name")!.Value, item => item.Elements());

        Assert.All(Rows, row => Assert.NotEmpty(texts[row.m_titleId]));
        // Goals of 1 or less are not looked for. For 50 the pattern accepts "Cut 50 fruits" but
        // neither "150 fruits" nor "500 fruits", and some character must follow the number.
        foreach (var row in Rows.Where(row => row.m_statMaxValue > 1))
            Assert.All(texts[row.m_DescriptionId], text => Assert.Matches(new Regex($@"(^|\D){row.m_statMaxValue}\D"), text.Value));
    }

    [Fact]
    public void No_two_pictures_are_alike()
    {
        var pictures = Rows.SelectMany(row => new[] { row.m_lockedImgae!, row.m_unlockedImgae! });

        Assert.Distinct(pictures.Select(picture =>
        {
            using var bitmap = picture.Paint();
            // Turned into text because arrays compare by reference, which would make equal
            // pictures seem distinct.
            return Convert.ToBase64String(bitmap.Bytes);
        }));
    }
}

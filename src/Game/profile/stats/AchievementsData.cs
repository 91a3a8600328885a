namespace Corvanta.Tazmo.Achievments;

/// <summary>The achievement table, in display order.</summary>
public sealed class AchievementsData
{
    public AchievementData[] m_achievements = [];

    public AchievementData[] Achievements => m_achievements;

    public AchievementData? GetAchievementById(string id) => Array.Find(m_achievements, achievement => achievement.m_achievementId == id);
}

public sealed class AchievementData
{
    /// <summary>Also its id on the store platform and in the settings store.</summary>
    public required string m_achievementId;

    /// <summary>Keys in the string table.</summary>
    public string m_titleId = "", m_DescriptionId = "";

    /// <summary><see cref="StatsId.None"/> for an achievement that is only unlocked by name.</summary>
    public StatsId m_statId;

    /// <summary>Progress runs from the minimum to the maximum, at which the achievement unlocks.</summary>
    public int m_statMinValue, m_statMaxValue;

    public Texture? m_lockedImgae, m_unlockedImgae;

    /// <summary>From 0 to 1, and 1 only when the value is enough to unlock.</summary>
    public float ProgressAt(int statValue) => statValue >= m_statMaxValue ? 1 : Maths.Fraction(m_statMinValue, m_statMaxValue, statValue);
}

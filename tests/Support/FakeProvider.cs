namespace Orchavel.Tests;

/// <summary>A main provider that a test steers. Like the store platform's, it keeps each statistic under its bare name.</summary>
public sealed class FakeProvider : PlatformProvider
{
    private readonly HashSet<string> unlocked = [];

    public bool IsReady { get; set; } = true;

    public string UserId { get; set; } = "user-7";

    /// <summary>The board that every name gets, if any.</summary>
    public Leaderboard? Board { get; set; }

    /// <summary>Starts a profile manager with this as its main provider.</summary>
    public ProfileManager Start(TestWorld world, params AchievementData[] achievements)
    {
        var table = new AchievementsData { m_achievements = achievements };
        var profile = TestWorld.Spawn(new ProfileManager { m_achievementsData = table, m_createMainProvider = () => this });
        world.RunFrames();
        return profile;
    }

    public override bool IsInitialised() => IsReady;

    public override void Save() { }

    public override void SetStat(StatsId key, int val)
    {
        Settings.SetInt(StatsUtility.GetStatName(key), val);
        OnStatChanged(key, val);
    }

    public override void IncrementStat(StatsId key, int val) => SetStat(key, GetStat(key, 0) + val);

    public override int GetStat(StatsId key, int def) => Settings.GetInt(StatsUtility.GetStatName(key), def);

    public override void UnlockAchievement(string name) => unlocked.Add(name);

    public override bool IsAchievementUnlocked(string name) => unlocked.Contains(name);

    public override string GetProfileName() => "Tester";

    public override string GetProfileId() => UserId;

    public override Leaderboard? GetLeaderboard(string name) => Board;
}

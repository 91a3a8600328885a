/// <summary>Keeps the profile on this device, under keys that begin with the main provider's profile id.</summary>
public sealed class LocalProvider : PlatformProvider
{
    private readonly Dictionary<string, LocalLeaderboard> m_leaderboards = [];

    /// <summary>
    /// Worked out at each use, because the main provider learns its id only once the platform has
    /// answered. Values stored under one id are not found under another.
    /// </summary>
    private static string KeyPrefix => ProfileManager.Instance?.GetMainProfileId() ?? "";

    public override bool IsInitialised() => true;

    public override void Save() => Settings.Save();

    /// <summary>
    /// Stores before it notifies, so whoever reacts to the change reads the new value.
    /// </summary>
    public override void SetStat(StatsId key, int val)
    {
        Settings.SetInt(StatKey(key), val);
        OnStatChanged(key, val);
    }

    public override void IncrementStat(StatsId key, int val) => SetStat(key, GetStat(key, 0) + val);

    public override int GetStat(StatsId key, int def) => Settings.GetInt(StatKey(key), def);

    public override void UnlockAchievement(string name)
    {
        // The flag is written in every build, and OculusProvider reads it back for restricted
        // accounts; only debug builds go on to the base.
        Settings.SetInt(AchievementKey(name), 1);
        if (Host.IsDebugBuild)
            base.UnlockAchievement(name);
    }

    public override bool IsAchievementUnlocked(string name) => Settings.GetInt(AchievementKey(name)) == 1;

    public override string GetProfileName() => Host.Device.Name;

    public override string GetProfileId() => Installation.Id;

    public override Leaderboard GetLeaderboard(string name)
    {
        // Creates a board at its first request and returns the same one afterwards.
        if (!m_leaderboards.TryGetValue(name, out var board))
            m_leaderboards[name] = board = new LocalLeaderboard(name);

        return board;
    }

    private static string StatKey(StatsId key) => KeyPrefix + StatsUtility.GetStatName(key);

    /// <summary>
    /// The infix keeps achievement flags apart from statistics under the same prefix.
    /// </summary>
    private static string AchievementKey(string name) => KeyPrefix + "_ACH_" + name;
}

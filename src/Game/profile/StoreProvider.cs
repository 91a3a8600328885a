using Corvanta.Tazmo.Debugging.Console;

/// <summary>
/// The main provider: carries the statistics' achievements and the leaderboards to the store platform. It learns whether the
/// user is a child, and who the user is; keeps each statistic under its bare name in the settings store; keeps the platform's
/// achievement counters in step with the statistics; and pumps the platform's answers every frame.
/// </summary>
public sealed class StoreProvider(IStorePlatform platform) : PlatformProvider
{
    public const string UserAgeCategoryKey = "UserAgeCategory";

    /// <summary>Before an achievement's id: 1 once the achievement is known as unlocked on the platform.</summary>
    public const string StoreAchievementPrefix = "StoreAch_";

    /// <summary>The one profile of every child's account on every machine, so that its local values last from run to run.</summary>
    public const string RestrictedProfile = "Kuzan-Orchard";

    private const int BoardRows = 10;

    private readonly Dictionary<string, StoreLeaderboard> m_leaderboards = [];
    private readonly Dictionary<string, ulong> m_statsProgress = [];
    private readonly Dictionary<string, ulong> m_statsProgressPendingIncrements = [];
    private readonly Dictionary<string, bool> m_achievementsStates = [];

    /// <summary>Unlocks asked for while the platform's progress was unknown, applied once it is known.</summary>
    private readonly List<string> m_pendingUnlocks = [];

    private bool m_initialised;
    private bool m_achievementsProgressInitialised;
    private string m_storeId = "", m_storeName = "";

    /// <summary>Whether the platform's achievement counters are known; false while a refresh is out.</summary>
    public bool IsProgressKnown => m_achievementsProgressInitialised;

    public override void Initialise(AchievementsData achievementsData)
    {
        base.Initialise(achievementsData);
        platform.Initialise();
        if (!platform.IsInitialised)
            Log.Error("Store Core Not Initialised");

        platform.GetAgeCategory(OnAgeCategory);
        platform.RunCallbacks();
        Log.Info("store provider finished Initializing");
    }

    public override bool IsInitialised() => m_initialised;

    public override void Update()
    {
        platform.RunCallbacks();
        if (SceneManager.Instance?.SystemSet?.fader.GetState() == Fader.State.FadedIn && !Host.Headset.HasInputFocus)
            PauseManager.Instance?.Pause(PauseManager.PauseReason.AppBackgrounded);
    }

    /// <summary>Sends the counts that the statistics have added since the last save, then asks for the platform's counts again.</summary>
    public override void Save()
    {
        if (!AgeRestrictionsEnabled)
        {
            foreach (var (name, count) in m_statsProgressPendingIncrements)
                platform.AddCount(name, count);
        }

        m_statsProgressPendingIncrements.Clear();
        if (AgeRestrictionsEnabled)
            RecomputeRestricted();
        else
            RefreshProgress();
    }

    /// <summary>A negative value is not stored.</summary>
    public override void SetStat(StatsId key, int val)
    {
        if (val < 0)
            return;

        Settings.SetInt(StatsUtility.GetStatName(key), val);
        OnStatChanged(key, val);
    }

    public override void IncrementStat(StatsId key, int val) => SetStat(key, GetStat(key, 0) + val);

    public override int GetStat(StatsId key, int def) => Settings.GetInt(StatsUtility.GetStatName(key), def);

    /// <summary>Queues what the platform's counters lack, and unlocks what the new value has earned.</summary>
    public override void OnStatChanged(StatsId id, int newValue)
    {
        if (!m_initialised || !m_achievementsProgressInitialised)
            return;

        foreach (var achievement in AchievementsData.Achievements)
        {
            if (achievement.m_statId != id || id == StatsId.None)
                continue;

            ulong known = m_statsProgress.GetValueOrDefault(achievement.m_achievementId);
            m_statsProgressPendingIncrements[achievement.m_achievementId] = newValue > (long)known ? (ulong)newValue - known : 0;
            if (newValue >= achievement.m_statMaxValue)
                UnlockAchievement(achievement.m_achievementId);
        }
    }

    /// <summary>An unlock asked for while the platform's progress is unknown waits for it, rather than being lost.</summary>
    public override void UnlockAchievement(string name)
    {
        if (IsAchievementUnlocked(name))
            return;

        if (!m_initialised || !m_achievementsProgressInitialised)
        {
            if (!m_pendingUnlocks.Contains(name))
                m_pendingUnlocks.Add(name);

            return;
        }

        if (!AgeRestrictionsEnabled)
            platform.Unlock(name);

        Settings.SetInt(StoreAchievementPrefix + name, 1);
        m_achievementsStates[name] = true;
        base.UnlockAchievement(name);
    }

    public override bool IsAchievementUnlocked(string name) => m_achievementsStates.GetValueOrDefault(name);

    public override string GetProfileName() => m_storeName;

    public override string GetProfileId() => m_storeId;

    /// <summary>None for a child, or before the provider is ready.</summary>
    public override Leaderboard? GetLeaderboard(string name)
    {
        if (!m_initialised || AgeRestrictionsEnabled)
            return null;

        if (!m_leaderboards.TryGetValue(name, out var board))
            m_leaderboards[name] = board = new StoreLeaderboard(platform, name, BoardRows);

        return board;
    }

    private void OnAgeCategory(StoreAnswer<AccountAgeCategory> answer)
    {
        var local = ProfileManager.Instance?.GetLocalProvider();
        if (Host.IsDebugBuild && Settings.GetInt(DebugContextAgeRestrictionMenu.UseKey) == 1)
        {
            AgeRestrictionsEnabled = Settings.GetInt(DebugContextAgeRestrictionMenu.ValueKey) == 1;
        }
        else if (answer.IsError)
        {
            AgeRestrictionsEnabled = Settings.GetInt(UserAgeCategoryKey) != 0;
            local?.AgeRestrictionsEnabled = AgeRestrictionsEnabled;
            Log.Info($"Could not get value from the store so using cached age restriction, AgeRestrictionsEnabled: {AgeRestrictionsEnabled}");
        }
        else
        {
            AgeRestrictionsEnabled = answer.Value == AccountAgeCategory.Child;
            local?.AgeRestrictionsEnabled = AgeRestrictionsEnabled;
            Log.Info($"AgeRestrictionsEnabled: {AgeRestrictionsEnabled} age category: {answer.Value}");
            if (AgeRestrictionsEnabled)
                Settings.SetInt(UserAgeCategoryKey, 1);
        }

        if (!AgeRestrictionsEnabled)
        {
            platform.GetLoggedInUser(OnLoggedInUser);
            RefreshProgress();
            return;
        }

        (m_storeId, m_storeName) = (RestrictedProfile, RestrictedProfile);
        m_initialised = true;
        RecomputeRestricted();
        Settings.SetInt(Leaderboard.SettingKey, 0);
        Settings.Save();
    }

    private void OnLoggedInUser(StoreAnswer<StoreUser> answer)
    {
        if (!answer.IsError)
            (m_storeId, m_storeName) = (answer.Value.Id.ToString(CultureInfo.InvariantCulture), answer.Value.Name);

        m_initialised = true;
        ApplyPendingUnlocks();
    }

    private void RefreshProgress()
    {
        m_achievementsProgressInitialised = false;
        platform.GetAllAchievementProgress(OnAchievementProgress);
        platform.RunCallbacks();
    }

    private void OnAchievementProgress(StoreAnswer<IReadOnlyList<StoreAchievement>> answer)
    {
        if (answer.IsError || AgeRestrictionsEnabled)
            return;

        m_statsProgress.Clear();
        m_statsProgressPendingIncrements.Clear();
        foreach (var achievement in answer.Value)
        {
            m_statsProgress[achievement.Name] = achievement.Count;
            bool isKnown = Settings.GetInt(StoreAchievementPrefix + achievement.Name) == 1;
            m_achievementsStates[achievement.Name] = achievement.IsUnlocked || isKnown;
            if (achievement.IsUnlocked)
                Settings.SetInt(StoreAchievementPrefix + achievement.Name, 1);
        }

        foreach (var achievement in answer.Value)
        {
            if (achievement.IsUnlocked || GetAchievmentProgress(achievement.Name) < 1)
                continue;

            Log.Error(achievement.Name + " is unlocked locally but not on the store platform's achievements: unlocking it there as well");
            platform.Unlock(achievement.Name);
            Settings.SetInt(StoreAchievementPrefix + achievement.Name, 1);
        }

        m_achievementsProgressInitialised = true;
        ApplyPendingUnlocks();
    }

    /// <summary>
    /// For a child nothing goes to the platform, so the states come from the statistics and from the flags that the local
    /// provider keeps under the one restricted profile: what was earned in an earlier run is unlocked from the start.
    /// </summary>
    private void RecomputeRestricted()
    {
        m_statsProgress.Clear();
        m_statsProgressPendingIncrements.Clear();
        var local = ProfileManager.Instance?.GetLocalProvider();
        m_achievementsProgressInitialised = true;
        foreach (var achievement in AchievementsData.Achievements)
        {
            string name = achievement.m_achievementId;
            float progress = GetAchievmentProgress(name);
            m_statsProgress[name] = (ulong)progress;
            if (local?.IsAchievementUnlocked(name) == true)
                m_achievementsStates[name] = true;
            else if (progress >= 1 && !IsAchievementUnlocked(name))
                UnlockAchievement(name);
        }

        ApplyPendingUnlocks();
    }

    private void ApplyPendingUnlocks()
    {
        if (!m_initialised || !m_achievementsProgressInitialised || m_pendingUnlocks.Count == 0)
            return;

        string[] waiting = [.. m_pendingUnlocks];
        m_pendingUnlocks.Clear();
        foreach (string name in waiting)
            UnlockAchievement(name);
    }
}

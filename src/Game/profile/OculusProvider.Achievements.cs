// The platform's achievement counters, kept in step with the statistics, and the unlocks.
public sealed partial class OculusProvider
{
    private readonly Dictionary<string, ulong> m_statsProgress = [];
    private readonly Dictionary<string, ulong> m_statsProgressPendingIncrements = [];
    private readonly Dictionary<string, bool> m_achievementsStates = [];

    /// <summary>Unlocks asked for while the platform's progress was unknown, applied once it is known.</summary>
    private readonly List<string> m_pendingUnlocks = [];

    private bool m_achievementsProgressInitialised;

    /// <summary>Whether the platform's achievement counters are known; false while a refresh is out.</summary>
    public bool IsProgressKnown => m_achievementsProgressInitialised;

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

        Settings.SetInt(OculusAchievementPrefix + name, 1);
        m_achievementsStates[name] = true;
        base.UnlockAchievement(name);
    }

    public override bool IsAchievementUnlocked(string name) => m_achievementsStates.GetValueOrDefault(name);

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
            bool isKnown = Settings.GetInt(OculusAchievementPrefix + achievement.Name) == 1;
            m_achievementsStates[achievement.Name] = achievement.IsUnlocked || isKnown;
            if (achievement.IsUnlocked)
                Settings.SetInt(OculusAchievementPrefix + achievement.Name, 1);
        }

        foreach (var achievement in answer.Value)
        {
            if (achievement.IsUnlocked || GetAchievmentProgress(achievement.Name) < 1)
                continue;

            Log.Error(achievement.Name + " is unlocked locally but not on Oculus achievements: unlocking it on Oculus as well");
            platform.Unlock(achievement.Name);
            Settings.SetInt(OculusAchievementPrefix + achievement.Name, 1);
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

/// <summary>A keeper of the player's statistics, achievements and leaderboards.</summary>
public abstract class PlatformProvider
{
    /// <summary>Empty until <see cref="Initialise"/>.</summary>
    public AchievementsData AchievementsData { get; private set; } = new();

    /// <summary>Whether the user has a child's account.</summary>
    public bool AgeRestrictionsEnabled { get; set; }

    public virtual bool AllowPauseMenuInMainMenu => true;

    public virtual bool AllowPauseMenuInGame => true;

    public virtual void Initialise(AchievementsData achievementsData) => AchievementsData = achievementsData;

    public abstract bool IsInitialised();

    public virtual bool IsLoaded() => true;

    /// <summary>Called every frame, initialised or not.</summary>
    public virtual void Update() { }

    public abstract void Save();

    public abstract void SetStat(StatsId key, int val);

    public abstract void IncrementStat(StatsId key, int val);

    public abstract int GetStat(StatsId key, int def);

    /// <summary>Unlocks what the statistic's new value has earned.</summary>
    public virtual void OnStatChanged(StatsId id, int newValue)
    {
        foreach (var achievement in AchievementsData.Achievements)
        {
            bool isEarned = id != StatsId.None && achievement.m_statId == id && newValue >= achievement.m_statMaxValue;
            if (isEarned && !IsAchievementUnlocked(achievement.m_achievementId))
                UnlockAchievement(achievement.m_achievementId);
        }
    }

    /// <summary>Reports the unlock to the analytics. Storing it is the subclass's part.</summary>
    public virtual void UnlockAchievement(string name)
    {
        var unlock = new AchievementUnlock { achievement = name };
        unlock.Init();
        AnalyticsService.EmitEvent(unlock);
    }

    public abstract bool IsAchievementUnlocked(string name);

    /// <summary>From 0 to 1.</summary>
    public virtual float GetAchievmentProgress(string name)
    {
        if (AchievementsData.GetAchievementById(name) is not { } achievement)
        {
            Log.Error("did not find achievement");
            return 0;
        }

        if (IsAchievementUnlocked(name))
            return 1;

        return achievement.m_statId == StatsId.None ? 0 : achievement.ProgressAt(GetStat(achievement.m_statId, 0));
    }

    public abstract string GetProfileName();

    public abstract string GetProfileId();

    /// <summary>Null when this provider has no boards for the user.</summary>
    public abstract Leaderboard? GetLeaderboard(string name);

    public virtual void Deinitialise() { }
}

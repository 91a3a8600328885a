using Corvanta.Tazmo.Debugging.Console;

/// <summary>
/// The main provider: carries the statistics' achievements and the leaderboards to the store platform. It learns whether the
/// user is a child, and who the user is; keeps each statistic under its bare name in the settings store; keeps the platform's
/// achievement counters in step with the statistics; and pumps the platform's answers every frame.
/// </summary>
public sealed partial class OculusProvider(IStorePlatform platform) : PlatformProvider
{
    public const string UserAgeCategoryKey = "UserAgeCategory";

    /// <summary>Before an achievement's id: 1 once the achievement is known as unlocked on the platform.</summary>
    public const string OculusAchievementPrefix = "OculusAch_";

    /// <summary>The one profile of every child's account on every machine, so that its local values last from run to run.</summary>
    public const string RestrictedProfile = "Kuzan-Orchard";

    private const int BoardRows = 10;

    private readonly Dictionary<string, OculusLeaderboard> m_leaderboards = [];
    private bool m_initialised;
    private string m_oculusID = "", m_oculusName = "";

    public override void Initialise(AchievementsData achievementsData)
    {
        base.Initialise(achievementsData);
        platform.Initialise();
        if (!platform.IsInitialised)
            Log.Error("Oculus Core Not Initialised");

        platform.GetAgeCategory(OnAgeCategory);
        platform.RunCallbacks();
        Log.Info("oculus provider finished Initializing");
    }

    public override bool IsInitialised() => m_initialised;

    public override void Update()
    {
        platform.RunCallbacks();
        if (SceneManager.Instance?.SystemSet?.fader.GetState() == Fader.State.FadedIn && !Host.Headset.HasInputFocus)
            PauseManager.Instance?.Pause(PauseManager.PauseReason.AppBackgrounded);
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

    public override string GetProfileName() => m_oculusName;

    public override string GetProfileId() => m_oculusID;

    /// <summary>None for a child, or before the provider is ready.</summary>
    public override Leaderboard? GetLeaderboard(string name)
    {
        if (!m_initialised || AgeRestrictionsEnabled)
            return null;

        if (!m_leaderboards.TryGetValue(name, out var board))
            m_leaderboards[name] = board = new OculusLeaderboard(platform, name, BoardRows);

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
            Log.Info($"Could not get value from meta so using cached age restriction, AgeRestrictionsEnabled: {AgeRestrictionsEnabled}");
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

        (m_oculusID, m_oculusName) = (RestrictedProfile, RestrictedProfile);
        m_initialised = true;
        RecomputeRestricted();
        Settings.SetInt(Leaderboard.SettingKey, 0);
        Settings.Save();
    }

    private void OnLoggedInUser(StoreAnswer<StoreUser> answer)
    {
        if (!answer.IsError)
            (m_oculusID, m_oculusName) = (answer.Value.Id.ToString(CultureInfo.InvariantCulture), answer.Value.Name);

        m_initialised = true;
        ApplyPendingUnlocks();
    }
}

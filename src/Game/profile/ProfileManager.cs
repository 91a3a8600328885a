/// <summary>
/// The player's statistics, achievements and leaderboards. Writes go to every initialised provider; reads come from the main
/// provider once it is initialised and from the local one until then.
/// </summary>
public sealed class ProfileManager : SceneSingleton<ProfileManager>
{
    public required AchievementsData m_achievementsData;

    /// <summary>Makes the store platform's provider. Without it, or when it makes none, the local provider is the main one.</summary>
    public Func<PlatformProvider?>? m_createMainProvider;

    private readonly List<PlatformProvider> m_providers = [];
    private PlatformProvider? m_mainProvider;
    private LocalProvider? m_localProvider;

    public delegate void RequestResponse(bool success, HttpAnswer request);

    private PlatformProvider? Reader => m_mainProvider?.IsInitialised() == true ? m_mainProvider : m_localProvider;

    private IEnumerable<PlatformProvider> Writers => m_providers.Where(provider => provider.IsInitialised());

    public void SetStat(StatsId key, int val)
    {
        foreach (var provider in Writers)
            provider.SetStat(key, val);
    }

    public void IncrementStat(StatsId key, int val)
    {
        // Without a profile id both providers use one key, so each adding to it would count twice.
        if (GetMainProfileId() == "")
        {
            SetStat(key, GetStatInt(key, 0) + val);
            return;
        }

        foreach (var provider in Writers)
            provider.IncrementStat(key, val);
    }

    public void UnlockAchievement(string name)
    {
        foreach (var provider in Writers)
            provider.UnlockAchievement(name);
    }

    public void Save()
    {
        foreach (var provider in Writers)
            provider.Save();
    }

    public int GetStatInt(StatsId key, int def) => Reader?.GetStat(key, def) ?? def;

    public bool IsAchievementUnlocked(string name) => Reader?.IsAchievementUnlocked(name) ?? false;

    public float GetAchievmentProgress(string name) => Reader?.GetAchievmentProgress(name) ?? 0;

    public bool HasMainProvider() => m_mainProvider is not null;

    /// <summary>Null, with an error in the log, before the manager's first frame.</summary>
    public PlatformProvider? GetMainProvider()
    {
        if (m_mainProvider is null)
            Log.Error("Main Provider No Set");

        return m_mainProvider;
    }

    public PlatformProvider? GetLocalProvider() => m_localProvider;

    public string GetMainProfileName() => m_mainProvider?.GetProfileName() ?? "";

    /// <summary>Empty until the main provider knows its user.</summary>
    public string GetMainProfileId() => m_mainProvider?.GetProfileId() ?? "";

    public Leaderboard? GetLeaderboard<T>(string name) where T : PlatformProvider =>
        m_providers.OfType<T>().FirstOrDefault()?.GetLeaderboard(name);

    /// <summary>Notes that the game was played at Halloween or at Christmas, by the server's clock in the local time zone.</summary>
    public void CheckForTimedUnlocks()
    {
        if (GameService.Instance is not { IsInitialised: true, TimeService: { HasValidServerTime: true } clock })
            return;

        var today = TimeZoneInfo.ConvertTimeFromUtc(clock.ServerDateTimeUTC, Host.WallClock.LocalTimeZone);
        if (today is { Month: 10, Day: 30 or 31 })
            SetStat(StatsId.PlayedHalloween, 1);
        else if (today is { Month: 12, Day: 24 or 25 })
            SetStat(StatsId.PlayedChristmas, 1);
    }

    /// <summary>Sends a GET and calls back in a later frame. A failure is logged.</summary>
    public void SendHTTPRequest(Uri url, RequestResponse responseCallback) => StartRoutine(Get(url, responseCallback));

    protected override void OnStart() => StartRoutine(CreateProviders());

    protected override void OnFrame()
    {
        foreach (var provider in m_providers)
            provider.Update();
    }

    protected override void OnQuit()
    {
        foreach (var provider in m_providers)
            provider.Deinitialise();
    }

    private static IEnumerator<Wait> Get(Uri url, RequestResponse responseCallback)
    {
        var request = Host.Http.SendAsync(new HttpCall(HttpMethod.Get, url));
        do
        {
            yield return Wait.Frame;
        }
        while (!request.IsCompleted);

        var answer = request.Result;
        if (!answer.IsSuccess)
            Log.Error(answer.Error ?? $"HTTP status {answer.Status}");

        responseCallback(answer.IsSuccess, answer);
    }

    private IEnumerator<Wait> CreateProviders()
    {
        Node.KeepAcrossScenes();

        m_mainProvider = m_createMainProvider?.Invoke();
        m_localProvider = new LocalProvider();
        m_providers.Add(m_localProvider);
        if (m_mainProvider is null)
        {
            Log.Warning("Initialising with local provider as fallback!");
            m_mainProvider = m_localProvider;
        }
        else
        {
            m_providers.Add(m_mainProvider);
        }

        foreach (var provider in m_providers)
        {
            Log.Info($"provider being initialised:{provider.GetType().Name}");
            provider.Initialise(m_achievementsData);
        }

        foreach (var provider in m_providers)
        {
            if (!provider.IsLoaded())
                yield return Wait.Frame;
        }
    }
}

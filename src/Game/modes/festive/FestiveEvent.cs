using System.Globalization;

/// <summary>
/// A seasonal event: decorations, fruit, baskets and sounds of its own, and a running total with its own leaderboard. It
/// asks a time service for the time, so that a wrong device clock neither extends nor shortens it.
/// </summary>
public class FestiveEvent : Component
{
    private const int SecondsPerDay = 86_400;

    /// <summary>The event's leaderboard is this name and "_SCORE".</summary>
    public string eventName = "";

    /// <summary>Decoration that stays through all menus and modes.</summary>
    public Template? m_sceneDeco;

    public Template? m_menuTemplate;
    public Template? m_classicTemplate;
    public Template? m_arcadeTemplate;
    public Template? m_zenTemplate;
    public Template? m_survivalTemplate;
    public Template? m_bladesMenuTemplate;
    public ObjectPooler? m_fruitPooler;
    public Template? m_basketEnemyTemplate;
    public AudioType m_startSound = AudioType.None;
    public StatsId m_eventStat;

    /// <summary>Given at the end of each game.</summary>
    public string m_achievementName = "";

    /// <summary>The name of the menu music.</summary>
    public string m_sound = "musMenu";

    /// <summary>In seconds since 1970-01-01 UTC.</summary>
    public int m_eventEndTime;

    private Node? m_currentDeco;

    /// <summary>The time service's seconds minus the device's.</summary>
    private int m_timeOffset;

    /// <summary>The device's time in whole seconds since 1970-01-01 UTC.</summary>
    public int GetCurrentTime() => int.CreateSaturating(Host.WallClock.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>In seconds, and never negative.</summary>
    public int GetEventTimeRemaining() => Math.Max(0, int.CreateSaturating((long)m_eventEndTime - GetCurrentTime() - m_timeOffset));

    public int GetDaysRemaining() => GetEventTimeRemaining() / SecondsPerDay;

    /// <summary>Hours, minutes and seconds, such as "49:05:09".</summary>
    public string GetEventTimeRemainingString()
    {
        int seconds = GetEventTimeRemaining();
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:D2}:{seconds % 60:D2}");
    }

    public string GetMenuMusic() => m_sound;

    public void Increment(int count)
    {
        if (m_eventStat != StatsId.None)
            ProfileManager.Instance?.IncrementStat(m_eventStat, count);
    }

    public void GiveAchievement()
    {
        if (m_achievementName.StartsWith("ACHIEVEMENT", StringComparison.Ordinal))
            ProfileManager.Instance?.UnlockAchievement(m_achievementName);
    }

    /// <summary>Sends the running total of the event's statistic to the event's board, while the event lasts.</summary>
    public void SubmitEventScore()
    {
        if (GetEventTimeRemaining() == 0 || m_eventStat == StatsId.None || ProfileManager.Instance is not { } profile)
            return;

        profile.GetMainProvider()?.GetLeaderboard(eventName + "_SCORE")?.SubmitScore(profile.GetStatInt(m_eventStat, 0), OnScoreSubmitted);
    }

    public void SetupScene(SceneManager.Scene scene)
    {
        if (m_currentDeco.Exists())
            m_currentDeco.Destroy();

        m_currentDeco = DecorationOf(scene)?.Instantiate();
        RequestServerTime();
    }

    /// <summary>
    /// Takes the time service's answer. A failure, or a body that is no number of seconds since 1970, changes nothing; the
    /// offset is held within the range that it can store.
    /// </summary>
    public void OnServerTimeResponse(bool success, HttpAnswer request)
    {
        if (success && int.TryParse(request.Body, NumberStyles.Integer, CultureInfo.InvariantCulture, out int serverTime) && serverTime >= 0)
            m_timeOffset = int.CreateSaturating((long)serverTime - GetCurrentTime());
    }

    /// <summary>Writes the players of a board to "Leaderboard.csv" in the working directory, for drawing a tournament's winners.</summary>
    public void OnLeaderboardRecieved(Leaderboard lBoard, bool success, List<LeaderboardEntry> entries)
    {
        Log.Info("Leaderboard Recieved");
        Log.Info($"Entries: {entries.Count}");
        File.WriteAllLines("Leaderboard.csv", entries.Select(entry => entry.m_playerId));
    }

    protected virtual void OnScoreSubmitted(Leaderboard leaderboard, bool success) { }

    protected override void OnStart()
    {
        m_sceneDeco?.Instantiate();
        RequestServerTime();
    }

    private Template? DecorationOf(SceneManager.Scene scene) => scene switch
    {
        SceneManager.Scene.MAIN_MENU => m_menuTemplate,
        SceneManager.Scene.CLASSIC_MODE => m_classicTemplate,
        SceneManager.Scene.ZEN_MODE => m_zenTemplate,
        SceneManager.Scene.ARCADE_MODE => m_arcadeTemplate,
        SceneManager.Scene.SURVIVAL_MODE => m_survivalTemplate,
        SceneManager.Scene.BLADES_MENU => m_bladesMenuTemplate,
        _ => null,
    };

    private void RequestServerTime()
    {
        if (Host.Services.EventClockUrl is not { } service)
            return;

        var address = new UriBuilder(service);
        address.Path = address.Path.TrimEnd('/') + "/utc";
        ProfileManager.Instance?.SendHTTPRequest(address.Uri, OnServerTimeResponse);
    }
}

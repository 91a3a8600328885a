/// <summary>A named score board. Its answers may come at once or in a later frame.</summary>
public abstract class Leaderboard
{
    public string m_name = "";
    public int m_rank;

    /// <summary>The last score submitted.</summary>
    public int m_score;

    public delegate void SubmitCallback(Leaderboard leaderboard, bool success);

    public delegate void RequestEntriesCallback(Leaderboard leaderboard, bool success, List<LeaderboardEntry> entries);

    public enum RequestType
    {
        /// <summary>From the top.</summary>
        GLOBAL,

        /// <summary>Around the player.</summary>
        GLOBAL_RELATIVE,
        FRIENDS,
    }

    /// <summary>The setting of the boards that the player sees: 0 the local ones, 1 (the default) the store platform's.</summary>
    public const string SettingKey = "LeaderboardSetting";

    /// <summary>Whether the player chose the local boards, which then take each score as well.</summary>
    public static bool IsLocalChosen => Settings.GetInt(SettingKey, 1) == 0;

    /// <summary>The name of a mode's board.</summary>
    public static string NameOf(SceneManager.Scene mode) => $"{mode}_SCORE";

    public virtual void SubmitScore(int score, SubmitCallback? callback) { }

    /// <summary>Asks for the rows of the ranks from <paramref name="start"/> to <paramref name="end"/>, both included.</summary>
    public virtual void RequestEntries(int start, int end, RequestType type, RequestEntriesCallback? callback) { }

    public virtual bool IsLocal() => false;

    public virtual void Clear() { }
}

/// <summary>The best scores on this device.</summary>
public sealed class LocalLeaderboard : Leaderboard
{
    private readonly List<LeaderboardEntry> m_leaderboard = [];

    public LocalLeaderboard(string name) => m_name = name;

    /// <summary>A score needs a name to go on the board, and is refused while there is no panel to enter one.</summary>
    public override void SubmitScore(int score, SubmitCallback? callback) => callback?.Invoke(this, false);

    /// <summary>Answers at once. An <paramref name="end"/> of 0 or less means the last row.</summary>
    public override void RequestEntries(int start, int end, RequestType type, RequestEntriesCallback? callback) =>
        callback?.Invoke(this, true, m_leaderboard.FindAll(entry => entry.m_rank >= start && (end <= 0 || entry.m_rank <= end)));

    public override bool IsLocal() => true;

    public override void Clear() => m_leaderboard.Clear();
}

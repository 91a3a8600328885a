/// <summary>A board on the store platform. Its answers come in a later frame, through the platform's pump.</summary>
public sealed class OculusLeaderboard : Leaderboard
{
    private readonly IStorePlatform m_platform;
    private readonly int m_rows;

    /// <summary>The lowest score that is sent.</summary>
    private int m_pendingSubmit = -1;

    public OculusLeaderboard(IStorePlatform platform, string name, int rows)
    {
        (m_platform, m_name, m_rows) = (platform, name, rows);
    }

    public override void SubmitScore(int score, SubmitCallback? callback)
    {
        if (score < m_pendingSubmit || m_name.Length == 0)
        {
            callback?.Invoke(this, false);
            return;
        }

        // Each answer goes to its own caller, also when a second submission overtakes the first.
        m_score = score;
        m_platform.WriteEntry(m_name, score, answer => OnSubmitted(answer, callback));
        Log.Info("Score Submitted: " + score + ":" + m_name);
    }

    /// <summary>
    /// Writes the last submitted score again first, 0 before any, so that the player has a row to centre on; a better score
    /// that the platform already holds stays. The range is the platform's: it answers at most its number of rows.
    /// </summary>
    public override void RequestEntries(int start, int end, RequestType type, RequestEntriesCallback? callback)
    {
        var (filter, from) = type switch
        {
            RequestType.FRIENDS => (StoreBoardFilter.FriendsOnly, StoreBoardStart.CentredOnUser),
            RequestType.GLOBAL_RELATIVE => (StoreBoardFilter.Everyone, StoreBoardStart.CentredOnUser),
            _ => (StoreBoardFilter.Everyone, StoreBoardStart.Top),
        };

        m_platform.WriteEntry(m_name, m_score, _ => m_platform.GetEntries(m_name, m_rows, filter, from, answer => OnEntries(answer, callback)));
    }

    private void OnSubmitted(StoreAnswer<bool> answer, SubmitCallback? callback)
    {
        if (answer.IsError)
            Log.Error("Error with submiting");
        else
            Log.Info("Submit Succsess: ");

        callback?.Invoke(this, !answer.IsError);
    }

    private void OnEntries(StoreAnswer<IReadOnlyList<StoreBoardRow>> answer, RequestEntriesCallback? callback)
    {
        if (answer.IsError)
        {
            callback?.Invoke(this, false, []);
            return;
        }

        var entries = new List<LeaderboardEntry>(answer.Value.Count);
        foreach (var row in answer.Value)
        {
            entries.Add(new LeaderboardEntry
            {
                m_playerName = row.User.Name,
                m_playerId = row.User.Id.ToString(CultureInfo.InvariantCulture),
                m_rank = row.Rank,
                m_score = unchecked((int)row.Score),
            });
        }

        callback?.Invoke(this, true, entries);
    }
}

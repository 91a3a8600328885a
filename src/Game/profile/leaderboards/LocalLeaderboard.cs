/// <summary>The best scores on this device, each with the name that the player entered for it, kept in a file per board.</summary>
public sealed class LocalLeaderboard : Leaderboard
{
    public const int LOCAL_MAX = 6;

    private readonly List<LeaderboardEntry> m_leaderboard = [];

    /// <summary>The list's change counter, which the file carries: it grows with every insertion, removal and clearing.</summary>
    private int m_version;

    private int m_pendingScore = -1;
    private SubmitCallback? m_pendingSubmitCallback;

    public LocalLeaderboard(string name)
    {
        m_name = name;
        Load();
    }

    /// <summary>The rank that the last accepted score got; 0 when the last submission did not get onto the board.</summary>
    public int m_lastSubmittedRank;

    /// <summary>The rows, best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Entries => m_leaderboard;

    /// <summary>
    /// A score that would get onto the board asks for a name on the scroll and is answered once it is entered; any other score,
    /// or one for which the scroll has no name entry to give, is answered false at once.
    /// </summary>
    public override void SubmitScore(int score, SubmitCallback? callback)
    {
        m_lastSubmittedRank = 0;
        if (!Qualifies(score) || AskForName() is not { } entry)
        {
            callback?.Invoke(this, false);
            return;
        }

        // A later score that asks again replaces the one that was waiting, whose submitter will not hear back.
        m_pendingScore = score;
        m_pendingSubmitCallback = callback;
        entry.Show(OnNameEntered, effects: true);
    }

    /// <summary>Answers at once. An <paramref name="end"/> of 0 or less means the last row.</summary>
    public override void RequestEntries(int start, int end, RequestType type, RequestEntriesCallback? callback)
    {
        if (callback is null)
            return;

        int first = Math.Max(start, 1), last = end <= 0 ? m_leaderboard.Count : Math.Min(end, m_leaderboard.Count);
        callback(this, true, last < first ? [] : m_leaderboard.GetRange(first - 1, last - first + 1));
    }

    public override bool IsLocal() => true;

    /// <summary>Empties the board and saves it.</summary>
    public override void Clear()
    {
        m_leaderboard.Clear();
        m_version++;
        Save();
    }

    /// <summary>The application's data directory, the board's name and ".leaderboard".</summary>
    public string GetPath() => Path.Combine(Host.DataDirectory, m_name + ".leaderboard");

    /// <summary>
    /// Replaces the file in one step. Returns false, with the reason in the log, when the file could not be written; the board in
    /// memory stays as it is.
    /// </summary>
    public bool Save()
    {
        try
        {
            AtomicFile.Replace(GetPath(), LeaderboardFile.Write(m_leaderboard, m_leaderboard.Capacity, m_version));
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error(exception.Message);
            return false;
        }
    }

    /// <summary>Reads the file. A board without one, or with one that is not a list of entries, is empty; its file is left alone.</summary>
    public void Load()
    {
        m_leaderboard.Clear();
        if (ReadFile() is not { } contents)
            return;

        // Sorted and cut as this board keeps itself, should a file have come from elsewhere.
        var rows = contents.Entries.OrderByDescending(entry => entry.m_score).Take(LOCAL_MAX).ToList();
        m_leaderboard.Capacity = Math.Max(contents.Capacity, rows.Count);
        m_leaderboard.AddRange(rows);
        Renumber();
        m_version = contents.Version;
    }

    private LeaderboardFile.Contents? ReadFile()
    {
        try
        {
            AtomicFile.WaitForSaves(GetPath());
            using var file = new FileStream(GetPath(), FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > LeaderboardFile.MaxBytes)
                return null;

            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return LeaderboardFile.Read(bytes);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            if (exception is not (FileNotFoundException or DirectoryNotFoundException))
                Log.Warning($"The board {m_name} could not be read: {exception.Message}");

            return null;
        }
    }

    private bool Qualifies(int score) => m_leaderboard.Count < LOCAL_MAX || m_leaderboard.Exists(entry => entry.m_score < score);

    private static NameEntry? AskForName()
    {
        var scroll = ScrollManager.Instance;
        return scroll?.m_nameEntry is { } template ? scroll.ShowInformation(template)?.Get<NameEntry>() : null;
    }

    private void OnNameEntered(string name)
    {
        var (score, callback) = (m_pendingScore, m_pendingSubmitCallback);
        (m_pendingScore, m_pendingSubmitCallback) = (-1, null);

        // Equal scores keep their places ahead of the new one.
        int place = m_leaderboard.FindIndex(entry => entry.m_score < score);
        if (place < 0 && m_leaderboard.Count >= LOCAL_MAX)
        {
            callback?.Invoke(this, false);
            return;
        }

        var entry = new LeaderboardEntry { m_playerName = name, m_score = score };
        m_leaderboard.Insert(place < 0 ? m_leaderboard.Count : place, entry);
        m_version++;
        if (m_leaderboard.Count > LOCAL_MAX)
        {
            m_leaderboard.RemoveRange(LOCAL_MAX, m_leaderboard.Count - LOCAL_MAX);
            m_version++;
        }

        Renumber();
        m_lastSubmittedRank = entry.m_rank;
        var save = SaveSoon();
        if (callback is not null)
            ProfileManager.Required.StartRoutine(AnswerWhenSaved(save, callback));
    }

    /// <summary>
    /// As <see cref="Save"/>, but from a copy on the saving thread, since flushing to disk can take longer than many frames and
    /// the name is entered in the middle of the results.
    /// </summary>
    private PendingSave SaveSoon()
    {
        var rows = m_leaderboard.ConvertAll(row => row.Copy());
        var (capacity, version) = (m_leaderboard.Capacity, m_version);
        return AtomicFile.ReplaceSoon(GetPath(), () => LeaderboardFile.Write(rows, capacity, version), exception => Log.Error(exception.Message));
    }

    /// <summary>Tells in a later frame whether the file holds the new row.</summary>
    private IEnumerator<Wait> AnswerWhenSaved(PendingSave save, SubmitCallback callback)
    {
        while (!save.IsDone)
            yield return Wait.Frame;

        callback(this, save.IsSaved);
    }

    private void Renumber()
    {
        for (int i = 0; i < m_leaderboard.Count; i++)
            m_leaderboard[i].m_rank = i + 1;
    }
}

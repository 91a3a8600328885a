/// <summary>
/// The rows of a board on the scroll after a game: the first place always on top, then a window of rows around the player,
/// whose row is marked. It asks once more, for the top rows, when the first answer fails, and then shows that it failed.
/// </summary>
public sealed partial class LeaderboardDisplay : Component
{
    /// <summary>Holds the rows; a layout on it places them.</summary>
    public required Node m_entries;

    public Node? m_loading, m_loadingFailed;

    /// <summary>Receives the player's place, such as "3rd".</summary>
    public Label? m_ranking;

    /// <summary>A board to show in place of the current mode's.</summary>
    public string leaderboardOverride = "";

    /// <summary>Shows the platform's board even when the player chose the local ones.</summary>
    public bool forceOnline;

    public int m_maxEntries = 6;

    private List<LeaderboardEntry> m_entrylist = [];
    private LeaderboardEntry? m_first;
    private Leaderboard? m_board;
    private bool m_requestFirstEntry, m_requestTopLeaderboard;
    private int m_attempts;
    private string m_leaderboardName = "";

    /// <summary>Whether the provider that gives the board is still getting ready.</summary>
    private static bool IsBoardAwaited =>
        ProfileManager.Instance is not { } profile || !profile.HasMainProvider() || profile.GetMainProvider()?.IsInitialised() != true;

    public Leaderboard? Board => m_board;

    public void DownloadLeaderboard(string name, bool userCentered)
    {
        m_loading?.SetActive(true);
        m_loadingFailed?.SetActive(false);
        m_entries.SetActive(false);

        GetLeaderboardBoard(name);
        if (m_board is null)
        {
            // Not an attempt while the platform gets ready, so the next frame tries again. A ready platform that gives no
            // board, as for a child's account, never will: such tries count, and the second shows that the board failed.
            if (!IsBoardAwaited)
                m_attempts++;

            m_requestTopLeaderboard = true;
            Log.Error("Error creating leaderboard '" + name + "'.. is steam enabled?");
            return;
        }

        m_attempts++;
        if (userCentered && (!Leaderboard.IsLocalChosen || forceOnline))
            m_board.RequestEntries(-m_maxEntries, m_maxEntries, Leaderboard.RequestType.GLOBAL_RELATIVE, OnEntriesDownloaded);
        else
            m_board.RequestEntries(1, m_maxEntries, Leaderboard.RequestType.GLOBAL, OnEntriesDownloaded);
    }

    public void GetLeaderboardBoard(string name)
    {
        var profile = ProfileManager.Instance;
        if (Leaderboard.IsLocalChosen && !forceOnline)
            m_board = profile?.GetLocalProvider()?.GetLeaderboard(name);
        else if (profile?.HasMainProvider() == true)
            m_board = profile.GetMainProvider()?.GetLeaderboard(name);
    }

    public void OnEntriesDownloaded(Leaderboard board, bool success, List<LeaderboardEntry> entries)
    {
        if (!success || entries.Count == 0)
        {
            m_requestTopLeaderboard = true;
            return;
        }

        m_entrylist = entries;
        if (entries[0].m_rank < 2)
        {
            m_first = entries[0];
            DisplayLeaderboard();
        }
        else
        {
            m_requestFirstEntry = true;
        }
    }

    /// <summary>Without the first place the panel asks for the top rows, which hold it, and shows that it failed once it has asked twice.</summary>
    public void OnFirstEntryDownloaded(Leaderboard board, bool success, List<LeaderboardEntry> entries)
    {
        if (success && entries.Count > 0 && entries[0].m_rank < 2)
        {
            m_first = entries[0];
            DisplayLeaderboard();
        }
        else
        {
            m_requestTopLeaderboard = true;
        }
    }

    public void DisplayLeaderboard()
    {
        if (m_first is not null)
            SetupEntryRow(m_first);

        int i = GetMyPlayerIndex();
        int most = m_maxEntries;
        if (i >= 0 && m_entrylist.Count > most)
        {
            if (i <= 2)
            {
                m_entrylist = m_entrylist.GetRange(0, most);
            }
            else
            {
                // The window stops at the last row, whatever its length: with six rows shown, for a player in the last two.
                int start = Math.Min(i - most / 2 + 1, m_entrylist.Count - (most - 1));
                m_entrylist = m_entrylist.GetRange(Math.Max(start, 0), most - 1);
                if (m_first is not null)
                    m_entrylist.Insert(0, m_first);
            }
        }

        foreach (var entry in m_entrylist)
        {
            if (entry.m_rank > 1)
                SetupEntryRow(entry);
        }

        m_loading?.SetActive(false);
        m_loadingFailed?.SetActive(false);
        m_entries.SetActive(true);
    }

    /// <summary>The player's index in the rows: on a local board from the rank that the last score got, and otherwise by the player's id; −1 for none.</summary>
    public int GetMyPlayerIndex()
    {
        if (m_board is LocalLeaderboard local)
            return local.m_lastSubmittedRank - 1;

        string me = ProfileManager.Instance?.GetMainProfileId() ?? "";
        return m_entrylist.FindIndex(entry => entry.m_playerId == me);
    }

    protected override void OnCreate()
    {
        m_leaderboardName = leaderboardOverride.Length > 0 ? leaderboardOverride : Leaderboard.NameOf(SceneManager.Required.CurrentScene);
        StartOver();
    }

    protected override void OnFrame()
    {
        if (m_requestFirstEntry && m_board is not null)
        {
            m_requestFirstEntry = false;
            m_board.RequestEntries(1, 1, Leaderboard.RequestType.GLOBAL, OnFirstEntryDownloaded);
        }

        if (!m_requestTopLeaderboard)
            return;

        if (m_attempts < 2)
        {
            m_requestTopLeaderboard = false;
            DownloadLeaderboard(m_leaderboardName, userCentered: false);
        }
        else
        {
            ShowFailure();
        }
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus || !m_requestTopLeaderboard)
            return;

        Log.Info("Restarting leaderboard download...");
        StartOver();
    }

    private void StartOver()
    {
        m_entrylist = [];
        (m_attempts, m_requestFirstEntry, m_requestTopLeaderboard) = (0, false, false);
        m_entryTemplate?.SetActive(false);
        if (m_ranking is not null)
        {
            m_ranking.Text = "";
            m_ranking.Node.SetActive(false);
        }

        DownloadLeaderboard(m_leaderboardName, userCentered: true);
    }

    private void ShowFailure()
    {
        m_loading?.SetActive(false);
        m_entries.SetActive(false);
        m_loadingFailed?.SetActive(true);
    }
}

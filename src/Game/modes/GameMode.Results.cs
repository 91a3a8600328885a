// After the game: the new best, the leaderboards, and the wait for their answers.
public partial class GameMode
{
    private const float LeaderboardDelay = 2;

    /// <summary>The pause before a local board asks for a name, so that the player has stopped swinging.</summary>
    private const float LocalSubmitDelay = 4;

    /// <summary>A platform board that has not answered after this many seconds counts as having failed.</summary>
    private const float PlatformAnswerLimit = 10;

    /// <summary>The panel that the scroll shows after the results.</summary>
    public Template? m_leaderBoard;

    private bool m_hasBestChanged;
    private int m_waitingForSubmit;
    private Routine? m_leaderboardRoutine;

    /// <summary>Stores a new best, submits the score, and finishes once the boards have answered.</summary>
    public virtual void OnResultsEnd()
    {
        m_hasBestChanged = m_score > m_bestScore;
        if (m_hasBestChanged)
        {
            m_bestScore = m_score;
            Profile.SetStat(StatsUtility.GetBestGameModeStatId(m_scene), m_score);
            ScoreboardManager.Instance?.AnnounceNewBest();
        }

        if (Leaderboard.IsLocalChosen)
            StartRoutine(SubmitAfterSeconds(LocalSubmitDelay));
        else
            SubmitResults();

        m_leaderboardRoutine ??= StartRoutine(ShowLeaderBoardAfterSeconds(LeaderboardDelay));
    }

    public IEnumerator<Wait> SubmitAfterSeconds(float seconds)
    {
        // Holds the leaderboard back until the real submissions take over.
        m_waitingForSubmit = 1;
        if (seconds > 0)
            yield return Wait.Seconds(seconds);

        SubmitResults();
    }

    public IEnumerator<Wait> ShowLeaderBoardAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        while (m_waitingForSubmit > 0)
            yield return Wait.Frame;

        Finish();
        ScrollManager.Instance?.ShowInformation(m_leaderBoard);
        m_leaderboardRoutine = null;
    }

    protected virtual void SubmitResults()
    {
        m_waitingForSubmit = 0;
        var profile = ProfileManager.Instance;
        if (m_score == m_bestScore && !m_hasBestChanged)
            profile?.UnlockAchievement("ACHIEVEMENT_KIDDING_ME");

        if (Hub.m_event.Exists())
        {
            Hub.m_event.GiveAchievement();
            Hub.m_event.SubmitEventScore();
        }

        if (profile is null)
            return;

        SubmitToBoards(profile, Leaderboard.NameOf(m_scene));
        profile.Save();
    }

    protected virtual void OnScoreSubmitted(Leaderboard leaderboard, bool success)
    {
        m_waitingForSubmit--;
        Log.Info("Leaderboard response: success " + success);
    }

    private void SubmitToBoards(ProfileManager profile, string boardName)
    {
        var main = profile.GetMainProvider();
        var mainBoard = main?.GetLeaderboard(boardName);
        if (mainBoard is not null)
            Submit(mainBoard);

        var local = profile.GetLocalProvider();
        bool isStoredLocally = main is LocalProvider && mainBoard is not null;
        if (Leaderboard.IsLocalChosen && local != main && !isStoredLocally && local?.GetLeaderboard(boardName) is { } localBoard)
            Submit(localBoard);
    }

    private void Submit(Leaderboard board)
    {
        bool isAnswered = false;
        m_waitingForSubmit++;
        board.SubmitScore(m_score, Answer);

        // A local board waits for the player to enter a name, which may take as long as it likes.
        if (!isAnswered && !board.IsLocal())
            StartRoutine(GiveUpLater());

        void Answer(Leaderboard answering, bool success)
        {
            if (isAnswered)
                return;

            isAnswered = true;
            OnScoreSubmitted(answering, success);
        }

        IEnumerator<Wait> GiveUpLater()
        {
            yield return Wait.Seconds(PlatformAnswerLimit);
            Answer(board, success: false);
        }
    }
}

/// <summary>The score, timer and double-score boards of the play area. The best score never shows less than the current one.</summary>
public class ScoreboardManager : SceneSingleton<ScoreboardManager>
{
    public required Score m_currentScore;
    public required Score m_bestScore;
    public Timer? m_timer;
    public DoubleBananaBoard? m_double;
    public required Node m_ScoreBoard;
    public required Node m_TimerBoard;
    public Node? m_doubleBoard;
    public required Node m_newBestParticleLocation;

    public void ShowScoreAndTimer()
    {
        m_ScoreBoard.SetActive(true);
        m_TimerBoard.SetActive(true);
    }

    public void ShowScoreOnly() => m_ScoreBoard.SetActive(true);

    public void HideBoard()
    {
        m_ScoreBoard.SetActive(false);
        m_TimerBoard.SetActive(false);
        m_doubleBoard?.SetActive(false);
    }

    public Score? GetScore() => Assigned(m_currentScore, "Current Score");

    public Score? GetBestScore() => Assigned(m_bestScore, "Best Score");

    public Timer? GetTimer() => Assigned(m_timer, "Timer");

    public DoubleBananaBoard? GetDoubleBoard() => Assigned(m_double, "Double Banana Board");

    public void SetScore(int score, bool snap)
    {
        m_currentScore.Set(score, snap);
        m_bestScore.Set(Math.Max(m_bestScore.CurrentScore, score), snap);
    }

    public void AddScore(int val, bool snap) => SetScore(m_currentScore.CurrentScore + val, snap);

    public void SetBestScore(int score, bool snap) => m_bestScore.Set(score, snap);

    /// <summary>Celebrates a score: a new best, or a place on a local board.</summary>
    public void FireNewBestFireworks() => ShowAtFireworks("BestScoreFireworks");

    /// <summary>The fireworks, and the label that tells the player why: only for a score that beat the stored best.</summary>
    public void AnnounceNewBest()
    {
        FireNewBestFireworks();
        ShowAtFireworks("NewBestLabel");
    }

    protected override void OnCreate() => HideBoard();

    private void ShowAtFireworks(string effect) =>
        PooledEffects.Show(effect, m_newBestParticleLocation.Position, m_newBestParticleLocation.Rotation);

    private static T? Assigned<T>(T? link, string name) where T : Component
    {
        if (link.Exists())
            return link;

        Log.Error(name + " has not been assigned to the Scoreboard Manager");
        return null;
    }
}

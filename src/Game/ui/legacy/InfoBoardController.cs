/*
 * Runs a board with two labels, one for a countdown before a game and one for the score after it.
 * OnStart finds the labels by node name and hides them with the board. ShowStartTimer and
 * ShowEndGameInfo set the shared timer, hang callbacks on it and show the board, and the two
 * finish handlers hide it and clear the timer's callbacks. In between, OnFrame copies the
 * remaining time to the countdown label while that label is active.
 */
using System.Globalization;

/// <summary>An older board that counts five seconds down before a game and shows the score after it, driven by a <see cref="Timer"/>.</summary>
public sealed class InfoBoardController : Component
{
    private const int CountdownSeconds = 5;
    private const int EndInfoSeconds = 1;

    public Label? m_startTimerText;
    public Label? m_endGameInfoText;
    public Timer? m_timer;

    /// <summary>
    /// The number last written to the label, so that OnFrame makes a new string only when it
    /// changes; -1 means none yet.
    /// </summary>
    private int m_shownSeconds = -1;

    public void ShowStartTimer(Action listener)
    {
        if (m_startTimerText is null || m_timer is null)
            return;

        (m_startTimerText.Text, m_shownSeconds) = ("5", CountdownSeconds);
        m_startTimerText.Node.SetActive(true);
        Node.SetActive(true);
        m_timer.RegisterOnTimerFinishedEvent(listener);
        // This handler clears the caller's listener along with itself, so both must be registered
        // anew for each countdown.
        m_timer.RegisterOnTimerFinishedEvent(InfoBoard_OnStartTimerFinished);
        m_timer.Set(0, 0, CountdownSeconds);
        m_timer.StartTimer();
    }

    public void ShowEndGameInfo(int score, Action listener)
    {
        if (m_endGameInfoText is null)
            return;

        m_endGameInfoText.Text = "Score:\n   " + score.ToString(CultureInfo.InvariantCulture);
        // Without a timer the score still appears, but the listener is not registered.
        if (m_timer is not null)
        {
            m_timer.RegisterOnTimerFinishedEvent(listener);
            m_timer.Set(0, 0, EndInfoSeconds);
            m_timer.StartTimer();
        }

        m_endGameInfoText.Node.SetActive(true);
        Node.SetActive(true);
    }

    public void InfoBoard_OnStartTimerFinished()
    {
        if (m_startTimerText is not null)
        {
            m_startTimerText.Node.SetActive(false);
            (m_startTimerText.Text, m_shownSeconds) = ("0", 0);
        }

        Node.SetActive(false);
        m_timer?.DeregisterAllOnTimerFinishedEvent();
    }

    public void InfoBoard_OnEndGameDisplayInfoTimerFinished()
    {
        if (m_endGameInfoText is not null)
        {
            m_endGameInfoText.Node.SetActive(false);
            m_endGameInfoText.Text = "";
        }

        Node.SetActive(false);
        m_timer?.DeregisterAllOnTimerFinishedEvent();
    }

    protected override void OnStart()
    {
        m_timer ??= Node.Get<Timer>();
        foreach (var text in Node.GetAllInTree<Label>(includeInactive: true))
        {
            if (text.Node.Name == "StartTimerText")
                m_startTimerText = text;
            else if (text.Node.Name == "EndGameInfoText")
                m_endGameInfoText = text;
        }

        m_startTimerText?.Node.SetActive(false);
        m_endGameInfoText?.Node.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (m_timer is null || m_startTimerText is not { Node.IsActive: true } text)
            return;

        // Folds the clock into one number, so 1 minute 5 seconds shows as 65; a stopped timer
        // counts as 0.
        int seconds = m_timer.IsRunning ? m_timer.Hours * 3600 + m_timer.Minutes * 60 + m_timer.Seconds : 0;
        if (seconds != m_shownSeconds)
            (m_shownSeconds, text.Text) = (seconds, seconds.ToString(CultureInfo.InvariantCulture));
    }
}

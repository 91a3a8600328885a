/// <summary>A bonus panel that needs no scroll. Its animator starts its one animation whenever the panel is shown.</summary>
public sealed class ResultsScreenArcade : BonusPanel
{
    public const string AnimationName = "Run";

    private Animator? m_animation;
    private GameMode? m_gameMode;
    private bool m_isOpen;

    /// <summary>Returns the total of the bonuses shown.</summary>
    public int ShowResultsScreen(GameMode mode)
    {
        m_gameMode = mode;
        m_totalPoints = 0;
        ShowBonuses();
        m_isOpen = true;
        Node.SetActive(true);
        m_animation?.Play(AnimationName);
        return m_totalPoints;
    }

    public void CloseResultsScreen() => Node.SetActive(false);

    public void BonusFinishedAnimating(int number) => Log.Info($"Play Particle Effect {number}");

    public void ApplyTotalToScore()
    {
        Log.Info($"Add Score {m_totalPoints}");
        PayOut(m_gameMode);
    }

    protected override void OnCreate()
    {
        m_animation = Node.Get<Animator>();
        Node.SetActive(m_isOpen);
    }
}

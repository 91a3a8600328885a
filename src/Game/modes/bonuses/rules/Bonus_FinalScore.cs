/// <summary>For ending on a round score.</summary>
public sealed class Bonus_FinalScore : Bonus
{
    public Texture? m_icon5;
    public Texture? m_icon10;
    public Texture? m_icon100;
    public Texture? m_icon111;

    private int m_finalScore;

    /// <summary>
    /// The first match wins, so the larger steps come first: 300 is also a multiple of 10 and 5 but
    /// earns 40, and 1110 earns 50 through 111.
    /// </summary>
    protected override Award Earned =>
        IsMultipleOf(111) ? Award.Of("BONUS_SCORE_TRIPLE", 50, m_icon111)
        : IsMultipleOf(100) ? Award.Of("BONUS_SCORE_HUNDRED", 40, m_icon100)
        : IsMultipleOf(10) ? Award.Of("BONUS_SCORE_TEN", 20, m_icon10)
        : IsMultipleOf(5) ? Award.Of("BONUS_SCORE_FIVE", 10, m_icon5)
        : Award.Nothing(m_icon5);

    public override void ResetData() => m_finalScore = 0;

    public override void SetUpListeners(BonusManager manager) => manager.m_eventFinalScore += Remember;

    private void Remember(int score)
    {
        m_finalScore = score;
        Log.Info("FinalScore Callback");
    }

    /// <summary>
    /// The lower bound shuts out zero, whose remainder is 0 for every step and which would
    /// otherwise earn the top award.
    /// </summary>
    private bool IsMultipleOf(int step) => m_finalScore >= step && m_finalScore % step == 0;
}

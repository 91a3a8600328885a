/// <summary>For slicing no power banana, only one kind, or all three kinds.</summary>
public sealed class Bonus_BananaFrenzy : Bonus
{
    public Texture? m_iconSingleSprite;
    public Texture? m_iconMultipleSprite;

    private int m_frenzyCount;
    private int m_freezeCount;
    private int m_scoreX2Count;

    /// <summary>
    /// The arms are tried in order, so a discard stands for a count above zero: (2, 0, 0) misses
    /// the first arm and earns 30. Exactly two kinds, such as (1, 1, 0), reach the last arm and
    /// earn nothing.
    /// </summary>
    protected override Award Earned => (m_frenzyCount, m_freezeCount, m_scoreX2Count) switch
    {
        (0, 0, 0) => Award.Of("BONUS_BANANA_NONE", 50, m_iconSingleSprite),
        (_, 0, 0) => Award.Of("BONUS_BANANA_FRENZY", 30, m_iconSingleSprite),
        (0, _, 0) => Award.Of("BONUS_BANANA_FREEZE", 30, m_iconSingleSprite),
        (0, 0, _) => Award.Of("BONUS_BANANA_DOUBLE", 30, m_iconSingleSprite),
        (not 0, not 0, not 0) => Award.Of("BONUS_BANANA_ALL", 10, m_iconMultipleSprite),
        _ => Award.Nothing(m_iconSingleSprite),
    };

    public override void ResetData() => m_frenzyCount = m_freezeCount = m_scoreX2Count = 0;

    /// <summary>
    /// BonusManager calls this once, on creation. ResetData clears only the counts, so subscribing
    /// again would count each slice twice.
    /// </summary>
    public override void SetUpListeners(BonusManager manager) => manager.m_eventSlicedFruit += Count;

    private void Count(string fruit)
    {
        // Any other fruit matches no case and changes nothing.
        switch (fruit)
        {
            case PowerBanana.Frenzy: m_frenzyCount++; break;
            case PowerBanana.Freeze: m_freezeCount++; break;
            case PowerBanana.Double: m_scoreX2Count++; break;
        }
    }
}

/// <summary>For cutting no bomb, or many.</summary>
public sealed class Bonus_BombsHit : Bonus
{
    public Texture? m_iconBomb;

    private int m_bombsHit;

    /// <summary>
    /// One or two bombs fall to the last arm and earn nothing, while zero earns 10 and three or
    /// more earn 50.
    /// </summary>
    protected override Award Earned => m_bombsHit switch
    {
        0 => Award.Of("BONUS_BOMB_NONE", 10, m_iconBomb),
        >= 3 => Award.Of("BONUS_BOMB_LOVER", 50, m_iconBomb),
        _ => Award.Nothing(m_iconBomb),
    };

    public override void ResetData() => m_bombsHit = 0;

    public override void SetUpListeners(BonusManager manager) => manager.m_eventSlicedBomb += () => m_bombsHit++;
}

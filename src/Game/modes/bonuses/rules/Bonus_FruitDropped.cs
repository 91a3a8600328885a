/// <summary>For missing no fruit.</summary>
public sealed class Bonus_FruitDropped : Bonus
{
    public Texture? m_iconNoFruitDropped;

    /// <summary>
    /// One miss sets this until ResetData clears it; further misses change nothing, and the award
    /// needs it still false at the end.
    /// </summary>
    private bool m_fruitDropped;

    protected override Award Earned =>
        m_fruitDropped ? Award.Nothing(m_iconNoFruitDropped) : Award.Of("BONUS_FRUIT_DROPPED_NONE", 50, m_iconNoFruitDropped);

    public override void ResetData() => m_fruitDropped = false;

    public override void SetUpListeners(BonusManager manager) => manager.m_eventFruitMissed += () => m_fruitDropped = true;
}

/// <summary>For ending on the kind of fruit that the game began with.</summary>
public sealed class Bonus_FirstAndLast : Bonus
{
    public Texture? m_iconFirstLast;

    private string m_firstFruit = "";
    private string m_lastFruit = "";

    protected override Award Earned =>
        m_firstFruit == m_lastFruit ? Award.Of("BONUS_FIRST_LAST", 25, m_iconFirstLast) : Award.Nothing(m_iconFirstLast);

    public override void ResetData() => m_firstFruit = m_lastFruit = "";

    public override void SetUpListeners(BonusManager manager) => manager.m_eventSlicedFruit += Remember;

    /// <summary>
    /// The first fruit after a reset is kept, and each later one overwrites the last. Apple, pear,
    /// apple ends in a match; a single apple leaves m_lastFruit empty, so nothing is earned.
    /// </summary>
    private void Remember(string fruit)
    {
        if (m_firstFruit.Length == 0)
            m_firstFruit = fruit;
        else
            m_lastFruit = fruit;
    }
}

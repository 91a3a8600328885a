/// <summary>For slicing nothing but strawberries.</summary>
public sealed class Bonus_OneTypeFruit : Bonus
{
    public Texture? m_iconFirstLast;

    private string m_firstFruit = "";
    private bool m_onlyOne = true;

    /// <summary>
    /// Both parts are needed: m_onlyOne also stays true when nothing was sliced or when all the
    /// fruit were of another kind, and the name check rules those out.
    /// </summary>
    protected override Award Earned => m_onlyOne && m_firstFruit.Equals("strawberry", StringComparison.OrdinalIgnoreCase)
        ? Award.Of("BONUS_FRUIT_BERRY", 100, m_iconFirstLast)
        : Award.Nothing(m_iconFirstLast);

    public override void ResetData() => (m_firstFruit, m_onlyOne) = ("", true);

    public override void SetUpListeners(BonusManager manager) => manager.m_eventSlicedFruit += Compare;

    private void Compare(string fruit)
    {
        // The first fruit sets the kind to compare with; a later match cannot undo one mismatch.
        if (m_firstFruit.Length == 0)
            m_firstFruit = fruit;
        else if (fruit != m_firstFruit)
            m_onlyOne = false;
    }
}

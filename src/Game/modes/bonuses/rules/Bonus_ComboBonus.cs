/// <summary>For the number of combos.</summary>
public sealed class Bonus_ComboBonus : Bonus
{
    public Texture? m_iconCombo;

    private int m_numberOfCombos;

    /// <summary>
    /// The arms are tested from the top and each bound is inclusive, so they must stay in rising
    /// order: 15 combos earn nothing, 16 earn 10 points and 71 earn 50.
    /// </summary>
    protected override Award Earned => m_numberOfCombos switch
    {
        <= 15 => Award.Nothing(m_iconCombo),
        <= 30 => Award.Of("BONUS_COMBO_ROOKIE", 10, m_iconCombo),
        <= 40 => Award.Of("BONUS_COMBO_APPRENTICE", 15, m_iconCombo),
        <= 55 => Award.Of("BONUS_COMBO_ASSASSIN", 25, m_iconCombo),
        <= 70 => Award.Of("BONUS_COMBO_MASTER", 35, m_iconCombo),
        _ => Award.Of("BONUS_COMBO_GOD", 50, m_iconCombo),
    };

    public override void ResetData() => m_numberOfCombos = 0;

    /// <summary>
    /// The size is ignored; each completed combo counts once.
    /// </summary>
    public override void SetUpListeners(BonusManager manager) => manager.m_eventComboComplete += _ => m_numberOfCombos++;
}

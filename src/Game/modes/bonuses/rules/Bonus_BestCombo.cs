/// <summary>For the game's largest combo.</summary>
public sealed class Bonus_BestCombo : Bonus
{
    /// <summary>
    /// Caps the number in the text, not the points: a combo of 15 is shown as 12 but still earns
    /// 55.
    /// </summary>
    private const int LargestNamedCombo = 12;

    public Texture? m_iconCombo;

    private int m_highestCombo;

    /// <summary>
    /// Sizes 4 and 5 share a key and differ in points; 10 and up reuse that key with a suffix.
    /// </summary>
    protected override Award Earned => m_highestCombo switch
    {
        < 4 => Award.Nothing(m_iconCombo),
        4 => Combo("BONUS_COMBO_1", 5),
        5 => Combo("BONUS_COMBO_1", 10),
        6 => Combo("BONUS_COMBO_2", 20),
        7 => Combo("BONUS_COMBO_3", 30),
        8 => Combo("BONUS_COMBO_4", 40),
        9 => Combo("BONUS_COMBO_5", 50),
        _ => Combo("BONUS_COMBO_1", 55, "!?!?"),
    };

    public override void ResetData() => m_highestCombo = 0;

    /// <summary>
    /// Math.Max keeps a smaller later combo from lowering the record: 6, then 4, leaves 6.
    /// </summary>
    public override void SetUpListeners(BonusManager manager) =>
        manager.m_eventComboComplete += size => m_highestCombo = Math.Max(m_highestCombo, size);

    private Award Combo(string key, int points, string suffix = "") =>
        new($"<trans={Math.Min(m_highestCombo, LargestNamedCombo)}>{key}</trans>{suffix}", points, m_iconCombo);
}

/*
 * Fills one row of a bonus panel from a bonus; each link is checked on its own, so a missing one
 * is logged while the others are still filled.
 */
using System.Globalization;

/// <summary>One row of a bonus panel.</summary>
public sealed class BonusDisplay : Component
{
    public Picture? m_icon;
    public Label? m_titleText;
    public Label? m_pointsText;

    public void SetData(Bonus bonus)
    {
        if (m_icon is null)
            LogMissing("Icon");
        else
            m_icon.Texture = bonus.GetBonusIcon();

        // A bonus that earned nothing gives an empty title, which clears the row's old text.
        if (m_titleText is null)
            LogMissing("Title");
        else
            m_titleText.Text = bonus.GetBonusTitle();

        if (m_pointsText is null)
            LogMissing("Points");
        else
            m_pointsText.Text = bonus.GetBonusPoints().ToString(CultureInfo.InvariantCulture);
    }

    private static void LogMissing(string part) => Log.Error($"{part} Object is NUll, Apply icon obect in inspector");
}

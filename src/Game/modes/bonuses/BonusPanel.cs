using System.Globalization;

/// <summary>Shows the three best bonuses, the best last, and hands their total to the score boards.</summary>
public abstract class BonusPanel : Component
{
    public required BonusDisplay m_bonus1;
    public required BonusDisplay m_bonus2;
    public required BonusDisplay m_bonus3;
    public required Label m_testTotalPoints;

    protected int m_totalPoints;

    protected void ShowBonuses()
    {
        if (BonusManager.Instance is not { } manager)
        {
            Log.Error("Bonus Manager Not Found");
            return;
        }

        if (manager.GetTop3Bonuses() is not [var best, var second, var third])
        {
            Log.Error("Bonus List is null or not length 3");
            return;
        }

        m_bonus1.SetData(third);
        m_bonus2.SetData(second);
        m_bonus3.SetData(best);
        m_totalPoints = manager.GetTop3BonusPoints();
        m_testTotalPoints.Text = m_totalPoints.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The mode's own score has held the total since game over; only the boards have yet to count it. A mode that the player
    /// left while the panel was up is owed nothing, and the game after it must not be given its bonuses or its results.
    /// </summary>
    protected void PayOut(GameMode? mode)
    {
        if (!mode.Exists())
            return;

        ScoreboardManager.Instance?.AddScore(m_totalPoints, snap: false);
        mode.OnResultsEnd();
    }
}

public delegate void BonusCallbackInt(int value);

public delegate void BonusCallbackString(string value);

/// <summary>Tells the bonuses on its node what happens in an Arcade game, and picks the best three at the end.</summary>
public sealed class BonusManager : SceneSingleton<BonusManager>
{
    public const int AwardedCount = 3;

    public bool m_debugLog = true;
    public BonusCallbackInt? m_eventFinalScore;
    public BonusCallbackInt? m_eventComboComplete;
    public BonusCallbackString? m_eventSlicedFruit;
    public Action? m_eventFruitMissed;
    public Action? m_eventSlicedBomb;

    private Bonus[] m_allBonuses = [];

    public void Reset()
    {
        foreach (var bonus in m_allBonuses)
            bonus.ResetData();

        ShuffleBonuses();
    }

    /// <summary>Reports the score at game over, before any bonus is added.</summary>
    public void FinalScore(int score) => m_eventFinalScore?.Invoke(score);

    public void ComboComplete(int amount) => m_eventComboComplete?.Invoke(amount);

    public void SlicedFruit(string type) => m_eventSlicedFruit?.Invoke(type);

    public void FruitMissed() => m_eventFruitMissed?.Invoke();

    public void SlicedBomb() => m_eventSlicedBomb?.Invoke();

    /// <summary>Decides the ties of the coming game: the sort keeps equals in this order.</summary>
    public void ShuffleBonuses()
    {
        for (int i = 0; i < m_allBonuses.Length; i++)
        {
            int j = Dice.Whole(0, m_allBonuses.Length);
            (m_allBonuses[i], m_allBonuses[j]) = (m_allBonuses[j], m_allBonuses[i]);
        }
    }

    /// <summary>Best first, or null when there are fewer than three bonuses.</summary>
    public Bonus[]? GetTop3Bonuses()
    {
        m_allBonuses = [.. m_allBonuses.OrderByDescending(bonus => bonus.GetBonusPoints())];
        if (m_debugLog)
        {
            var lines = m_allBonuses.Select(bonus => $"{bonus.GetBonusTitle()}:{bonus.GetBonusPoints()}\n");
            Log.Info($"Bonus Order {{ \n{string.Concat(lines)}}}");
        }

        return m_allBonuses.Length < AwardedCount ? null : m_allBonuses[..AwardedCount];
    }

    public int GetTop3BonusPoints() => GetTop3Bonuses()?.Sum(bonus => bonus.GetBonusPoints()) ?? 0;

    protected override void OnCreate()
    {
        m_allBonuses = [.. Node.GetAll<Bonus>()];
        foreach (var bonus in m_allBonuses)
            bonus.SetUpListeners(this);
    }
}

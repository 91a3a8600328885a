/// <summary>
/// Builds the achievement board: a tile for every achievement, in table order, on the pager's strip. The tiles show the state
/// and the language of the moment the board was built.
/// </summary>
public sealed class SetUpAchievementBoard : Component
{
    /// <summary>Of game time, for the tiles to be translated and laid out before the pager measures them.</summary>
    public const float SettleSeconds = 0.5f;

    public required AchievementsData m_achievementData;
    public required Template m_achievementTemplate;

    /// <summary>Receives the tiles; its content fitter is removed once they are laid out.</summary>
    public required Node m_parentOfAchievements;

    public required ScrollViewPageScroller m_achievementMenuScrolling;

    public AchievementPanelSetUp[] m_achievementStatus = [];

    protected override void OnStart()
    {
        var achievements = m_achievementData.Achievements;
        m_achievementStatus = new AchievementPanelSetUp[achievements.Length];
        for (int i = 0; i < achievements.Length; i++)
        {
            m_achievementStatus[i] = m_achievementTemplate.Instantiate(m_parentOfAchievements).Require<AchievementPanelSetUp>();
            m_achievementStatus[i].UpdateAchievementStatus(achievements[i]);
        }

        StartRoutine(Settle());
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.Seconds(SettleSeconds);
        m_achievementMenuScrolling.Initialise();
        m_achievementMenuScrolling.SetHorizontalScrollingValue(0);
        m_parentOfAchievements.Get<ContentFitter>()?.Destroy();

        // The texts keep the language that they were given.
        foreach (var translator in Node.GetAllInTree<LabelTranslator>())
            translator.Destroy();
    }
}

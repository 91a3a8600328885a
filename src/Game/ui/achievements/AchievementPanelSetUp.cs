/// <summary>One tile of the achievement board: the picture, title and description, and either the progress or the earned look.</summary>
public sealed class AchievementPanelSetUp : Component
{
    public required Label m_nameText, m_descriptionText;
    public required Node m_progressBar;

    /// <summary>Its fill shows the progress.</summary>
    public required Picture m_sliderValue;

    public required Picture m_image;
    public required Picture m_iconBorder, m_mainBorder;
    public Colour m_unlockedBorderColour = Colour.White;
    public required Node m_unlockedObject;

    public static string SetUpTextForTranslation(string value) => "<trans>" + value + "</trans>";

    /// <summary>Fills the tile with the achievement as the main provider knows it now.</summary>
    public void UpdateAchievementStatus(AchievementData achievementData)
    {
        float progress = ProfileManager.Instance?.GetMainProvider()?.GetAchievmentProgress(achievementData.m_achievementId) ?? 0;
        if (progress < 1)
        {
            m_image.Texture = achievementData.m_lockedImgae;
            m_unlockedObject.SetActive(false);
            m_sliderValue.Fill = progress;
            bool isOneStep = achievementData.m_statMaxValue == 1 || achievementData.m_statMaxValue == achievementData.m_statMinValue;
            m_progressBar.SetActive(!isOneStep);
        }
        else
        {
            m_unlockedObject.SetActive(true);
            m_progressBar.SetActive(false);
            m_iconBorder.Colour = m_mainBorder.Colour = m_unlockedBorderColour;
            m_image.Texture = achievementData.m_unlockedImgae;
        }

        m_descriptionText.Text = SetUpTextForTranslation(achievementData.m_DescriptionId);
        m_nameText.Text = SetUpTextForTranslation(achievementData.m_titleId);
    }
}

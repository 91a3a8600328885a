/// <summary>One page of the pause menu: a panel of buttons, of which one is highlighted.</summary>
public sealed partial class PauseScreen : Component, IButtonMenu
{
    public enum TypeOfPauseScreen
    {
        None = -1,
        PauseSettings,
        PauseMain,
        PauseGame,
        PauseQuality,
        PauseLeaderboards,
        PauseTimeOfDay,
        PauseIndicator,
        PauseMusic,
        PauseLanguage,
    }

    public static readonly Vector2 ButtonSize = new(1000, 300);
    public static readonly Vector2 HighlightedButtonSize = new(1150, 400);
    public static readonly Colour ActiveOptionColour = new(0, 1, 0);

    private const int NoOption = -500;

    public TypeOfPauseScreen m_typeOfPauseScreen = TypeOfPauseScreen.None;

    private List<Button> m_allButtons = [];
    private List<LayoutElement?> m_allElements = [];
    private List<Label?> m_allText = [];
    private int m_currentSelected;
    private int m_optionCurrentlyActive = NoOption;
    private PauseManager? m_pauseMan;

    /// <summary>The page from which this one was opened.</summary>
    public PauseScreen? PreviousScreen { get; set; }

    private PauseManager Manager => m_pauseMan ?? throw new InvalidOperationException($"The page '{Node}' was never loaded.");

    /// <summary>Prepares the page, each time that it is shown.</summary>
    public void LoadScreen(PauseManager man)
    {
        m_pauseMan = man;
        ShowFittingButtons();
        GatherButtons();
        if (m_typeOfPauseScreen == TypeOfPauseScreen.PauseQuality)
            NameQualityLevels();

        m_optionCurrentlyActive = FindActiveOption();
        m_currentSelected = IsButtonIndex(m_optionCurrentlyActive) ? m_optionCurrentlyActive : 0;

        // All of them, because the button that was highlighted when the page was left is still enlarged.
        for (int i = 0; i < m_allButtons.Count; i++)
            Present(i, isHighlighted: i == m_currentSelected);
    }

    /// <summary>Moves the highlight by some buttons. False, and no move, when that leads off the page.</summary>
    public bool ChangeSelection(int dir)
    {
        ReloadIfButtonsWent();
        int next = m_currentSelected + dir;
        if (!IsButtonIndex(next))
            return false;

        Present(m_currentSelected, isHighlighted: false);
        m_currentSelected = next;
        Present(next, isHighlighted: true);
        return true;
    }

    public void ActivateSelectedButton() => GetCurrentButton()?.Submit();

    /// <summary>The highlighted button, or null on a page that has none.</summary>
    public Button? GetCurrentButton()
    {
        if (m_allButtons.Count == 0)
            GatherButtons();

        if (IsButtonIndex(m_currentSelected) && !m_allButtons[m_currentSelected].Exists())
        {
            GatherButtons();
            ChangeSelection(1);
        }

        return m_allButtons.ElementAtOrDefault(m_currentSelected);
    }

    void IButtonMenu.OnPointerOver(Button button)
    {
        ReloadIfButtonsWent();
        if (m_allButtons.IndexOf(button) is >= 0 and int index)
            Manager.ChangeSelection(index - m_currentSelected);
    }

    void IButtonMenu.OnPointerClick(Button button)
    {
        if (GetCurrentButton() == button)
            Manager.OnSelect(null);
    }

    private bool IsButtonIndex(int index) => index >= 0 && index < m_allButtons.Count;

    // Hidden counts as gone: a button may take itself away while its page is shown, as the store boards' does for a child.
    private void ReloadIfButtonsWent()
    {
        if (m_allButtons.Exists(button => !button.Exists() || !button.Node.IsActive))
            LoadScreen(Manager);
    }

    private void ShowFittingButtons()
    {
        if (m_typeOfPauseScreen is TypeOfPauseScreen.PauseGame or TypeOfPauseScreen.PauseMain)
            Node.FindChild("ButtonDebugMenu")?.SetActive(Host.IsDebugBuild);

        if (m_typeOfPauseScreen == TypeOfPauseScreen.PauseMain)
            Node.FindChild("ButtonQuit")?.SetActive(false);

        if (m_typeOfPauseScreen == TypeOfPauseScreen.PauseSettings)
        {
            Node.FindChild("ButtonQuality")?.SetActive(false);
            Node.FindChild("ButtonTimeOfDay")?.SetActive(true);
        }
    }

    private void GatherButtons()
    {
        m_allButtons = Node.GetAllInTree<Button>();
        m_allElements = m_allButtons.ConvertAll(button => button.Node.Get<LayoutElement>());
        m_allText = m_allButtons.ConvertAll(button => button.Node.GetInTree<Label>());
        m_currentSelected = Math.Clamp(m_currentSelected, 0, Math.Max(m_allButtons.Count - 1, 0));
    }

    private void NameQualityLevels()
    {
        for (int i = 1; i <= Enum.GetValues<QualityLevel>().Length; i++)
            m_allText.ElementAtOrDefault(i)?.Text = $"<trans>QUALITY_{i} </trans>";
    }

    // The buttons of a setting stand in the order of its values, on two of the pages after a back button.
    private int FindActiveOption() => m_typeOfPauseScreen switch
    {
        TypeOfPauseScreen.PauseQuality => (int)Graphics.Quality + 1,
        TypeOfPauseScreen.PauseLeaderboards => Settings.GetInt(Leaderboard.SettingKey, 1) + 1,
        TypeOfPauseScreen.PauseTimeOfDay => (int)StoredDaySetting,
        TypeOfPauseScreen.PauseIndicator => Settings.GetInt(FovIndicators.PreferenceKey),
        TypeOfPauseScreen.PauseMusic => Settings.GetInt(AudioManager.MusicSetting, 1),
        TypeOfPauseScreen.PauseLanguage => m_allButtons.FindLastIndex(ChoosesCurrentLanguage),
        _ => NoOption,
    };

    private static bool ChoosesCurrentLanguage(Button button) =>
        button.Node.Get<LanguageButton>() is { } choice && choice.Language == LanguageManager.Instance?.GetCurrentLanguage();

    private void Present(int index, bool isHighlighted)
    {
        if (isHighlighted)
            m_allButtons[index].Enter();
        else
            m_allButtons[index].Exit();

        var colour = isHighlighted ? Manager.m_textSelectColour : Manager.m_textDeselectColour;
        m_allElements[index]?.PreferredSize = isHighlighted ? HighlightedButtonSize : ButtonSize;
        m_allText[index]?.Colour = index == m_optionCurrentlyActive ? ActiveOptionColour : colour;
    }
}

/// <summary>
/// The scroll of the achievement room, which brings the board's canvas in. A canvas is swapped only while the scroll is rolled
/// up; the animations call back.
/// </summary>
public sealed class AchievementScroll : Component
{
    /// <summary>The board, shown when the scroll starts.</summary>
    public Template? m_achievementCanvas;

    public required Node m_displayParent;

    /// <summary>The paper, with the triggers "Open" and "Close".</summary>
    public required Animator m_animScroll;

    /// <summary>The whole scroll, with the triggers "Display", "Open", "Close" and "Hide".</summary>
    public required Animator m_animParent;

    public AudioSound? m_soundDisplay, m_soundOpen, m_soundClose;

    private PanelSwap Swap => field ??= new(Node, m_displayParent, m_animScroll, m_animParent, m_soundDisplay, m_soundOpen, m_soundClose);

    public Node? m_activeDisplayObject => Swap.Active;
    public Node? m_templateToLoad => Swap.Waiting;
    public bool m_isDisplayed => Swap.IsDisplayed;

    /// <summary>Makes a canvas, inactive until its turn, and rolls the scroll up for it or brings the scroll in.</summary>
    public void ShowInformation(Template? template) => Swap.Show(template);

    public void CloseDisplay() => ShowInformation(null);

    public void Display() => Swap.Display();

    public void OpenScroll() => Swap.Open();

    public void CloseScroll() => Swap.Close();

    public void Hide() => Swap.Hide();

    public void CallbackOpenScroll() => Swap.OpenPaper();

    public void CallbackCloseScroll() => Swap.ClosePaper();

    public void CallbackOpenIdle() => Swap.OnOpenIdle();

    public void CallbackClosedIdle() => Swap.OnClosedIdle();

    protected override void OnStart() => ShowInformation(m_achievementCanvas);
}

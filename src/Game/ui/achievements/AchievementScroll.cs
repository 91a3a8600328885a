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

    public Node? m_activeDisplayObject;
    public Node? m_templateToLoad;
    public bool m_isDisplayed;

    /// <summary>Makes a canvas, inactive until its turn, and rolls the scroll up for it or brings the scroll in.</summary>
    public void ShowInformation(Template? template)
    {
        if (SceneManager.Instance?.IsTransitioning() == true)
            template = null;

        m_templateToLoad?.Destroy();
        m_templateToLoad = null;
        if (template is not null)
        {
            m_templateToLoad = template.Build();
            (m_templateToLoad.LocalPosition, m_templateToLoad.LocalRotation, m_templateToLoad.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            m_templateToLoad.SetActive(false);
            m_displayParent.AddChild(m_templateToLoad);
        }

        if (m_isDisplayed)
            CloseScroll();
        else if (m_templateToLoad is not null)
            Display();
    }

    public void CloseDisplay() => ShowInformation(null);

    public void Display()
    {
        m_isDisplayed = true;
        Move("Display", m_soundDisplay);
    }

    public void OpenScroll() => Move("Open", m_soundOpen);

    public void CloseScroll() => Move("Close", m_soundClose);

    public void Hide()
    {
        m_isDisplayed = false;
        Move("Hide", m_soundDisplay);
    }

    public void CallbackOpenScroll() => m_animScroll.SetTrigger("Open");

    public void CallbackCloseScroll() => m_animScroll.SetTrigger("Close");

    public void CallbackOpenIdle()
    {
        if (!m_activeDisplayObject.Exists())
            return;

        foreach (var receiver in m_activeDisplayObject.GetAll<IScrollPanel>())
            receiver.ScrollOpen();
    }

    public void CallbackClosedIdle()
    {
        // A request to close that came while the scroll was closed anyway would otherwise shut the next canvas.
        m_animParent.ResetTrigger("Close");

        m_activeDisplayObject?.Destroy();
        (m_activeDisplayObject, m_templateToLoad) = (m_templateToLoad, null);
        if (m_activeDisplayObject is null)
        {
            Hide();
            return;
        }

        m_activeDisplayObject.SetActive(true);
        OpenScroll();
    }

    protected override void OnStart() => ShowInformation(m_achievementCanvas);

    private void Move(string trigger, AudioSound? sound)
    {
        m_animParent.SetTrigger(trigger);
        if (sound is not null)
            AudioManager.Instance?.PlaySound(Node, sound);
    }
}

/// <summary>A component on the root of a scroll panel that wants to know when the scroll has finished opening.</summary>
public interface IScrollPanel
{
    void ScrollOpen();
}

/// <summary>
/// Shows one panel at a time on the scroll. A carrier brings the closed scroll into view, opens, closes and hides it;
/// the animations call back, and panels are swapped only while the scroll is closed.
/// </summary>
public class ScrollManager : SceneSingleton<ScrollManager>
{
    public required Node m_displayParent;

    /// <summary>The scroll itself, with the triggers "Open" and "Close".</summary>
    public required Animator m_animScroll;

    /// <summary>The carrier, with the triggers "Display", "Open", "Close" and "Hide".</summary>
    public required Animator m_animParent;

    public AudioSound? m_soundDisplay;
    public AudioSound? m_soundOpen;
    public AudioSound? m_soundClose;

    /// <summary>The panel on which a local leaderboard asks for a name.</summary>
    public Template? m_nameEntry;

    private bool m_isDisplayed;
    private Node? m_activeDisplayObject;
    private Node? m_panelToLoad;

    /// <summary>The panel on the scroll now, if any.</summary>
    public Node? ShownPanel => m_activeDisplayObject;

    /// <summary>Queues a panel and returns it, inactive until its turn. None is made while the scene is switching.</summary>
    public Node? ShowInformation(Template? template)
    {
        if (SceneManager.Instance?.IsTransitioning() == true)
            template = null;

        m_panelToLoad?.Destroy();
        m_panelToLoad = template is null ? null : AddHiddenPanel(template);
        if (m_isDisplayed)
            CloseScroll();
        else if (m_panelToLoad is not null)
            Display();

        return m_panelToLoad;
    }

    public void CloseDisplay() => ShowInformation(null);

    public void Display()
    {
        m_isDisplayed = true;
        MoveCarrier("Display", m_soundDisplay);
    }

    public void OpenScroll() => MoveCarrier("Open", m_soundOpen);

    public void CloseScroll() => MoveCarrier("Close", m_soundClose);

    public void Hide()
    {
        m_isDisplayed = false;
        MoveCarrier("Hide", m_soundDisplay);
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
        // A request to close that came while the scroll was closed anyway would otherwise shut the next panel.
        m_animParent.ResetTrigger("Close");

        m_activeDisplayObject?.Destroy();
        (m_activeDisplayObject, m_panelToLoad) = (m_panelToLoad, null);
        if (m_activeDisplayObject is null)
        {
            Hide();
            return;
        }

        m_activeDisplayObject.SetActive(true);
        OpenScroll();
    }

    private Node AddHiddenPanel(Template template)
    {
        var panel = template.Build();
        (panel.LocalPosition, panel.LocalRotation, panel.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        panel.SetActive(false);
        return m_displayParent.AddChild(panel);
    }

    private void MoveCarrier(string trigger, AudioSound? sound)
    {
        m_animParent.SetTrigger(trigger);
        AudioManager.Instance?.PlaySound(Node, sound);
    }
}

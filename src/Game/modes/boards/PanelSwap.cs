/// <summary>
/// What the game's animated scrolls have in common. A carrier brings the rolled-up scroll into view, opens, closes and hides
/// it; a new panel waits, inactive, until the scroll is rolled up, and the animations call back to swap it in.
/// </summary>
/// <param name="owner">Where the scroll's sounds are played.</param>
/// <param name="displayParent">Under which the panels are made.</param>
/// <param name="paper">The scroll itself, with the triggers "Open" and "Close".</param>
/// <param name="carrier">The whole scroll, with the triggers "Display", "Open", "Close" and "Hide".</param>
public sealed class PanelSwap(Node owner, Node displayParent, Animator paper, Animator carrier, AudioSound? soundDisplay, AudioSound? soundOpen,
    AudioSound? soundClose)
{
    /// <summary>The panel on the scroll now, if any.</summary>
    public Node? Active { get; private set; }

    /// <summary>The panel made and waiting for its turn, if any.</summary>
    public Node? Waiting { get; private set; }

    public bool IsDisplayed { get; private set; }

    /// <summary>Queues a panel and returns it; rolls the scroll up for it, or brings the scroll in. None is made while the scene is switching.</summary>
    public Node? Show(Template? template)
    {
        if (SceneManager.Instance?.IsTransitioning() == true)
            template = null;

        Waiting?.Destroy();
        Waiting = template is null ? null : AddHidden(template);
        if (IsDisplayed)
            Close();
        else if (Waiting is not null)
            Display();

        return Waiting;
    }

    public void Display()
    {
        IsDisplayed = true;
        Move("Display", soundDisplay);
    }

    public void Open() => Move("Open", soundOpen);

    public void Close() => Move("Close", soundClose);

    public void Hide()
    {
        IsDisplayed = false;
        Move("Hide", soundDisplay);
    }

    public void OpenPaper() => paper.SetTrigger("Open");

    public void ClosePaper() => paper.SetTrigger("Close");

    /// <summary>The scroll has finished opening: its panel is told.</summary>
    public void OnOpenIdle()
    {
        if (!Active.Exists())
            return;

        foreach (var receiver in Active.GetAll<IScrollPanel>())
            receiver.ScrollOpen();
    }

    /// <summary>The scroll is rolled up: the waiting panel takes the old one's place, or the scroll goes when none waits.</summary>
    public void OnClosedIdle()
    {
        // A request to close that came while the scroll was closed anyway would otherwise shut the next panel.
        carrier.ResetTrigger("Close");

        Active?.Destroy();
        (Active, Waiting) = (Waiting, null);
        if (Active is null)
        {
            Hide();
            return;
        }

        Active.SetActive(true);
        Open();
    }

    private Node AddHidden(Template template)
    {
        var panel = template.Build();
        (panel.LocalPosition, panel.LocalRotation, panel.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        panel.SetActive(false);
        return displayParent.AddChild(panel);
    }

    private void Move(string trigger, AudioSound? sound)
    {
        carrier.SetTrigger(trigger);
        AudioManager.Instance?.PlaySound(owner, sound);
    }
}

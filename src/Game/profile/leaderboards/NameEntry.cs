/// <summary>
/// Slot wheels for entering a name on a local board: up and down turn the selected wheel, left and right select another,
/// and stepping right past the last wheel finishes the name.
/// </summary>
public sealed partial class NameEntry : Component
{
    private const float PressThreshold = 0.3f, AxisMargin = 0.1f;
    private const float PressScrollSeconds = 0.3f;

    /// <summary>The alphabet on the wheels.</summary>
    public required string m_characters;

    /// <summary>One wheel for each character of the name, from left to right.</summary>
    public required Roller[] m_rollers;

    /// <summary>Marks the selected wheel; it follows that wheel across.</summary>
    public Node? m_highlighter;

    public AudioSound? m_stepSound, m_changeRollerSound, m_displaySound;

    /// <summary>Shown on <see cref="m_confirmImage"/> while the last wheel, from which a step right finishes, is selected, and otherwise.</summary>
    public Texture? m_confirmOn, m_confirmOff;

    public Picture? m_confirmImage;

    private int m_selectedIndex;
    private NameEnteredCallback? m_callback;
    private bool m_finished = true;
    private bool m_hasStarted;

    private Blade? m_currentBlade;
    private Vector2 m_previousTouch, m_currentTouch;

    public delegate void NameEnteredCallback(string name);

    /// <summary>Until <see cref="Show"/>, and again once the name is finished; input is ignored meanwhile.</summary>
    public bool IsFinished => m_finished;

    public int SelectedIndex => m_selectedIndex;

    /// <summary>Arms the entry. With <paramref name="effects"/> it also sounds and fires the new-best fireworks.</summary>
    public void Show(NameEnteredCallback callback, bool effects)
    {
        if (effects)
        {
            AudioManager.Instance?.PlaySound(Node, m_displaySound);
            ScoreboardManager.Instance?.FireNewBestFireworks();
        }

        m_callback = callback;
        m_finished = false;
    }

    /// <summary>The character at the middle of every wheel, from left to right.</summary>
    public string GetName() => string.Create(m_rollers.Length, this, static (name, entry) =>
    {
        for (int i = 0; i < name.Length; i++)
            name[i] = entry.m_characters[entry.m_rollers[i].SelectedIndex];
    });

    public void Finish()
    {
        string name = GetName();
        Log.Info("Name entered: " + name);
        m_finished = true;
        m_callback?.Invoke(name);
    }

    /// <summary>Makes a wheel the selected one, as the steps left and right do.</summary>
    public void SelectRoller(int index)
    {
        m_selectedIndex = Math.Clamp(index, 0, m_rollers.Length - 1);
        ChangedRoller();
    }

    /// <summary>A push of the stick or a press of a key, with each axis from −1 to 1.</summary>
    public void OnTouchPress(Blade? blade, Vector2 pos)
    {
        float x = Math.Abs(pos.X), y = Math.Abs(pos.Y);
        if (y > x + AxisMargin)
        {
            if (Math.Abs(pos.Y) > PressThreshold)
                Selected.Scroll(Math.Sign(pos.Y) * Selected.m_visualHeight, PressScrollSeconds);
        }
        else if (x > y + AxisMargin)
        {
            if (pos.X < -PressThreshold)
                m_selectedIndex = (m_selectedIndex + m_rollers.Length - 1) % m_rollers.Length;
            else if (pos.X > PressThreshold && m_selectedIndex < m_rollers.Length - 1)
                m_selectedIndex++;
            else if (pos.X > PressThreshold)
                Finish();

            ChangedRoller();
        }
    }

    /// <summary>A blade that touches the wheels takes hold of them, and the selected wheel settles.</summary>
    public void OnTouchDown(Blade blade, Vector2 pos)
    {
        if (m_currentBlade is not null)
            return;

        m_currentBlade = blade;
        (m_previousTouch, m_currentTouch) = (pos, pos);
        Selected.StopMoving();
    }

    public void OnTouch(Blade blade, Vector2 pos)
    {
        if (blade != m_currentBlade)
            return;

        (m_previousTouch, m_currentTouch) = (m_currentTouch, pos);
    }

    /// <summary>Lets go; a fast last step flicks the selected wheel.</summary>
    public void OnTouchUp(Blade blade, Vector2 pos)
    {
        if (blade != m_currentBlade)
            return;

        float step = m_currentTouch.Y - m_previousTouch.Y;
        if (Math.Abs(step) > 0.05f && Time.Delta > 0)
            Selected.m_yVelocity = step * 100 / Time.Delta;

        m_currentBlade = null;
    }

    protected override void OnStart()
    {
        foreach (var roller in m_rollers)
        {
            roller.m_parent = this;
            roller.Shift(-1, withSound: false);
        }

        m_hasStarted = true;
        Hand.RegisterInputCallback(OnInputAction);
    }

    protected override void OnEnable()
    {
        if (!m_hasStarted)
            return;

        foreach (var roller in m_rollers)
            roller.ShowRest(m_characters[0]);
    }

    protected override void OnDestroy() => Hand.UnregisterInputCallback(OnInputAction);

    protected override void OnFrame()
    {
        if (m_highlighter is not null)
            m_highlighter.LocalPosition = new Vector3(Selected.m_roller.LocalPosition.X, 0, m_highlighter.LocalPosition.Z);

        foreach (var roller in m_rollers)
            roller.Update(Time.Delta);
    }

    private Roller Selected => m_rollers[m_selectedIndex];

    private void OnInputAction(Hand hand, Hand.InputAction action, Vector2 delta)
    {
        if (m_finished)
            return;

        switch (action)
        {
            case Hand.InputAction.STEP:
                OnTouchPress(hand.blade, delta);
                break;
            case Hand.InputAction.CONFIRM:
                OnTouchPress(hand.blade, Vector2.UnitX);
                break;
            case Hand.InputAction.BACK:
                OnTouchPress(hand.blade, -Vector2.UnitX);
                break;
        }
    }

    private void ChangedRoller()
    {
        AudioManager.Instance?.PlaySound(Node, m_changeRollerSound);
        if (m_confirmImage is not null && m_confirmOn is not null && m_confirmOff is not null)
            m_confirmImage.Texture = m_selectedIndex == m_rollers.Length - 1 ? m_confirmOn : m_confirmOff;
    }
}

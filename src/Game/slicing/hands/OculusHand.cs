/// <summary>The hand of a touch controller: turns its stick and buttons into input actions, and times its vibration.</summary>
public class OculusHand : Hand
{
    /// <summary>Stands in for the frame's game time, which is zero while the game is paused.</summary>
    private const float PausedFrameSeconds = 0.01f;

    /// <summary>In order of precedence.</summary>
    private static readonly Vector2[] s_stepDirections = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>How far, from 0 to 1, the stick must be pushed along an axis.</summary>
    public float m_thumbstickThreshold = 0.8f;

    /// <summary>A held stick's first repeat interval, what each repeat takes off it, and the shortest one, in seconds.</summary>
    public float m_stepTime = 0.5f, m_stepAccel = 0.05f, m_stepMinSpeed = 0.2f;

    private Vector2 m_thumbstickInputPrevious, m_thumbstickInputCurrent;
    private float m_stepTimer;
    private int m_stepDuration;
    private float m_vibrateTimer;

    private static bool IsPaused => PauseManager.Instance is { m_isPaused: true };

    private Side Controller => IsRight ? Side.Right : Side.Left;

    public override void Vibrate(HandVibration setting)
    {
        Host.Headset.Vibrate(Controller, setting.freq, setting.strength);
        m_vibrateTimer = setting.length;
    }

    public override bool IsControllerActive() => Host.Headset.Controller(Controller).IsConnected;

    protected override void OnFrame()
    {
        if (!Host.Headset.HasInputFocus)
            return;

        Initialise();
        var state = Host.Headset.Controller(Controller);
        ReadThumbstick(state.Thumbstick);
        ReadButtons(state.Pressed);
        TimeVibration();
    }

    private void ReadThumbstick(Vector2 reading)
    {
        (m_thumbstickInputPrevious, m_thumbstickInputCurrent) = (m_thumbstickInputCurrent, reading);
        foreach (var direction in s_stepDirections)
        {
            if (Vector2.Dot(m_thumbstickInputPrevious, direction) >= m_thumbstickThreshold)
            {
                RepeatStep(direction);
                return;
            }

            if (Vector2.Dot(m_thumbstickInputCurrent, direction) >= m_thumbstickThreshold)
            {
                (m_stepTimer, m_stepDuration) = (0, 0);
                InvokeInputAction(this, InputAction.STEP, direction);
                return;
            }
        }
    }

    private void RepeatStep(Vector2 direction)
    {
        float interval = Math.Max(m_stepMinSpeed, m_stepTime - m_stepAccel * m_stepDuration);
        m_stepTimer += IsPaused ? PausedFrameSeconds : Time.Delta;
        if (m_stepTimer <= interval)
            return;

        m_stepTimer -= interval;
        InvokeInputAction(this, InputAction.STEP, direction);
        m_stepDuration++;
    }

    private void ReadButtons(ControllerButtons pressed)
    {
        const ControllerButtons Triggers = ControllerButtons.PrimaryTrigger | ControllerButtons.SecondaryTrigger;
        Send(IsRight ? ControllerButtons.Menu : ControllerButtons.None, InputAction.OPTIONS);
        Send(Triggers, InputAction.GRAB);
        Send(Triggers, InputAction.CONFIRM);
        Send(ControllerButtons.One | ControllerButtons.Thumbstick, InputAction.OPTIONS);
        Send(ControllerButtons.Two, InputAction.BACK);

        void Send(ControllerButtons anyOf, InputAction action)
        {
            if ((pressed & anyOf) != 0)
                InvokeInputAction(this, action, Vector2.Zero);
        }
    }

    private void TimeVibration()
    {
        if (m_vibrateTimer <= 0 || IsPaused)
            Vibrate(default);
        else
            m_vibrateTimer -= Time.Delta;
    }
}

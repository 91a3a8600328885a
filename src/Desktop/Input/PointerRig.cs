using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>Makes a tracked head and two controllers out of the mouse and the keys.</summary>
public sealed class PointerRig(DesktopInput input) : IHeadset
{
    private readonly Neck neck = new();
    private readonly Arm leftArm = new(Side.Left);
    private readonly Arm rightArm = new(Side.Right);
    private ControllerState left = new(true, Pose.Identity);
    private ControllerState right = new(true, Pose.Identity);
    private Side lastUsed = Side.Right;

    public string DeviceName => "";

    public string Model => "Desktop";

    public bool HasInputFocus => World.Current.HasFocus;

    public FoveationLevel Foveation { get; set; }

    public Vector2 EyeSize => input.ViewSize;

    public Pose Head => new(Stage.Eye, neck.Rotation);

    private Vector2 Thumbstick => Vector2.Clamp(
        new Vector2(input.Axis(Keys.Left, Keys.Right), input.Axis(Keys.Down, Keys.Up)) + WheelPush, -Vector2.One, Vector2.One);

    /// <summary>
    /// Up for a turn away from the player, which goes back through a list. The achievement board pages only sideways, so there
    /// the wheel pushes sideways: a turn towards the player goes on to the next page, as it goes on down a list.
    /// </summary>
    private Vector2 WheelPush => PagesSideways ? new Vector2(-input.Wheel, 0) : new Vector2(0, input.Wheel);

    private static bool PagesSideways =>
        SceneManager.Instance?.CurrentScene == SceneManager.Scene.ACHIEVEMENT_MENU && PauseManager.Instance is not { m_isPaused: true };

    public ControllerState Controller(Side side) => side == Side.Left ? left : right;

    /// <summary>A mouse cannot shake.</summary>
    public void Vibrate(Side side, float frequency, float amplitude)
    {
    }

    public void BeginFrame()
    {
        neck.Turn(input);
        if (input.WentDown(Keys.MouseLeft | Keys.MouseRight))
            lastUsed = input.WentDown(Keys.MouseLeft) ? Side.Right : Side.Left;

        var pointer = PointerRay();
        left = Read(Side.Left, leftArm.Update(Head, pointer, input.IsHeld(Keys.MouseRight)));
        right = Read(Side.Right, rightArm.Update(Head, pointer, input.IsHeld(Keys.MouseLeft)));
    }

    private ControllerState Read(Side side, Pose hand) =>
        side == lastUsed ? new ControllerState(true, hand, Thumbstick, Pressed()) : new ControllerState(true, hand);

    private Ray PointerRay() =>
        new(Head.Position, Head.Rotation.Rotate(new Vector3((input.Pointer * 2 - Vector2.One) * Stance.HalfView, 1).Unit()));

    private ControllerButtons Pressed()
    {
        var pressed = input.WentDown(Keys.Enter | Keys.Space) ? ControllerButtons.PrimaryTrigger : ControllerButtons.None;
        // After a game the options button opens nothing, so Esc is the back button there too: a step back in the name entry.
        if (input.WentDown(Keys.Escape))
            pressed |= Time.Scale == 0 || GameMode.CurrentGameMode.IsGameOver() ? ControllerButtons.Two : ControllerButtons.One;

        return pressed;
    }
}

using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>Makes a tracked head and two controllers out of the mouse and the keys.</summary>
public sealed class PointerRig(DesktopInput input) : IHeadset
{
    private readonly Neck neck = new();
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
        new Vector2(input.Axis(Keys.Left, Keys.Right), input.Axis(Keys.Down, Keys.Up) + input.Wheel), -Vector2.One, Vector2.One);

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

        (left, right) = (Read(Side.Left), Read(Side.Right));
    }

    private ControllerState Read(Side side) =>
        side == lastUsed ? new ControllerState(true, RestingHand(side), Thumbstick, Pressed()) : new ControllerState(true, RestingHand(side));

    private ControllerButtons Pressed()
    {
        var pressed = input.WentDown(Keys.Enter | Keys.Space) ? ControllerButtons.PrimaryTrigger : ControllerButtons.None;
        if (input.WentDown(Keys.Escape))
            pressed |= Time.Scale == 0 ? ControllerButtons.Two : ControllerButtons.One;

        return pressed;
    }

    /// <summary>Close to the body and leaning after the pointer, with the blade raised.</summary>
    private Pose RestingHand(Side side)
    {
        var lean = input.Pointer - new Vector2(0.5f);
        var place = new Vector3(side == Side.Left ? -0.3f : 0.3f, -0.28f, 0.45f) + new Vector3(lean * 0.12f, 0);
        return new Pose(Head.Position + Head.Rotation.Rotate(place), Head.Rotation * Rotations.Euler(-60 - lean.Y * 20, lean.X * 30, 0));
    }
}

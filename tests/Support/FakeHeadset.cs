/*
 * Holds controller input in two stages: a test writes the public states, and the start of a frame
 * copies them to the private ones that are read through the controller call.
 */
namespace Orchavel.Tests;

/// <summary>A headset that a test poses by hand. A button set in <see cref="Left"/> or <see cref="Right"/> is down for one frame.</summary>
public sealed class FakeHeadset : IHeadset
{
    private ControllerState left = new(true, Pose.Identity);
    private ControllerState right = new(true, Pose.Identity);

    public ControllerState Left { get; set; } = new(true, Pose.Identity);

    public ControllerState Right { get; set; } = new(true, Pose.Identity);

    public Dictionary<Side, (float Frequency, float Amplitude)> Vibration { get; } = [];

    public string DeviceName => "";

    public string Model => "Fake";

    public bool HasInputFocus { get; set; } = true;

    public FoveationLevel Foveation { get; set; }

    public Vector2 EyeSize { get; set; } = new(1280, 720);

    public Pose Head { get; set; } = new(Stage.Eye, Rotations.Euler(0, 180, 0));

    public ControllerState Controller(Side side) => side == Side.Left ? left : right;

    public void Vibrate(Side side, float frequency, float amplitude) => Vibration[side] = (frequency, amplitude);

    /// <summary>
    /// Copies first and clears after, so a press set before frame 5 reads as down in frame 5 and up
    /// in frame 6, while the pose stays as set.
    /// </summary>
    public void BeginFrame()
    {
        (left, right) = (Left, Right);
        (Left, Right) = (Left with { Pressed = default }, Right with { Pressed = default });
    }
}

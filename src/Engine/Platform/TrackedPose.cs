namespace Orchavel.Engine;

/// <summary>Gives its node the local pose of a controller or, without one, of the head.</summary>
public sealed class TrackedPose(Side? controller = null) : Component
{
    protected internal override int Order => HookOrder.Tracking;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame() =>
        (Node.LocalPosition, Node.LocalRotation) = controller is { } side ? Host.Headset.Controller(side).Pose : Host.Headset.Head;
}

namespace Orchavel.Content;

/// <summary>Keeps the rectangle of its node over the whole view, one unit high, whatever the shape of the window.</summary>
internal sealed class ViewCanvas : Component
{
    protected override void OnLateFrame()
    {
        if (Graphics.Camera is not { } camera)
            return;

        var half = camera.HalfExtent;
        Node.Require<UiRect>().Size = half / half.Y;
        Node.LocalScale = new Vector3(2 * half.Y);
        Node.SetPose(camera.Node.Position + camera.Node.Forward, camera.Node.Rotation);
    }
}

/// <summary>Keeps its node parallel to the screen, so that text away from the centre of the view is not skewed.</summary>
internal sealed class SquareToView : Component
{
    protected override int Order => HookOrder.Presentation;

    protected override void OnLateFrame()
    {
        if (Graphics.Camera is { } camera)
            Node.Rotation = camera.Node.Rotation;
    }
}

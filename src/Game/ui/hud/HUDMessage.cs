/// <summary>A banner that stays in front of the head.</summary>
public sealed class HUDMessage : Component
{
    public enum Type
    {
        Top,
        Center,
    }

    private const float Distance = 0.5f;
    private const float TopLift = 0.2f;

    public required Node content;
    public required Label text;

    /// <summary>Metres along the head's forward axis (x) and along its up axis (y).</summary>
    public Vector2 positionOffset;

    public void Set(string message, Type type)
    {
        text.Text = message;
        positionOffset = new Vector2(Distance, type == Type.Top ? TopLift : 0);
    }

    public void Show(bool visible) => content.SetActive(visible);

    protected override void OnStart() => Show(false);

    // Late, so that a banner shown in this frame is in its place when it is first drawn.
    protected override void OnLateFrame()
    {
        if (!content.ActiveSelf || SceneManager.Instance?.Head is not { } head)
            return;

        content.Position = head.Position + head.Forward * positionOffset.X + head.Up * positionOffset.Y;
        content.LookAt(head.Position);
    }
}

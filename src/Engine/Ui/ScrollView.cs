namespace Orchavel.Engine;

/// <summary>
/// Shows its children only inside the <see cref="UiRect"/> of its node. Content that is moved past its ends springs back. It
/// clips what an element on or above its node draws: give that node a <see cref="UiGroup"/> or a <see cref="Picture"/>.
/// </summary>
public sealed class ScrollView : Component
{
    private const float SpringRate = 12;
    private const float RestingFraction = 1e-4f;

    /// <summary>An unscaled child of this node.</summary>
    public required UiRect Content { get; init; }

    public UiRect Window => field ??= Node.Require<UiRect>();

    /// <summary>From (0, 0), with the content's top left corner in view, to (1, 1), with its bottom right corner in view.</summary>
    public Vector2 NormalisedPosition
    {
        get
        {
            var (moved, travel) = (Content.Node.LocalPosition.AsVector2() - Start, Travel);
            return new Vector2(travel.X == 0 ? 0 : moved.X / travel.X, travel.Y == 0 ? 0 : moved.Y / travel.Y);
        }
        set => MoveContent(Start + Travel * value);
    }

    protected internal override int Order => HookOrder.Presentation + 1;

    private Vector2 Start => Window.Area.At(Vector2.UnitY) - Content.Area.At(Vector2.UnitY);

    private Vector2 Travel => Vector2.Max(Content.Size - Window.Size, Vector2.Zero) * new Vector2(-1, 1);

    protected override void OnLateFrame()
    {
        var position = Content.Node.LocalPosition.AsVector2();
        var (start, end) = (Start, Start + Travel);
        var inside = Vector2.Clamp(position, Vector2.Min(start, end), Vector2.Max(start, end));
        if (position == inside)
            return;

        bool hasArrived = Vector2.Distance(position, inside) < Window.Size.Length() * RestingFraction;
        MoveContent(hasArrived ? inside : Vector2.Lerp(position, inside, SpringRate * Time.RealDelta));
    }

    private void MoveContent(Vector2 position) => Content.Node.LocalPosition = new Vector3(position, Content.Node.LocalPosition.Z);
}

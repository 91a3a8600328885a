namespace Orchavel.Content;

/// <summary>
/// Draws the path of its node across the view. A blade points away from the eye, so its own trail is thin from some sides;
/// this ribbon is kept facing the eye.
/// </summary>
public sealed class Streak(Trail ribbon, Node oneSide, Node otherSide, ParticleEmitter? sparks) : Component
{
    /// <summary>By the step across the view, both in radians.</summary>
    private static readonly Curve HalfWidth = Curve.Linear((0.006f, 0), (0.016f, 0.014f), (0.07f, 0.026f));

    private Vector3? lastPlace;

    protected override void OnLateFrame()
    {
        var place = Node.Position;
        var step = place - (lastPlace ?? place);
        lastPlace = place;

        var sight = place - (Graphics.Camera?.Node.Position ?? Stage.Eye);
        var across = step.Without(sight.Unit());
        float halfWidth = HalfWidth.Evaluate(across.Length() / Math.Max(sight.Length(), Vectors.Epsilon)) * sight.Length();

        // A blade that is being drawn or put back moves mostly in depth, and that is no stroke.
        bool isStroke = halfWidth > 0 && across.Length() > 2 * (step - across).Length();
        ribbon.IsEmitting = isStroke;
        sparks?.Flow = isStroke ? 1 : 0;

        var side = Vector3.Cross(sight, across).Unit() * halfWidth;
        (oneSide.Position, otherSide.Position) = (place + side, place - side);
    }
}

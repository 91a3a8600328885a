namespace Orchavel.Content;

/// <summary>
/// Hangs what is seen of a basket on a spring from the body that flies, so that it leans into its flight, rocks with its
/// recoil and reels when it is hit.
/// </summary>
public sealed class BasketSuspension(BasketEnemy basket, Node hull) : Component
{
    private const float Stiffness = 110;
    private const float LeanDegreesPerMetre = 110;
    private const float MaxLeanMetres = 0.3f;
    private const float ReelDegrees = 22;
    private const float ReelRate = 9;

    private float reel;

    protected override void OnPhysicsStep()
    {
        var (flier, follower) = (basket.m_baseBody, basket.m_followBody);
        if (!flier.IsKinematic)
            flier.Velocity = flier.Velocity.Limited(BasketEnemy.MaxKnockSpeed);

        follower.AddForce((flier.Position - follower.Position) * Stiffness * follower.Mass);
    }

    protected override void OnFrame()
    {
        reel = Maths.MoveTowards(reel, basket.IsDisoriented ? 1 : 0, 4 * Time.Delta);
        var pull = basket.m_followBody.Node.ToLocalPoint(basket.m_baseBody.Position).Limited(MaxLeanMetres) * LeanDegreesPerMetre;
        var (sin, cos) = MathF.SinCos(Time.Now * ReelRate);
        hull.LocalEuler = new Vector3(pull.Z, 0, -pull.X) + new Vector3(sin, sin * cos, cos) * ReelDegrees * reel;
    }
}

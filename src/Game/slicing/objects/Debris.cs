/// <summary>How dropped fruit and cut pieces come to rest and vanish.</summary>
internal static class Debris
{
    /// <summary>The share of its velocity that a body keeps when it lands.</summary>
    public const float LandingDamping = 0.95f;

    private const float RestingSpeed = 0.1f;
    private const float ShrinkPerFrame = 0.8f;
    private const float VanishingScale = 0.001f;

    public static bool IsResting(Body body) => Math.Abs(body.Velocity.Y) <= RestingSpeed;

    /// <summary>Shrinks a node by one frame's worth, and tells whether it is now too small to see.</summary>
    public static bool Shrink(Node node)
    {
        node.LocalScale *= ShrinkPerFrame;
        return Vector3.LessThanOrEqualAll(node.LocalScale, new Vector3(VanishingScale));
    }

    /// <summary>Counts a running timer down, and switches the collider on when it ends.</summary>
    public static void EnableAfter(ref float seconds, Collider? collider)
    {
        if (seconds <= 0)
            return;

        seconds -= Time.Delta;
        if (seconds <= 0)
            collider?.Enabled = true;
    }
}

namespace Orchavel.Content;

/// <summary>
/// What all blades have in common, so that they handle alike: metres along the blade from the middle of the fist. The edge
/// faces −y and the flats ±x.
/// </summary>
public static class BladeMeasures
{
    public const float Pommel = -0.13f;
    public const float Guard = 0.075f;

    /// <summary>The point whose motion is the blade's speed.</summary>
    public const float Centre = 0.38f;

    /// <summary>The part of the blade that touches things begins here and ends at the tip.</summary>
    public const float Keen = 0.6f;

    /// <summary>The point that follows the pointer.</summary>
    public const float Strike = 0.73f;

    public const float Tip = 0.86f;

    /// <summary>From the edge to the back.</summary>
    public const float Breadth = 0.06f;
}

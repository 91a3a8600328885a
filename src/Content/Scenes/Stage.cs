namespace Orchavel.Content;

/// <summary>
/// The measures that the scenery, the launchers, the menus and the player's reach have to agree on. The player stands at
/// the origin facing −z, so their right is −x.
/// </summary>
public static class Stage
{
    public const float EyeHeight = 1.7f;

    /// <summary>From the bottom to the top of the view, in degrees.</summary>
    public const float FieldOfView = 62;

    /// <summary>Fruit are modelled about one unit across and thrown at this scale.</summary>
    public const float FruitScale = 0.19f;

    /// <summary>How far from the eye a blade can be brought, in metres.</summary>
    public const float Reach = 2.6f;

    /// <summary>Menu fruit hang, and thrown fruit peak, about this far from the eye.</summary>
    public const float CuttingDistance = 1.7f;

    public const int CannonCount = 10;
    public const float CannonDistance = 2.3f;
    public const float MuzzleHeight = 0.84f;

    /// <summary>The launchers' arc reaches this many degrees to either side; the cannons stand in the middles of its ten parts.</summary>
    public const float CannonArc = 32;

    /// <summary>The results scroll hangs this far ahead, above the cannons.</summary>
    public const float ScrollDistance = 3;

    /// <summary>The score and timer boards stand this far away. Nothing but the cannons is nearer, and scenery stays behind them.</summary>
    public const float BoardDistance = 6;

    public static Vector3 Eye => new(0, EyeHeight, 0);

    /// <summary>A place by its bearing (degrees to the player's right), its level distance and its height above the ground.</summary>
    public static Vector3 At(float bearing, float distance, float height)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
        return new Vector3(-sin * distance, height, -cos * distance);
    }

    /// <summary>The upright rotation whose forward axis points from a place to the player.</summary>
    public static Quaternion FacingPlayer(Vector3 place) => Rotations.Look(new Vector3(-place.X, 0, -place.Z));

    /// <summary>The upright rotation in which a label at a place reads correctly: its forward axis points away from the player.</summary>
    public static Quaternion Legible(Vector3 place) => Rotations.Look(new Vector3(place.X, 0, place.Z));
}

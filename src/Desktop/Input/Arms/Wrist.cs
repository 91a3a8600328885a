namespace Orchavel.Desktop;

/// <summary>
/// Makes a cut lie along its stroke. The rules lay it through the blade and the mean of the centre's latest positions, and
/// those also hold the draw and every change of depth, which the player never made. A turn of the wrist makes up for that.
/// </summary>
internal static class Wrist
{
    private const int Rings = 8, Spokes = 8;

    /// <summary>From one ring of trial directions to the next, as a tangent.</summary>
    private const float RingSpacing = 0.17f;

    /// <summary>The cosine of the widest angle between the blade and the line of sight.</summary>
    private const float MinAlongSight = 0.62f;

    /// <summary>What a turn by one ring costs, against the sine of the angle that is left between cut and stroke.</summary>
    private const float RingCost = 0.05f;

    /// <summary>The best way for the blade to point as it goes into a place: near the natural one, and true to the stroke.</summary>
    /// <param name="history">The centre's latest positions, oldest first.</param>
    /// <param name="bite">The move into the place, square to the line of sight.</param>
    /// <param name="skew">The sine of the angle that is left between the cut and the stroke, as they are seen.</param>
    public static Vector3 Aim(Vector3 natural, Vector3 place, Vector3 sight, Vector3 bite, List<Vector3> history, out float skew)
    {
        // By then the two oldest positions will have made way for the two of this cut.
        var behind = -bite;
        int count = Math.Max(history.Count - 2, 0);
        for (int i = 0; i < count; i++)
            behind += history[i + 2] - place;

        var aside = Vector3.Cross(sight, bite).Unit();
        var (best, leastCost) = (natural, Skew(natural));
        for (int ring = 1; ring <= Rings && ring * RingCost < leastCost; ring++)
        {
            for (int spoke = 0; spoke < Spokes; spoke++)
            {
                var (sin, cos) = float.SinCosPi(2f * spoke / Spokes);
                var direction = (natural + (aside * cos + bite.Unit() * sin) * ring * RingSpacing).Unit();
                float cost = Skew(direction) + ring * RingCost;
                if (cost < leastCost && Vector3.Dot(direction, sight) >= MinAlongSight)
                    (best, leastCost) = (direction, cost);
            }
        }

        skew = Skew(best);
        return best;

        float Skew(Vector3 direction)
        {
            var seen = Vector3.Cross(Vector3.Cross(direction, behind), sight).Unit();
            return seen == Vector3.Zero ? 1 : Math.Abs(Vector3.Dot(seen, aside));
        }
    }
}

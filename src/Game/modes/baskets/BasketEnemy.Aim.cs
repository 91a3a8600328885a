public sealed partial class BasketEnemy
{
    private const float MaxShotSpeed = 100;
    private const float ShotSpeedStep = 0.5f;

    /// <summary>The aim line is bowed up or down by at most this part of its width.</summary>
    private const float MaxBow = 0.4f;

    /// <summary>In metres a second; raised where that does not reach the target.</summary>
    public float m_shotVelocity = 5;

    /// <summary>Half the width of the aim line, in metres.</summary>
    public float m_maxWidthShot = 0.8f;

    /// <summary>How many metres the first shot keeps away from the middle of the aim line.</summary>
    public float m_firstShotExclusionPercentage = 0.4f;

    /// <summary>Marks the start of the aim line in debug mode.</summary>
    public Template? m_tempObject1;

    /// <summary>Marks each aim point of a longer volley in debug mode.</summary>
    public Template? m_tempObject2;

    private Vector3 m_tagetFirstPos;
    private Vector3 m_tagetLastPos;
    private Vector3 m_targetShotUnitVec;
    private float m_shotSpreadWidth;
    private float m_randCurveOffset;

    /// <summary>
    /// The launch velocity whose arc passes through a target, at speed <paramref name="v"/> or as much more as that takes.
    /// Where there is no such arc, the shot is aimed straight.
    /// </summary>
    /// <param name="upThrust">The projectile's own upward acceleration.</param>
    /// <param name="local">Gives the velocity as if the target lay along +z.</param>
    /// <param name="useMin">Takes the flatter of the two arcs.</param>
    public Vector3 GetShotVector(Vector3 from, Vector3 target, float v, float upThrust, bool local, bool useMin)
    {
        var level = (target - from).Without(Vector3.UnitY);
        float distance = level.Length();
        float rise = target.Y - from.Y;
        float gravity = -(Physics.Gravity.Y + upThrust);

        float Discriminant() => v * v * v * v - gravity * (gravity * distance * distance + 2 * rise * v * v);

        float asked = v;
        while (Discriminant() <= 0 && v <= MaxShotSpeed)
            v += ShotSpeedStep;

        if (Discriminant() <= 0)
            Log.Error("Not Enough Vel - Increase the basket enemy shot velocity to reach destination");

        float slope = (v * v + (useMin ? -1 : 1) * MathF.Sqrt(Discriminant())) / (gravity * distance);
        bool hasArc = float.IsFinite(slope) && MathF.Abs(gravity * distance) > 0.01f;

        // Without an arc the shot flies straight at the speed that was asked for, not at the one that the search gave up at.
        var (sin, cos) = MathF.SinCos(hasArc ? MathF.Atan(slope) : MathF.Atan2(rise, distance));
        return ((local ? Vector3.UnitZ : level.Unit()) * cos + Vector3.UnitY * sin) * (hasArc ? v : asked);
    }

    /// <summary>Picks the line across the player's body that the volley sweeps.</summary>
    private void DrawAimLine()
    {
        var head = m_head.Position;
        var side = Vector3.Cross(head - m_baseBody.Position, Vector3.UnitY).Unit();

        float room = m_maxWidthShot - m_firstShotExclusionPercentage;
        float first = Dice.Between(-room, room);
        first += MathF.CopySign(m_firstShotExclusionPercentage, first);
        float last = Dice.Between(-m_maxWidthShot, m_maxWidthShot);

        m_tagetFirstPos = new Vector3(head.X, head.Y * Dice.Between(0.5f, 0.85f), 0) + side * first;
        m_tagetLastPos = new Vector3(head.X, head.Y * Dice.Between(0.6f, 0.9f), 0) + side * last;
        m_targetShotUnitVec = (m_tagetLastPos - m_tagetFirstPos) / Math.Max(m_totalInBurst - 1, 1);
        m_shotSpreadWidth = MathF.Abs(last - first);
        m_randCurveOffset = Dice.Between(-MaxBow, MaxBow);
        Mark(m_tempObject1, m_tagetFirstPos);
    }

    private Vector3 NextAimPoint()
    {
        var remaining = m_targetShotUnitVec * (m_shotsLeftInBurst - 1);
        float fromEnd = Maths.Fraction(0, Vector3.Distance(m_tagetFirstPos, m_tagetLastPos), remaining.Length());
        var point = m_tagetLastPos - remaining + Vector3.UnitY * (MathF.Sin(MathF.PI * fromEnd) * m_randCurveOffset * m_shotSpreadWidth);
        if (m_totalInBurst > 2)
            Mark(m_tempObject2, point);

        return point;
    }

    private void Mark(Template? marker, Vector3 point)
    {
        if (IsDebug())
            marker?.Instantiate(point, Quaternion.Identity);
    }
}

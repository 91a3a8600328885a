public sealed partial class FlyingEnemyManager
{
    private const int MaxPlaceDraws = 101;

    /// <summary>How many metres a new place keeps from where the basket is, and from the other baskets' places.</summary>
    private const float Clearance = 1.5f;

    public Vector2 m_minMaxAngle = new(-45, 45);
    public Vector2 m_minMaxDepth = new(1, 3);
    public Vector2 m_minMaxHeight = new(0.5f, 2);
    public Vector2 m_minMaxMoveSpeed = new(0.5f, 2);
    public float m_maxEnemyArc = 45;

    /// <summary>How fast the middle of the baskets' arc swings from side to side, in radians a second.</summary>
    public float m_medianAngleSpeed = 0.02f;

    /// <summary>Holds box colliders around the places that no basket may choose.</summary>
    public Node? m_exclusionColParent;

    private List<BoxCollider> m_allExclusionCols = [];
    private float m_medianAngle;
    private float m_medianAngleTimer;

    public bool IsPointInExclusionZone(Vector3 pos, BasketEnemy enemy)
    {
        foreach (var zone in m_allExclusionCols)
        {
            if (zone.Bounds.Contains(pos))
                return true;
        }

        foreach (var other in m_allEnemies)
        {
            if (other != enemy && Vector3.Distance(pos, other.m_anglePosition.ConvertToPosition()) < Clearance)
                return true;
        }

        return Vector3.Distance(pos, enemy.m_baseBody.Position) < Clearance;
    }

    /// <summary>Sends a basket to a new place that keeps all of them within one arc.</summary>
    public void SetNewRandomPosition(BasketEnemy curEnemy)
    {
        var angles = FreeAngles(curEnemy);
        for (int draw = 0; draw < MaxPlaceDraws; draw++)
        {
            curEnemy.m_anglePosition = new ADH(angles.Draw(), m_minMaxDepth.Draw(), m_minMaxHeight.Draw());
            if (!IsPointInExclusionZone(curEnemy.m_anglePosition.ConvertToPosition(), curEnemy))
                break;
        }

        curEnemy.SetIdleTime(Tier.m_minMaxWaitTime.Draw());
        curEnemy.SetMoveSpeed(m_minMaxMoveSpeed.Draw());
    }

    private Vector2 FreeAngles(BasketEnemy enemy)
    {
        var (low, high) = (m_medianAngle, m_medianAngle);
        foreach (var other in m_allEnemies)
        {
            if (other != enemy)
                (low, high) = (Math.Min(low, other.m_anglePosition.m_angle), Math.Max(high, other.m_anglePosition.m_angle));
        }

        float free = m_maxEnemyArc - (high - low);
        return new Vector2(Math.Max(m_minMaxAngle.X, low - free), Math.Min(high + free, m_minMaxAngle.Y));
    }

    private void SwingMedianAngle()
    {
        m_medianAngleTimer += Time.Delta * m_medianAngleSpeed;
        m_medianAngle = Math.Max(m_minMaxAngle.X, Math.Min(m_minMaxAngle.Y, MathF.Sin(m_medianAngleTimer) * m_minMaxAngle.Y));
    }
}

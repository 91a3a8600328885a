public sealed partial class BasketEnemy
{
    /// <summary>
    /// Squared metres, so a basket counts as arrived within about 0.32 m of its place.
    /// </summary>
    private const float ArrivalDistanceSquared = 0.1f;
    /// <summary>
    /// Squared metres too: the push from another basket fades to nothing at about 1.32 m.
    /// </summary>
    private const float EvasionRangeSquared = 1.75f;

    /// <summary>The part of its lag behind the base's yaw that the follow body makes up in each step.</summary>
    private const float YawCatchUp = 0.1f;

    public float m_acceleration = 1;

    /// <summary>In degrees a second.</summary>
    public float m_rotateSpeed = 360;

    public float m_moveSpeedShooting = 0.5f;
    public float m_evasionForce = 1.5f;

    // The sway's top speed along each axis.
    public float m_xSpeed = 1;
    public float m_ySpeed = 1;
    public float m_zSpeed = 1;

    /// <summary>
    /// Runs down only in Idle, so the wait begins on arrival and is held during a volley.
    /// </summary>
    private float m_timeTillMove;
    private float m_moveSpeed;
    private float m_actualVel;
    private float m_idleMovementTimer;
    private bool m_isMoving;

    /// <summary>Also sets off for <see cref="m_anglePosition"/>.</summary>
    public void SetMoveSpeed(float speed)
    {
        m_moveSpeed = speed;
        m_isMoving = true;
    }

    public void SetIdleTime(float time) => m_timeTillMove = time;

    public void SnapToDestination()
    {
        var place = m_anglePosition.ConvertToPosition();
        var facing = Rotations.Euler(0, GetYDirectionAngleTo(place, m_head.Position), 0);
        (m_baseBody.Position, m_baseBody.Rotation) = (place, facing);
        (m_followBody.Position, m_followBody.Rotation) = (place, facing);
        m_actualVel = 0;
        Arrive();
    }

    /// <summary>One physics step of the flight to its place.</summary>
    public void Move()
    {
        // Disorientate sets m_isMoving, so a knocked basket comes here rather than to Idle, and
        // this return leaves it to the physics until m_disrupt runs out.
        if (IsDisoriented)
            return;

        var place = m_anglePosition.ConvertToPosition();
        // Speed builds up gradually but is capped at once: a basket flying at 2 m/s drops to 0.5
        // in the step in which its wind-up starts.
        m_actualVel = Math.Min(m_actualVel + m_acceleration * Time.Delta, m_isShooting ? m_moveSpeedShooting : m_moveSpeed);
        var next = m_baseBody.Position.MoveTowards(place, m_actualVel * Time.Delta);
        next += GetEvasionOffset(next);
        m_baseBody.MovePosition(next);
        TurnTowards(m_isShooting ? m_head.Position : place);

        if (Vector3.DistanceSquared(next, place) < ArrivalDistanceSquared)
            Arrive();
    }

    /// <summary>One physics step of hovering.</summary>
    public void Idle()
    {
        if (m_isShooting)
        {
            TurnTowards(m_head.Position);
            return;
        }

        m_timeTillMove -= Time.Delta;
        if (m_timeTillMove <= 0 && !Mode.IsGameOver())
        {
            // This calls SetMoveSpeed, which sets m_isMoving, so the next step goes to Move.
            // Zeroing the speed makes the basket pull away from rest.
            m_enemyManager.SetNewRandomPosition(this);
            m_actualVel = 0;
        }

        float t = m_idleMovementTimer += Time.Delta;
        // The sines are velocities, not offsets. Starting from t = 0, the x term alone carries the
        // basket between 0 and 1 m to one side of where it arrived.
        var sway = new Vector3(m_xSpeed * MathF.Sin(2 * t), m_ySpeed * MathF.Sin(5 * t), m_zSpeed * MathF.Sin(1.5f * t));
        var next = m_baseBody.Position + sway * Time.Delta;
        m_baseBody.MovePosition(next + GetEvasionOffset(next));
    }

    /// <summary>How far the other baskets push this one away from a position in one step.</summary>
    public Vector3 GetEvasionOffset(Vector3 pos)
    {
        var push = Vector3.Zero;
        foreach (var other in m_enemyManager.m_allEnemies)
        {
            if (other == this || !other.Exists())
                continue;

            var away = pos - other.m_baseBody.Position;
            // Full strength when touching, falling with the squared distance: at 1 m it is 1 - 1 /
            // 1.75, about 0.43, which m_evasionForce turns into 0.64 m/s.
            push += away.Unit() * Math.Max(1 - away.LengthSquared() / EvasionRangeSquared, 0);
        }

        return push * Time.Delta * m_evasionForce;
    }

    /// <summary>The yaw in degrees that looks from one point to another.</summary>
    public float GetYDirectionAngleTo(Vector3 from, Vector3 to) => float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Z - from.Z));

    private void Arrive()
    {
        m_isMoving = false;
        // Restarting the clock lets the sway begin at zero speed, without a jerk.
        m_idleMovementTimer = 0;
    }

    private void TurnTowards(Vector3 point)
    {
        float yaw = m_baseBody.Rotation.ToEuler().Y;
        // Turning by a difference, not to an absolute yaw, takes the short way round: from 170 to
        // -170 degrees the goal becomes 190.
        float turn = Maths.AngleBetween(yaw, GetYDirectionAngleTo(m_baseBody.Position, point));
        m_baseBody.MoveRotation(Rotations.Euler(0, Maths.MoveTowards(yaw, yaw + turn, m_rotateSpeed * Time.Delta), 0));
    }

    private void TrailYaw()
    {
        var euler = m_followBody.Rotation.ToEuler();
        // A fixed part per step, not scaled by time: a lag of 90 degrees becomes 81, then 72.9.
        // Changing the physics rate changes how quickly the body follows.
        euler.Y += Maths.AngleBetween(euler.Y, m_baseBody.Rotation.ToEuler().Y) * YawCatchUp;
        m_followBody.Rotation = Rotations.Euler(euler);
    }
}

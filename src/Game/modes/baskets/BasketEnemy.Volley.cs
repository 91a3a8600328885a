public sealed partial class BasketEnemy
{
    public const float WindUpSeconds = 1.3f;

    private const float WindUpSoundDelay = 0.4f;
    private const float CoolDownSeconds = 1;
    private const float LineOfFireRadius = 0.2f;
    private const float LineOfFireLength = 100;

    public required Node m_cannonTip;
    public string m_shotFX = "";
    public string m_shotBombFX = "";
    public AudioSound m_shotWindUp = new();
    public AudioSound m_shotRelease = new();
    public int m_maxSteamFX = 1;
    public float m_maxSteamDelay = 0.1f;
    public float m_fruitScale = 0.1328579f;
    public float m_shotRecoil = 1;

    /// <summary>The seconds between the shots of a volley.</summary>
    public Vector2 m_minMaxShotDelay = new(0, 0.075f);

    /// <summary>The least of that when the shots are aimed closer together than <see cref="m_overlapDistance"/>.</summary>
    public float m_minShotDelayOnOverlap = 0.05f;

    public float m_overlapDistance = 0.2f;

    private Vector2 m_minMaxWavesTillNextBomb = new(5, 11);
    private Vector2 m_minMaxFruitCount = new(1, 5);
    private Vector2 m_minMaxSafetyMode = new(1, 3);
    private List<MultipleParticlePlays> m_allSteamFX = [];
    private bool m_isShooting;
    /// <summary>
    /// Stays set until a shot has really left, so a blocked first shot can wait while later ones
    /// cannot.
    /// </summary>
    private bool m_isFirstShot;
    private float m_timerBetweenShots;
    /// <summary>
    /// Holds the wind-up first, then the gap before each following shot.
    /// </summary>
    private float m_timerShotDelay = 10;
    private float m_timerSafetyMode = FirstVolleyDelay;
    private float m_afterShootingDelay = CoolDownSeconds;
    private int m_shotsLeftInBurst;
    private int m_totalInBurst;
    /// <summary>
    /// Counts down by one at the end of each volley; at zero or below the volley is a bomb.
    /// </summary>
    private int m_wavesTillNextBomb;
    private int m_currentWaveID;

    /// <summary>From the start of the wind-up to the end of the cool-down.</summary>
    public bool IsShooting => m_isShooting;

    /// <summary>Whether the current volley, or else the next one, is a bomb.</summary>
    public bool IsBombVolley => m_wavesTillNextBomb <= 0;

    public void SetFruitWavesCount(float min, float max) => m_minMaxFruitCount = new Vector2(min, max);

    /// <summary>
    /// A count already drawn stays, unless it lies above the new maximum, in which case
    /// StopShooting draws again.
    /// </summary>
    public void SetBombWavesDelay(float min, float max) => m_minMaxWavesTillNextBomb = new Vector2(min, max);

    public void SetSafetyModeDelay(float min, float max) => m_minMaxSafetyMode = new Vector2(min, max);

    public void SetNextBomsWave() => m_wavesTillNextBomb = m_minMaxWavesTillNextBomb.DrawWhole();

    /// <summary>
    /// Sets only the flag; the aim line, shot count and timers are prepared by StartShooting.
    /// </summary>
    public void WarmUpCannon() => m_isShooting = true;

    public void CoolDownCannon() => m_isShooting = false;

    /// <summary>
    /// The height must be strictly above the lowest place. The physics step also uses this to
    /// decide whether the follow body trails the yaw.
    /// </summary>
    public bool CanShoot() => !IsDisoriented && m_baseBody.Position.Y > m_enemyManager.m_minMaxHeight.X;

    public void StartShooting()
    {
        // A refusal leaves m_timerSafetyMode at or below zero, so UpdateVolley asks again in the
        // next physics step.
        if (m_isShooting || Mode.IsGameOver() || !CanShoot() || !m_enemyManager.CanShoot())
            return;

        m_enemyManager.Shoot();
        // Level distance from the world's origin, around which the places are laid out. A basket
        // nearer than the least depth puts its volley off for a newly drawn delay.
        if (m_baseBody.Position.Without(Vector3.UnitY).Length() < m_enemyManager.m_minMaxDepth.X)
        {
            m_timerSafetyMode = m_minMaxSafetyMode.Draw();
            return;
        }

        Play(m_shotWindUp, m_cannonTip, WindUpSoundDelay);
        m_anim?.SetTrigger("Load");
        LetOffSteam();

        m_isShooting = m_isFirstShot = true;
        m_timerShotDelay = WindUpSeconds;
        m_afterShootingDelay = CoolDownSeconds;
        // Must come before DrawAimLine, which divides the line into m_totalInBurst - 1 steps.
        m_shotsLeftInBurst = m_totalInBurst = IsBombVolley ? 1 : m_minMaxFruitCount.DrawWhole();
        m_currentWaveID = Mode.GetNextWaveID();
        DrawAimLine();

        // Shots that land close together need a gap in time instead: with the defaults the delay
        // is then drawn from 0.05 to 0.075 s rather than from 0 to 0.075 s.
        bool shotsOverlap = m_targetShotUnitVec.Length() < m_overlapDistance;
        m_timerBetweenShots = Dice.Between(shotsOverlap ? m_minShotDelayOnOverlap : m_minMaxShotDelay.X, m_minMaxShotDelay.Y);
    }

    /// <summary>Fires the volley's next shot, if it can.</summary>
    public void Shoot()
    {
        // While disoriented the volley is only held: its timer has run out, so firing resumes once
        // the basket recovers.
        if (!CanShoot())
        {
            // Knocked below its lowest place, a basket would hover there with its volley held for ever.
            if (!IsDisoriented)
                StopShooting();

            return;
        }

        // A first shot waits, trying again in each step until the way is clear. Once the volley
        // has begun, a basket in the way ends it and the remaining shots are dropped.
        if (IsFriendlyInTheWayOfTarget())
        {
            if (!m_isFirstShot)
                StopShooting();

            return;
        }

        if (!m_isShooting)
            Log.Error("Not in Shooting mode");

        if (TakeProjectile()?.Get<SliceObject>() is not { } projectile)
        {
            Log.Error("Failed to get projectile");
            return;
        }

        // NextAimPoint reads m_shotsLeftInBurst before it is lowered below. In a volley of three
        // it stands at 3, 2 and 1, which leaves 2, 1 and 0 steps to the end of the line, so the
        // last shot lands exactly there.
        var velocity = Launch(projectile, IsBombVolley ? m_head.Position : NextAimPoint());
        if (m_isFirstShot)
            ShowFirstShot(velocity);

        m_timerShotDelay = m_timerBetweenShots;
        m_shotsLeftInBurst--;
    }

    public void StopShooting()
    {
        m_isShooting = false;
        int baskets = m_enemyManager.m_allEnemies.Count;
        // The range widens with the number of baskets, so that a crowd does not fire much more
        // often than a few: four of them wait 1 to 8 seconds each.
        m_timerSafetyMode = baskets < 2 ? Dice.Between(2, 3) : Dice.Between(1, 2 * baskets);
        // Checked before the decrement, while the count still describes the volley that is ending.
        // A draw of 5 becomes 4 at once, giving four fruit volleys and then a bomb as the fifth.
        if (IsBombVolley || m_wavesTillNextBomb > m_minMaxWavesTillNextBomb.Y)
            SetNextBomsWave();

        m_wavesTillNextBomb--;
    }

    public bool IsFriendlyInTheWayOfTarget()
    {
        // Tests the straight line to the head, not the arc or the aim point of the coming shot.
        var lineOfFire = new Ray(m_cannonTip.Position, (m_head.Position - m_cannonTip.Position).Unit());
        // The cast can meet this basket's own collider, which must not count as being in the way.
        return Physics.SphereCast(lineOfFire, LineOfFireRadius, LineOfFireLength, LayerMask.Of(Layers.BasketEnemy), out var hit)
            && hit.Collider.Node.Get<BasketEnemy>() is { } other && other != this;
    }

    private void UpdateVolley()
    {
        // The pause between volleys runs only while not shooting; StartShooting may set the flag
        // here, and the wind-up then starts counting in this same step.
        if (!m_isShooting && (m_timerSafetyMode -= Time.Delta) <= 0)
            StartShooting();

        if (!m_isShooting || (m_timerShotDelay -= Time.Delta) > 0)
            return;

        // The timer stays at or below zero after the last gap, so the cool-down runs on from there
        // in each step until StopShooting.
        if (m_shotsLeftInBurst > 0)
            Shoot();
        else if ((m_afterShootingDelay -= Time.Delta) <= 0)
            StopShooting();
    }

    private void LetOffSteam()
    {
        if (m_allSteamFX.Count == 0)
            return;

        int count = Dice.Whole(1, m_maxSteamFX + 1);
        int first = Dice.Whole(0, m_allSteamFX.Count);
        for (int i = 0; i < count; i++)
        {
            // Neighbours from a random start, wrapping round the list, so no effect repeats until
            // the count exceeds the list's length.
            var steam = m_allSteamFX[(first + i) % m_allSteamFX.Count];
            steam.SetDelay(Dice.Between(0, m_maxSteamDelay));
            steam.Play();
        }
    }

    private Node? TakeProjectile()
    {
        var hub = SceneManager.Required;
        if (IsBombVolley)
        {
            Mode.BombSpawned();
            return hub.m_bombPooler.GetObjectInstance("Bomb");
        }

        Mode.FruitSpawned();
        return ObjectPooler.GetRandomInstanceFromPools(
            hub.m_event.Exists() && hub.m_event.m_fruitPooler is { } eventFruit ? [hub.m_fruitPooler, eventFruit] : [hub.m_fruitPooler]);
    }

    private Vector3 Launch(SliceObject projectile, Vector3 target)
    {
        var (node, muzzle) = (projectile.Node, m_cannonTip.Position);

        // The pool may hand out something that is still about: it starts afresh.
        node.SetActive(false);
        node.LocalScale = new Vector3(m_fruitScale);
        node.Position = muzzle;
        node.SetActive(true);

        var body = node.Require<Body>();
        // Thrust is a force, so dividing by the mass gives the acceleration that GetShotVector
        // expects. The velocity is set after the node is active again.
        body.Velocity = GetShotVector(muzzle, target, m_shotVelocity, projectile.GetCurThrust() / body.Mass, local: false, useMin: true);
        projectile.SetWaveID(m_currentWaveID, this);
        return body.Velocity;
    }

    private void ShowFirstShot(Vector3 velocity)
    {
        m_isFirstShot = false;
        m_anim?.SetTrigger("Shoot");
        // Only the follow body is kicked, against the shot; the base body keeps to its flight.
        m_followBody.AddImpulse(-velocity * m_shotRecoil);
        PooledEffects.Show(IsBombVolley ? m_shotBombFX : m_shotFX, m_cannonTip.Position, m_cannonTip.Rotation);
        Play(m_shotRelease, m_baseBody.Node);
    }
}

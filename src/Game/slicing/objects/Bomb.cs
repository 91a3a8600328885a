/// <summary>A thrown bomb. It is dangerous while its fuse burns; its node needs a <see cref="Body"/>.</summary>
public partial class Bomb : SliceObject
{
    private const float SecondsAtRest = 4;

    /// <summary>The id of the explosion in the pool handed to <see cref="Explode"/>.</summary>
    public string m_ExplosionTemplateName = "";

    /// <summary>What cutting the bomb does to a mode's clock, in seconds.</summary>
    public int penaltyTime = -10;

    /// <summary>The most metres per second that the bomb keeps after a deflection.</summary>
    public float m_maxFlickVelocity = 3;

    /// <summary>The radius of the sphere colliders, by the faster blade's <see cref="Blade.magnitude"/>.</summary>
    public required Curve colliderSize;

    /// <summary>A swept contact is never exact: a solid hit cuts the bomb only when these five add up to 1 or more.</summary>
    public required Curve m_slicePlaneDistanceConfidenceCurve, m_collinearConfidenceCurve, m_contactSeparationConfidenceCurve,
        m_bladeVelocityConfidenceCurve, m_bladeAngularVelocityConfidenceCurve;

    /// <summary>The push that an explosion gives to cut pieces.</summary>
    public float explosionForce = 5000, explosionRadius = 10;

    public Node? m_fusePFX;

    /// <summary>A bomb that lands this far from the player explodes; a nearer one fizzles.</summary>
    public float m_explodeDistanceFromPlayer = 3;

    /// <summary>The fuse burns.</summary>
    public bool m_explodable = true;

    public bool m_hasExploded;

    /// <summary>A blade's hit was too uncertain to cut; the speed is capped in the next physics step.</summary>
    public bool m_deflect;

    private List<SphereCollider> m_sphereColliders = [];
    private float m_cleanupTimer;

    public bool CanExplode() => !m_hasExploded && m_explodable;

    public void Deflect() => m_deflect = true;

    public override bool Slice(
        ObjectPooler? pool, Vector3 bladePos, Vector3 bladeTip, Vector3 previousTip, bool isRightBlade, BladeConfig? bladeConfig)
    {
        if (!base.Slice(pool, bladePos, bladeTip, previousTip, isRightBlade, bladeConfig))
            return false;

        ProfileManager.Instance?.IncrementStat(StatsId.SlicedBomb, 1);
        return Explode(pool);
    }

    /// <summary>Tells whether the bomb went off.</summary>
    public bool Explode(ObjectPooler? pool)
    {
        if (pool is null || !CanExplode())
            return false;

        if (pool.GetObjectInstance(m_ExplosionTemplateName) is { } explosion)
        {
            (explosion.Position, explosion.LocalScale) = (Node.Position, Node.LocalScale);
            explosion.Restart();
        }

        StopFuseSound();
        GameMode.CurrentGameMode.BombExploded(this);
        FruitHalvesManager.Instance?.Explode(explosionForce, Node.Position, explosionRadius);
        CallOnSliceObjectDeactivatedEvent();
        Recycle();
        return true;
    }

    public void DisableFuse()
    {
        if (!m_explodable)
            return;

        CallOnSliceObjectDeactivatedEvent();
        m_explodable = false;
        SlicingSounds.Play(AudioType.bombFizzle, Node);
        StopFuseSound();
        m_fusePFX?.SetActive(false);
    }

    public override void Recycle()
    {
        m_hasExploded |= IsActive() && m_explodable;
        CallOnSliceObjectDeactivatedEvent();
        base.Recycle();
    }

    protected override void OnStart() => m_sphereColliders = Node.GetAll<SphereCollider>();

    protected override void OnEnable()
    {
        base.OnEnable();
        (m_explodable, m_hasExploded, currentThrust, m_cleanupTimer) = (true, false, upThrust, 0);
        Node.Layer = Layers.FruitActive;
        m_fusePFX?.SetActive(true);
        CallOnSliceObjectActivatedEvent();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_explodable && IsActive() && Body.IsSleeping)
            CountRest();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();

        var blades = BladeManager.Instance;
        float radius = colliderSize.Evaluate(Math.Max(blades?.Left?.magnitude ?? 0, blades?.Right?.magnitude ?? 0));
        foreach (var sphere in m_sphereColliders)
            sphere.Radius = radius;

        if (m_deflect)
            Body.Velocity = Body.Velocity.Limited(m_maxFlickVelocity);
        m_deflect = false;
    }

    private void CountRest()
    {
        m_cleanupTimer += Time.Delta;
        if (m_cleanupTimer >= SecondsAtRest)
            Recycle();
    }

    private void StopFuseSound()
    {
        foreach (var player in Node.GetAllInTree<AudioPlayer>())
            player.StopSound(0);
    }
}

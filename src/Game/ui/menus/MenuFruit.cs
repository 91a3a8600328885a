/// <summary>A choice in a menu: a fruit that turns in place and fires its actions when it is cut.</summary>
public sealed partial class MenuFruit : SliceObject, ISlicableFruit
{
    /// <summary>Called once for each cut, in order.</summary>
    public readonly List<Action> m_OnSliceEvent = [];

    /// <summary>In the fruit's own space.</summary>
    public Vector3 m_rotateAxis;

    /// <summary>Degrees per second.</summary>
    public float spinSpeed = 10;

    /// <summary>The fruit looks like a bomb, and breaks into ready-made halves instead of being cut.</summary>
    public bool m_isBomb;

    /// <summary>The pool id of those halves.</summary>
    public string m_fruitHalvesTemplateName = "";

    /// <summary>The id of the slice effect in the effects pool.</summary>
    public string slicedParticleName = "";

    public AudioSound? m_soundImpact = new(), m_soundSplatter = new();
    public string FruitGutsReferenceName = "";
    public Node? FruitGutsReferenceObject;

    /// <summary>Pieces have been made since the fruit was enabled.</summary>
    public bool HasSpawnedHalves;

    public string GutsReferenceName => FruitGutsReferenceName;

    public override bool Slice(
        ObjectPooler? pool, Vector3 bladePos, Vector3 bladeTip, Vector3 previousTip, bool isRightBlade, BladeConfig? bladeConfig)
    {
        float delay = isRightBlade ? delayBeforeRightCanSlice : delayBeforeLeftCanSlice;
        if (SceneManager.Instance?.IsTransitioning() == true || delay > 0 || Node.Layer == Layers.Inactive)
            return false;

        if (!m_canBeUsed && !HasSpawnedHalves)
        {
            var plane = GetBladeSlicePlane(bladePos, bladeTip, previousTip, out var right);
            if (m_isBomb && pool is not null)
                Break(pool);
            else
                Split(plane, right);

            HasSpawnedHalves = true;
            float alongCut = float.RadiansToDegrees(MathF.Atan2(plane.Normal.Y, plane.Normal.X)) - 90;
            PooledEffects.ShowAlong(slicedParticleName, Node.Position, alongCut);
        }

        Node.SetActive(false);
        foreach (var action in m_OnSliceEvent)
            action();

        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FruitGutsReferenceObject ??= GutsReferences.Find(FruitGutsReferenceName);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (HasSpawnedHalves, currentThrust) = (false, upThrust);
        Node.Layer = Layers.FruitActive;
    }

    // In place of the base's work: a menu fruit counts down no delays and never leaves the play volume.
    protected override void OnFrame() => Node.Turn(m_rotateAxis, spinSpeed * Time.Delta);

    private void Break(ObjectPooler pool)
    {
        if (pool.GetObjectInstance(m_fruitHalvesTemplateName) is not { } halves)
            return;

        halves.SetActive(false);
        halves.SetPose(Node.Position, Node.Rotation);
        halves.LocalScale = Node.LocalScale;
        halves.SetActive(true);
    }

    private void Split(Plane plane, Vector3 right)
    {
        SlicingSounds.Play(m_soundImpact, Node);
        SlicingSounds.Play(m_soundSplatter, Node);
        m_canBeUsed = true;
        if (MeshSlicer.Instance is not { } slicer)
            return;

        slicer.SplitFruit(Node, plane, right, FruitGutsReferenceObject, out var pieces);
        foreach (var piece in pieces)
            piece.Add(new FruitGutsRef());
    }
}

/// <summary>
/// The sword in one hand. Its <see cref="BladeCollider"/>s judge what a touch means, and the blade carries it out. The
/// template has the children "Center", "Tip" and "Grip"; its forward axis runs to the tip and its edge faces down.
/// </summary>
public partial class Blade : Component
{
    /// <summary>The speeds that cut, in the units of <see cref="magnitude"/>: with the edge, the back or the flat leading.</summary>
    public float minEdgeSliceSpeed = 1, minTopSliceSpeed = 6, minSideSliceSpeed = 8;

    /// <summary>The speeds that cut a bomb, and that throw skewered fruit off, in the units of <see cref="magnitude"/>.</summary>
    public float minBombSliceSpeed = 8, minSkewerSliceSpeed = 10;

    /// <summary>The speed of a thrust that skewers, in metres per second.</summary>
    public float minPokeSpeed = 1;

    /// <summary>The seconds for which this hand cannot cut a bomb, or a fruit, that it has touched without cutting.</summary>
    public float bombBounceDelay = 1, bounceDelay = 0.5f;

    /// <summary>A cut that passes this near a fruit's centre, in metres, is a critical hit.</summary>
    public float criticalDist = 0.0125f;

    /// <summary>In sweep order: the first is at the blade's pose, and the last where it was a step ago.</summary>
    public required List<BladeCollider> m_colliders;

    public Hand? m_hand;

    /// <summary>The solid one among <see cref="m_colliders"/>.</summary>
    public BladeCollider? m_physicalCollider;

    /// <summary>From the root to the tip, in metres.</summary>
    public float m_length;

    private Node? m_center, m_tip, m_grip;

    public bool IsRightBlade { get; set; }

    public BladeConfig? Config { get; set; }

    public Template? Template { get; set; }

    private static VRSet? Rig => SceneManager.Instance?.SystemSet;

    public Vector3 GetTip() => (m_tip ?? Node).Position;

    public Node GetCenter() => m_center ?? Node;

    public Vector3 GetGrip() => (m_grip ?? Node).Position;

    /// <summary>Puts the blade into a hand.</summary>
    public void SetController(Hand hand)
    {
        (m_hand, hand.blade) = (hand, this);
        ShowHandModel(hand.IsRight ? m_rightHandModel : m_leftHandModel);
        foreach (var collider in m_colliders)
            collider.Node.Layer = hand.IsRight ? Layers.BladeRight : Layers.BladeLeft;

        JumpTo(MountPose(hand));
        OnFrame();
    }

    /// <summary>Offers a cut to the game mode, and tells whether it was accepted.</summary>
    public bool Slice(SliceObject obj)
    {
        if (!GameMode.CurrentGameMode.ObjectSliced(this, obj))
            return false;

        if (obj.IsFruit())
            obj.IgnoreBothBlades(true);

        Vibrate(obj, null);
        return true;
    }

    public void Bounce(SliceObject? obj)
    {
        if (!obj.Exists() || obj.IsSliceQueued() || obj.HasBeenSliced())
            return;

        if (obj.IsFruit())
        {
            SlicingSounds.Play(AudioType.fruitBounce, Node);
        }
        else if (obj.IsBomb())
        {
            SlicingSounds.Play(AudioType.bombBounce, Node);
            ShowDeflection(obj.Node.Position);
        }

        GameMode.CurrentGameMode.ObjectsJuggled();
        if (Rig is { } rig)
            Vibrate(rig.bounceVibration);
    }

    public void SetSliceDelay(SliceObject obj)
    {
        if (obj.IsFruit())
            obj.SetSliceDelay(bounceDelay, IsRightBlade);
        else if (obj.IsBomb())
            obj.SetSliceDelay(bombBounceDelay, IsRightBlade);
    }

    /// <summary>Pulses the hand for a cut object or, without one, for a touched collider.</summary>
    public void Vibrate(SliceObject? obj, Collider? col)
    {
        if (Rig is not { } rig)
            return;

        if (obj is null)
            Vibrate(col?.Node.Layer == Layers.Ground ? rig.environmentBladeVibration : rig.sliceBetweenBladesVibration);
        else if (obj.IsBomb())
            Vibrate(rig.sliceBombVibration);
        else if (obj.IsFruit())
            Vibrate(rig.sliceVibration);
    }

    public void Vibrate(HandVibration setting) => m_hand?.Vibrate(setting);

    /// <summary>Makes the blade touch nothing for so many game seconds.</summary>
    public void TurnOffCollision(float seconds)
    {
        foreach (var collider in m_colliders)
            collider.TurnOffCollision(seconds);
    }

    protected override void OnCreate()
    {
        (m_center, m_tip, m_grip) = (Node.FindChild("Center"), Node.FindChild("Tip"), Node.FindChild("Grip"));
        m_previousTipPos = m_tipCache = GetTip();
        m_length = Vector3.Distance(GetTip(), Node.Position);
        (m_lastPos, m_lastRot) = (Node.Position, Node.Rotation);

        // The colliders trail behind the blade, so they cannot be its children.
        foreach (var collider in m_colliders)
        {
            collider.Node.SetParent(BladeManager.Instance?.Node);
            collider.m_blade = this;
            if (collider.IsPhysical())
                m_physicalCollider = collider;
        }

        PrepareLook();
    }

    protected override void OnEnable() => SwitchColliders(true);

    protected override void OnDisable() => SwitchColliders(false);

    protected override void OnDestroy()
    {
        ResetBlade();
        foreach (var collider in m_colliders)
            collider.Node.Destroy();
    }

    private static void ShowDeflection(Vector3 position)
    {
        if (SceneManager.Instance?.m_effectsPooler?.GetObjectInstance("BombDeflect") is not { } effect)
            return;

        effect.Position = position;
        effect.Restart();
    }

    private void SwitchColliders(bool active)
    {
        foreach (var collider in m_colliders)
            collider.Node.SetActive(active);
    }
}

/// <summary>
/// Scenery that a plane can cut into pieces, which can be cut again. Blades only bounce off it. Its node needs a hull
/// collider, a mesh and a renderer.
/// </summary>
public sealed class SliceableProp : SliceObject
{
    private const float SecondsBeforeNextCut = 0.8f;

    /// <summary>Half the side of the box around the hanging point, in metres.</summary>
    private const float HangingReach = 0.2f;

    public string PropGutsReferenceName = "";
    public Node? PropGutsReferenceObject;

    /// <summary>The prop is a piece of an earlier cut.</summary>
    public bool m_isDebris;

    /// <summary>Pieces that touch this point stay hanging.</summary>
    public Node? m_hangingPoint;

    /// <summary>Cuts the prop, unless it is cut already or is a piece whose delay for that hand has not run out.</summary>
    public override bool Slice(
        ObjectPooler? pool, Vector3 bladePos, Vector3 bladeTip, Vector3 previousTip, bool isRightBlade, BladeConfig? bladeConfig)
    {
        // Read here and not from the blade's contacts, which only bounce a prop: a held click would cut a piece every frame.
        if (m_sliced || (isRightBlade ? delayBeforeRightCanSlice : delayBeforeLeftCanSlice) > 0)
            return false;

        if (m_isDebris)
            Node.Destroy();
        else
            Node.SetActive(false);

        m_sliced = true;
        if (MeshSlicer.Instance is not { } slicer)
            return true;

        var plane = GetBladeSlicePlane(bladePos, bladeTip, previousTip, out var right);
        slicer.SplitFruit(Node, plane, right, PropGutsReferenceObject, out var pieces);
        foreach (var piece in pieces)
            MakeDebris(piece);

        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A piece of an earlier cut has no name to look for, and so no reference.
        if (PropGutsReferenceName.Length > 0)
            PropGutsReferenceObject ??= Scenes.FindNode(PropGutsReferenceName);
    }

    private void MakeDebris(Node piece)
    {
        // The splitter leaves it off, and then it could neither hang, nor land, nor be cut again.
        var hull = piece.Require<HullCollider>();
        hull.Enabled = true;

        var debris = piece.Add(new SliceableProp { m_isDebris = true });
        debris.SetSliceDelay(SecondsBeforeNextCut, isRightBlade: false);
        debris.SetSliceDelay(SecondsBeforeNextCut, isRightBlade: true);
        if (!TouchesHangingPoint(hull))
            return;

        var body = piece.Require<Body>();
        (debris.m_hangingPoint, body.UseGravity, body.IsKinematic) = (m_hangingPoint, false, true);
    }

    private bool TouchesHangingPoint(Collider collider)
    {
        if (!m_hangingPoint.Exists())
            return false;

        var near = new List<Collider>();
        Physics.OverlapBox(m_hangingPoint.Position, new Vector3(HangingReach), Quaternion.Identity, LayerMask.All, near);
        return near.Contains(collider);
    }
}

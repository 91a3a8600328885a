using Crenfold;

/// <summary>
/// The scene's cutter of fruit and props. A fruit's cut is snapped to one of a few planes whose pieces are kept, so that
/// it only costs a clone of each; anything else is split on the spot.
/// </summary>
public sealed partial class MeshSlicer : SceneSingleton<MeshSlicer>
{
    /// <summary>Reported in place of a slot when the target has no type cache, or nothing could be done.</summary>
    public const int NO_SLOT = -1;

    /// <summary>How fast each piece leaves the plane, in metres per second.</summary>
    private const float PARTING_SPEED = 0.5f;

    /// <summary>
    /// With <see cref="testSplitPlane"/> and <see cref="fruitReference"/>, the inputs of <see cref="TestMeshSliceGoGo"/>.
    /// </summary>
    public Node? sliceTarget;
    public Node? testSplitPlane;
    public Node? fruitReference;

    /// <summary>Without it the slicer does nothing.</summary>
    public FracturedObject? fractureObject;

    /// <summary>The share of the cut object's velocity that its pieces keep.</summary>
    public float parentSpeedScale = 0.99f;

    /// <summary>The share of its spin that the pieces on the positive side get, reversed.</summary>
    public float angularScale0 = 0.4f;

    /// <summary>The share of its spin that the pieces on the negative side get.</summary>
    public float angularScale1 = 0.2f;

    public SliceQuantizerDebugger? sliceDebugger;

    private readonly Dictionary<string, FruitSplitCache> s_SplitCache = [];

    /// <summary>Removes a node at the end of the frame.</summary>
    public static void DestroyEditorSwitch(Node node) => node.Destroy();

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void DestroyEditorSwitch(Component component) => component.Destroy();

    /// <summary>Cuts an object by a world plane and hands back the flying pieces that replace it, which may be none.</summary>
    public void SplitFruit(
        Node? sliceTarget, Plane splitPlanePlane, Vector3 splitPlaneRightVec, Node? fruitReference, out List<Node> resultObjects) =>
        SplitFruit(sliceTarget, splitPlanePlane, splitPlaneRightVec, fruitReference, out resultObjects, createResults: true);

    /// <summary>Fills the slot of a plane, if it is empty, without handing anything back. Returns the slot.</summary>
    public int CacheFruitSplit(Node? sliceTarget, Plane splitPlanePlane, Vector3 splitPlaneRightVec, Node? fruitReference) =>
        SplitFruit(sliceTarget, splitPlanePlane, splitPlaneRightVec, fruitReference, out _, createResults: false);

    /// <summary>Cuts an object, through its type's cache if it has one. Returns the slot that was used, or <see cref="NO_SLOT"/>.</summary>
    /// <param name="sliceTarget">The object to cut. It is left as it is.</param>
    /// <param name="splitPlanePlane">In world space.</param>
    /// <param name="splitPlaneRightVec">A unit vector in the plane.</param>
    /// <param name="fruitReference">Its first child with "Plane" in its name carries the material of the cut face.</param>
    /// <param name="resultObjects">The pieces; empty without <paramref name="createResults"/>.</param>
    /// <param name="createResults">False to fill the cache only.</param>
    public int SplitFruit(
        Node? sliceTarget, Plane splitPlanePlane, Vector3 splitPlaneRightVec, Node? fruitReference,
        out List<Node> resultObjects, bool createResults)
    {
        resultObjects = [];
        if (!sliceTarget.Exists() || !fractureObject.Exists())
            return NO_SLOT;

        var localPlane = TransformPlane(sliceTarget.WorldToLocal, splitPlanePlane);
        if (sliceDebugger.Exists())
            (sliceDebugger.debugSlicePlaneView, sliceDebugger.debugSlicePlanePos) = (localPlane, sliceTarget.Position);

        var cache = GetTypeCache(sliceTarget, createIfNeeded: true);
        int slot = cache?.Quantize(localPlane) ?? NO_SLOT;
        var item = cache?.GetCache(slot);
        if (!createResults && (cache is null || item is not null))
            return slot;

        if (item is not null)
        {
            for (int i = 0; i < item.Cachelist.Count; i++)
                resultObjects.Add(CloneOnto(sliceTarget, item.Cachelist[i]));

            ApplySplitVelocities(sliceTarget, TransformPlane(sliceTarget.LocalToWorld, item.LocalSplitPlane), resultObjects);
            return slot;
        }

        var plane = cache is null ? splitPlanePlane : TransformPlane(sliceTarget.LocalToWorld, cache.DeQuantize(slot));
        if (createResults)
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Unable to find cache for split plane: {plane.Normal}*{plane.D}"));

        if (CreateSplitFruit(sliceTarget, plane, splitPlaneRightVec, fruitReference, out var usedPlane) is not { } pieces)
            return slot;

        if (cache is not null)
            Store(cache, slot, sliceTarget, usedPlane, createResults ? pieces.ConvertAll(CopyBeside) : pieces);

        if (createResults)
        {
            resultObjects = pieces;
            ApplySplitVelocities(sliceTarget, usedPlane, pieces);
        }

        return slot;
    }

    public FruitSplitCache? GetTypeCache(string fruitGutsReferenceName, bool createIfNeeded)
    {
        if (!s_SplitCache.TryGetValue(fruitGutsReferenceName, out var cache) && createIfNeeded)
            s_SplitCache[fruitGutsReferenceName] = cache = new FruitSplitCache(fruitGutsReferenceName);

        return cache;
    }

    public FruitSplitCache? GetTypeCache(ISlicableFruit? fruit, bool createIfNeeded) =>
        fruit is null ? null : GetTypeCache(fruit.GutsReferenceName, createIfNeeded);

    /// <summary>The cache of a fruit or menu fruit. A prop has none.</summary>
    public FruitSplitCache? GetTypeCache(Node target, bool createIfNeeded) => GetTypeCache(target.Get<ISlicableFruit>(), createIfNeeded);

    /// <summary>A content aid: cuts <see cref="sliceTarget"/> along the plane that lies under <see cref="testSplitPlane"/>.</summary>
    public void TestMeshSliceGoGo()
    {
        if (!sliceTarget.Exists() || !testSplitPlane.Exists() || !fractureObject.Exists() || !fruitReference.Exists())
            return;

        sliceTarget.SetActive(false);
        var plane = Vectors.PlaneThrough(testSplitPlane.Position, testSplitPlane.Up);
        SplitFruit(sliceTarget, plane, Vector3.Cross(plane.Normal, new Vector3(0, 1, 1)), fruitReference, out var pieces);
        foreach (var piece in pieces)
            piece.Add(new FruitGutsRef());
    }

    private static Node CopyBeside(Node piece)
    {
        var copy = piece.Clone();
        copy.SetActive(false);
        copy.SetParent(piece.Parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Keeps pieces, switched off, each with its pose relative to the target as its local pose.</summary>
    private static void Store(FruitSplitCache cache, int slot, Node target, Plane usedPlane, List<Node> pieces)
    {
        for (int n = 0; n < pieces.Count; n++)
        {
            var (piece, shelf) = (pieces[n], pieces[n].Parent);
            piece.Name = $"{cache.CacheIdentifier} Cache-{slot} Part-{n}";
            piece.SetActive(false);
            piece.SetParent(target);
            piece.SetParent(shelf, keepWorldPose: false);
        }

        cache.AddCache(slot, new FruitSplitCache.Item(TransformPlane(target.WorldToLocal, usedPlane), pieces));
    }

    /// <summary>A live copy of a stored piece, where and as large as it would be if the target had just been cut.</summary>
    private static Node CloneOnto(Node target, Node stored)
    {
        var clone = stored.Clone();
        clone.SetPose(target.ToWorldPoint(stored.LocalPosition), target.Rotation * stored.LocalRotation);
        clone.LocalScale = stored.LocalScale * target.WorldScale;

        // Kinds that differ only in their skin share one cache.
        if (target.Get<MeshRenderer>() is { Materials: [var skin, ..] })
        {
            if (clone.Get<MeshRenderer>() is { } renderer)
                renderer.Material = skin;
            else if (clone.Get<SubMeshRenderer>() is { m_passes: [_, ..] passes })
                passes[0].material = skin;
        }

        clone.SetParent(stored.Parent);
        clone.SetActive(true);
        return clone;
    }

    private void ApplySplitVelocities(Node target, Plane plane, List<Node> pieces)
    {
        if (target.Get<Body>() is not { } whole)
            return;

        foreach (var piece in pieces)
        {
            var body = piece.Require<Body>();
            bool isPositive = Plane.DotCoordinate(plane, piece.Position) > 0;
            (body.Mass, body.Drag, body.AngularDrag) = (whole.Mass, whole.Drag, whole.AngularDrag);
            body.Velocity = plane.Normal * (isPositive ? PARTING_SPEED : -PARTING_SPEED) + whole.Velocity * parentSpeedScale;
            body.AngularVelocity = whole.AngularVelocity * (isPositive ? -angularScale0 : angularScale1);
        }
    }
}

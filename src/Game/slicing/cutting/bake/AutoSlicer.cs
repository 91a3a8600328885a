/// <summary>
/// Cuts each fruit among its children along every cache plane. In a scene it does so at its start and then leaves; in a
/// dormant tree it bakes a <see cref="PreslicedFruitCache"/>.
/// </summary>
public sealed class AutoSlicer : Component
{
    /// <summary>A slicer to use in place of the scene's. A dormant tree with one of its own can be baked on any thread.</summary>
    public MeshSlicer? m_slicer;

    private MeshSlicer? Slicer => m_slicer ?? MeshSlicer.Instance;

    /// <summary>A unit vector perpendicular to a normal.</summary>
    public static Vector3 ArbitraryRightVector(Vector3 normal)
    {
        var (x, y, z) = (normal.X, normal.Y, normal.Z);
        var right = Vector3.Cross(normal, Math.Max(x, y) > z ? new Vector3(-y, x, z) : new Vector3(x, -z, y)).Unit();

        // Shuffling the components leaves some axes, such as −x, where they were.
        return right != Vector3.Zero ? right : Rotations.Look(normal).Rotate(Vector3.UnitX);
    }

    /// <summary>The point of a plane that is nearest to a point.</summary>
    public static Vector3 Project(Plane plane, Vector3 point) => point - plane.Normal * Plane.DotCoordinate(plane, point);

    public void SliceAllFruit()
    {
        foreach (var fruit in Node.GetAllInTree<Fruit>(includeInactive: true))
            SliceFruit(fruit);
    }

    public void SliceFruit(Fruit fruit)
    {
        if (Slicer is not { } slicer || slicer.GetTypeCache(fruit, createIfNeeded: true) is not { } cache)
            return;

        fruit.Node.SetPose(Vector3.Zero, Quaternion.Identity);
        fruit.Node.SetActive(true);
        for (int slot = 0; slot < cache.MaxIterations; slot++)
        {
            // A slot's distance is in the fruit's own units, whatever its scale.
            var plane = MeshSlicer.TransformPlane(fruit.Node.LocalToWorld, cache.DeQuantize(slot));
            slicer.CacheFruitSplit(fruit.Node, plane, ArbitraryRightVector(plane.Normal), fruit.FruitGutsReferenceObject);
        }

        fruit.Node.SetActive(false);
    }

    /// <summary>Cuts all the fruit and moves their pieces out of the slicer into a cache that can be saved.</summary>
    public void CreatePreslicedFruit(PreslicedFruitCache fruitCache)
    {
        SliceAllFruit();
        foreach (var fruit in Node.GetAllInTree<Fruit>(includeInactive: true).DistinctBy(fruit => fruit.GutsReferenceName))
        {
            var cache = Slicer?.GetTypeCache(fruit, createIfNeeded: false);
            fruitCache.AddFruitCache(cache);
            cache?.Clear();
        }
    }

    protected override void OnCreate()
    {
        foreach (var player in Node.GetAllInTree<AudioPlayer>(includeInactive: true))
            player.Enabled = false;
    }

    protected override void OnStart()
    {
        SliceAllFruit();
        Enabled = false;
        Node.Destroy();
    }
}

/// <summary>
/// Holds baked pieces as its node's children. When it comes to life it hands them to the mesh slicer and removes itself,
/// so that play starts with every slot filled.
/// </summary>
public sealed partial class PreslicedFruitCache : Component
{
    private readonly OrderedDictionary<string, OptimizedSplitMesh> m_cachedFruit = [];

    /// <summary>The baked slots of every fruit type, in the order added.</summary>
    public SerializedCache[] m_serializedCache
    {
        get => [.. m_cachedFruit.Select(entry => new SerializedCache(entry.Key, entry.Value.splitInstances))];
        private set
        {
            m_cachedFruit.Clear();
            foreach (var (name, slicedInstances) in value)
                m_cachedFruit.Add(name, new OptimizedSplitMesh(name, slicedInstances));
        }
    }

    /// <summary>Copies a type's stored pieces into merged meshes. Each type can be added once.</summary>
    public void AddFruitCache(MeshSlicer.FruitSplitCache? cache)
    {
        if (cache is null)
            return;

        var baked = new OptimizedSplitMesh(cache.CacheIdentifier, new CacheItem?[cache.MaxIterations]);
        m_cachedFruit.Add(cache.CacheIdentifier, baked);
        for (int slot = 0; slot < cache.MaxIterations; slot++)
        {
            if (cache.GetCache(slot) is not { } item)
                continue;

            Node[] fragments = [.. item.Cachelist.Select(piece => baked.Duplicate(Node, piece))];
            baked.splitInstances[slot] = new CacheItem { plane = item.LocalSplitPlane, fragments = fragments };
        }

        baked.FinalizeMesh();
    }

    protected override void OnCreate()
    {
        if (MeshSlicer.Instance is { fractureObject.Node: var shelf } slicer)
        {
            foreach (var (name, baked) in m_cachedFruit)
                Install(baked.splitInstances, slicer.GetTypeCache(name, createIfNeeded: true)!, shelf);
        }

        Destroy();
    }

    private static void Install(CacheItem?[] slots, MeshSlicer.FruitSplitCache cache, Node shelf)
    {
        for (int slot = 0; slot < slots.Length; slot++)
        {
            if (slots[slot]?.ToItem() is not { Cachelist.Count: > 0 } item)
                continue;

            foreach (var fragment in item.Cachelist)
                fragment.SetParent(shelf);

            cache.AddCache(slot, item);
        }
    }

    /// <summary>One fruit type's slots; an empty slot holds null.</summary>
    public sealed record SerializedCache(string name, CacheItem?[] slicedInstances);

    public sealed class CacheItem
    {
        public Vector3 planeNormal;
        public float planeDistance;
        public required Node[] fragments;

        public Plane plane
        {
            get => new(planeNormal.Unit(), planeDistance);
            set => (planeNormal, planeDistance) = (value.Normal, value.D);
        }

        /// <summary>The slicer's form of the slot, with the fragments that still exist.</summary>
        public MeshSlicer.FruitSplitCache.Item ToItem() => new(plane, Array.FindAll(fragments, fragment => fragment.Exists()));
    }
}

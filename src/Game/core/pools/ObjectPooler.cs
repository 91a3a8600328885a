/// <summary>
/// Fixed rings of instances by id, all made when the scene loads. The caller places and activates what it is handed, and gives
/// it back by deactivating it.
/// </summary>
public sealed partial class ObjectPooler : Component
{
    private const int ContentErrorExitCode = 1;

    private static readonly PerWorld<Node?> m_canvasParent = new(() => null);

    public PooledObject[] m_pooledObjectsConfig = [];

    private readonly Dictionary<string, ObjectPool> m_objectPools = [];
    private Node? m_pooledObjectsParent;

    /// <summary>An instance for one of all the poolers' entries, each entry as likely as any other; null when they have none.</summary>
    public static Node? GetRandomInstanceFromPools(IReadOnlyList<ObjectPooler> pools)
    {
        int entries = 0;
        for (int i = 0; i < pools.Count; i++)
            entries += pools[i].m_pooledObjectsConfig.Length;

        int pick = Dice.Whole(0, entries);
        for (int i = 0; i < pools.Count; i++)
        {
            var config = pools[i].m_pooledObjectsConfig;
            if (pick < config.Length)
                return pools[i].GetObjectInstance(config[pick].m_id);

            pick -= config.Length;
        }

        return null;
    }

    /// <summary>The next instance in turn, even one that is still in use; null when there is no such pool or it is empty.</summary>
    public Node? GetObjectInstance(string objectId)
    {
        if (!m_objectPools.TryGetValue(objectId, out var pool) || pool.m_instances.Count == 0)
            return null;

        var instance = pool.m_instances[pool.m_currentIndex];
        pool.m_currentIndex = (pool.m_currentIndex + 1) % pool.m_instances.Count;
        if (!instance.Exists())
        {
            Abort($"Pooler {Node.Name} has invalid object for id {objectId}");
            return null;
        }

        instance.SetParent(m_pooledObjectsParent);
        return instance;
    }

    public string? GetRandomId() => m_pooledObjectsConfig.Length > 0 ? Dice.Pick(m_pooledObjectsConfig).m_id : null;

    public Node? GetRandomInstance()
    {
        if (GetRandomId() is { } id)
            return GetObjectInstance(id);

        Log.Error("Error Getting randdom instance");
        return null;
    }

    public void DisableAll()
    {
        foreach (var pool in m_objectPools.Values)
        {
            foreach (var instance in pool.m_instances)
            {
                if (instance.Exists())
                    instance.SetActive(false);
            }
        }
    }

    protected override void OnCreate()
    {
        if (!m_canvasParent.Value.Exists())
            m_canvasParent.Value = new Node("Pooler Canvas").Spawn();

        var holder = m_pooledObjectsParent = m_canvasParent.Value.AddChild(Node.Name + "Instances", Node.Position);

        // Each instance is live for a moment, and must not be heard.
        var audio = AudioManager.Instance;
        audio?.DisablePlay();
        try
        {
            BuildPools(holder);
        }
        finally
        {
            audio?.EnablePlay();
        }
    }

    protected override void OnDestroy()
    {
        // One by one, because an instance may have been taken from under the holder.
        foreach (var instance in m_objectPools.Values.SelectMany(pool => pool.m_instances))
            instance.Destroy();

        m_pooledObjectsParent?.Destroy();
    }

    private static void Abort(string contentError)
    {
        Log.Error(contentError);
        World.Current.Quit(ContentErrorExitCode);
    }

    private void BuildPools(Node holder)
    {
        foreach (var entry in m_pooledObjectsConfig.Where(entry => entry.m_id != ""))
        {
            if (m_objectPools.ContainsKey(entry.m_id))
            {
                Log.Error($"Pooler {Node.Name} lists id {entry.m_id} more than once");
            }
            else if (BuildPool(entry, holder) is { } pool)
            {
                m_objectPools.Add(entry.m_id, pool);
            }
            else
            {
                Abort($"Pooler {Node.Name} has no valid template for id {entry.m_id}");
                return;
            }
        }
    }

    private static ObjectPool? BuildPool(PooledObject entry, Node holder)
    {
        if (entry.m_template is null)
            return null;

        var pool = new ObjectPool();
        try
        {
            while (pool.m_instances.Count < entry.m_maxInstances)
            {
                var instance = entry.m_template.Instantiate(holder.Position, holder.Rotation, holder);
                instance.Name = entry.m_id;
                instance.SetActive(false);
                pool.m_instances.Add(instance);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }

        return pool;
    }

    public sealed class PooledObject
    {
        /// <summary>Also the name of every instance. An entry without one gets no pool.</summary>
        public string m_id = "";

        public Template? m_template;

        /// <summary>The most that can be in play at once.</summary>
        public uint m_maxInstances = 10;
    }

    private sealed class ObjectPool
    {
        public readonly List<Node> m_instances = [];
        public int m_currentIndex;
    }
}

using System.Diagnostics;

namespace Orchavel.Playtest;

/// <summary>
/// Times the mesh slicer on the fruit with the most vertices, in the running game: a cut whose plane falls in a slot of
/// its cache, which clones the kept pieces, and a fresh cut, which runs the splitter. The pieces are taken away each time.
/// </summary>
public sealed class CutBench(Driver driver, int seed)
{
    private const int WarmUpCuts = 5;
    private const int Cuts = 60;

    /// <summary>Planes pass this far from the fruit's middle, in its own units, so that both pieces are substantial.</summary>
    private const float MostOffset = 0.15f;

    public Samples Cached { get; } = new(Cuts);

    public Samples Fresh { get; } = new(Cuts);

    /// <summary>The kind of fruit that was cut.</summary>
    public string Fruit { get; private set; } = "";

    public void Run()
    {
        var slicer = MeshSlicer.Instance ?? throw new InvalidOperationException("The scene has no slicer.");
        var fruit = Largest(SceneManager.Required.m_fruitPooler);
        var guts = fruit.Get<Fruit>()?.FruitGutsReferenceObject;
        var cache = slicer.GetTypeCache(fruit, createIfNeeded: false) ?? throw new InvalidOperationException($"'{fruit.Name}' has no cache of cuts.");
        var rng = new Rng(seed);
        for (int i = 0; i < WarmUpCuts + Cuts; i++)
        {
            var local = new Plane(rng.Direction(), rng.Between(-MostOffset, MostOffset));
            var plane = MeshSlicer.TransformPlane(fruit.LocalToWorld, local);
            var right = AutoSlicer.ArbitraryRightVector(plane.Normal);
            bool isMeasured = i >= WarmUpCuts;
            if (cache.HasCache(local))
            {
                long start = Stopwatch.GetTimestamp();
                slicer.SplitFruit(fruit, plane, right, guts, out var pieces);
                Record(isMeasured ? Cached : null, start, pieces);
            }

            long freshStart = Stopwatch.GetTimestamp();
            Record(isMeasured ? Fresh : null, freshStart, slicer.CreateSplitFruit(fruit, plane, right, guts, out _));
        }

        if (Cached.Count == 0)
            throw new InvalidOperationException($"No plane fell in a filled slot of the cache of '{fruit.Name}'.");
    }

    /// <summary>Keeps the time since a start, and takes the pieces away so that they cannot add up.</summary>
    private void Record(Samples? samples, long start, List<Node>? pieces)
    {
        samples?.Add(Stopwatch.GetElapsedTime(start));
        pieces?.ForEach(piece => piece.Destroy());
        driver.RunFrames();
    }

    /// <summary>Takes the fruit with the most vertices out of the pool, as it is.</summary>
    private Node Largest(ObjectPooler pool)
    {
        var kinds = pool.m_pooledObjectsConfig.Select(entry => pool.GetObjectInstance(entry.m_id)).OfType<Node>().ToList();
        var fruit = kinds.MaxBy(node => node.Get<MeshHolder>()?.Mesh.VertexCount ?? 0) ?? throw new InvalidOperationException("The pool has no fruit.");
        Fruit = fruit.Name;
        return fruit;
    }
}

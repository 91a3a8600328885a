namespace Orchavel.Content;

/// <summary>Cuts every fruit along every cache plane once, keeps the result on disk, and loads it for each game scene.</summary>
public static class FruitBake
{
    /// <summary>Dormant caches, one for each kind. Those whose file is missing, stale or corrupt are baked first, side by side.</summary>
    public static PreslicedFruitCache[] LoadAll(BakeCache store)
    {
        var caches = new PreslicedFruitCache[FruitKinds.WithOwnCuts.Count];
        Parallel.For(0, caches.Length, i => caches[i] = Load(FruitKinds.WithOwnCuts[i], store));
        return caches;
    }

    public static PreslicedFruitCache Load(FruitKind kind, BakeCache store)
    {
        byte[] saved = store.GetOrBake(kind.Id + ".cuts", SourceOf(kind), () => Bake(kind));
        var cache = PreslicedFruitCache.Load(saved, name => name == kind.FleshMaterial.Name ? kind.FleshMaterial : kind.SkinMaterial);
        foreach (var cut in cache.m_serializedCache.SelectMany(type => type.slicedInstances).OfType<PreslicedFruitCache.CacheItem>())
        {
            foreach (var piece in cut.fragments)
                piece.Add(new ShowCutFace(cut.plane.Normal * -MathF.CopySign(1, Plane.DotCoordinate(cut.plane, piece.LocalPosition))));
        }

        return cache;
    }

    /// <summary>The real slicer does the work, in a dormant tree of its own that touches no world.</summary>
    private static byte[] Bake(FruitKind kind)
    {
        var fruit = FruitTemplates.Sliceable(kind);
        fruit.LocalScale = Vector3.One;
        fruit.Add(new Fruit
        {
            FruitGutsReferenceName = kind.GutsName,
            FruitGutsReferenceObject = FruitGuts.Reference(kind.GutsName, kind.FleshMaterial),
        });

        var bench = new Node("Bake");
        bench.AddChild(fruit);
        var cache = new Node(kind.Id).Add(new PreslicedFruitCache());
        bench.Add(new AutoSlicer { m_slicer = SlicingRoot.BareSlicer() }).CreatePreslicedFruit(cache);
        return cache.Save();
    }

    /// <summary>The cuts follow from the fruit's shape and from the builds of the code that makes and saves them.</summary>
    private static byte[] SourceOf(FruitKind kind)
    {
        using var stream = new MemoryStream();
        using var writer = new BakeWriter(stream);
        writer.WriteValue(typeof(MeshSlicer).Module.ModuleVersionId);
        writer.WriteValue(typeof(MeshSimplifier).Module.ModuleVersionId);
        writer.WriteMesh(kind.Shape.Mesh);
        writer.Write(kind.Shape.CoreRadius);
        return stream.ToArray();
    }
}

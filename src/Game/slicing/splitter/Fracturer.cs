namespace Crenfold;

/// <summary>Cuts a mesh by a plane into two capped pieces. It keeps no state, so dormant objects may be split on any thread.</summary>
public static partial class Fracturer
{
    /// <summary>Splits an object's mesh and makes a physical object of each side that has any triangles.</summary>
    /// <param name="source">The object to cut. It is left as it is.</param>
    /// <param name="settings">The cap settings, and the parent of the pieces.</param>
    /// <param name="options">What to leave out.</param>
    /// <param name="plane">In world space, or in the object's own with <see cref="SplitOptions.bVerticesAreLocal"/>.</param>
    /// <param name="right">A unit vector in the plane, which orients the cap's texture.</param>
    /// <param name="positives">The pieces on the side that the normal points to. Their renderers and colliders are disabled.</param>
    /// <param name="negatives">The pieces on the other side.</param>
    /// <returns>False when the object has no mesh or the split failed.</returns>
    public static bool SplitMeshUsingPlane(
        Node source, FracturedObject settings, SplitOptions options, Plane plane, Vector3 right,
        out List<Node> positives, out List<Node> negatives)
    {
        (positives, negatives) = ([], []);
        if (source.Get<MeshHolder>()?.Mesh is not { } mesh)
            return false;

        foreach (var chunk in settings.ListFracturedChunks)
            chunk.Node.Destroy();

        settings.ListFracturedChunks.Clear();
        settings.DecomposeRadius = mesh.Bounds.Size.Length();

        var data = MeshData.From(source, mesh, options.bVerticesAreLocal);
        data.nSplitCloseSubMesh = CapSubMeshOf(source, settings);
        data.aMaterials = settings.Node.Get<MeshRenderer>()?.Materials ?? [];
        if (!SplitMeshUsingPlane(data, settings, options, plane.Normal, right, -plane.Normal * plane.D, out var above, out var below))
            return false;

        positives = CreateSide(above, source.Name + "0");
        negatives = CreateSide(below, source.Name + "1");
        return true;

        List<Node> CreateSide(List<MeshData> side, string name) =>
            [.. side.Select(half => CreateSplitHalfObject(source, settings, name, !options.bVerticesAreLocal, half)).OfType<Node>()];
    }

    /// <summary>Splits a working mesh. Each list gets one mesh, or none for a side that is empty or not wanted.</summary>
    public static bool SplitMeshUsingPlane(
        MeshData mesh, FracturedObject settings, SplitOptions options, Vector3 normal, Vector3 right, Vector3 point,
        out List<MeshData> positives, out List<MeshData> negatives)
    {
        (positives, negatives) = ([], []);
        var cut = new MeshCut(mesh, Vectors.PlaneThrough(point, normal));
        if (!cut.SortTriangles())
            return false;

        if (!options.bForceNoCap && !cut.Outline.IsEmpty)
            AddCaps(cut, new CapFrame(point, normal, right), settings, options);

        if (!cut.Positive.IsEmpty)
            positives.Add(cut.Positive.ToMeshData(recentre: !options.bVerticesAreLocal));
        if (!cut.Negative.IsEmpty && !options.bIgnoreNegativeSide)
            negatives.Add(cut.Negative.ToMeshData(recentre: !options.bVerticesAreLocal));

        return true;
    }

    private static int CapSubMeshOf(Node source, FracturedObject settings)
    {
        if (source.Get<FracturedChunk>() is { SplitSubMeshIndex: not MeshData.NEW_SUB_MESH } chunk)
            return chunk.SplitSubMeshIndex;

        return source.Get<MeshRenderer>()?.Materials.FirstOrDefault() == settings.SplitMaterial ? 0 : MeshData.NEW_SUB_MESH;
    }

    private static void AddCaps(MeshCut cut, CapFrame frame, FracturedObject settings, SplitOptions options)
    {
        if (!cut.Outline.ResolveCap(settings, out var loops))
        {
            settings.Warn("Error resolving cap");
            return;
        }

        var cap = CapTriangulator.TriangulateConstrainedDelaunay(loops, frame, settings, options.bForceCapVertexSoup);
        var outOfNegative = settings.InvertCapNormals ? -frame.Normal : frame.Normal;
        var tiling = new Vector2(settings.SplitMappingTileU, settings.SplitMappingTileV);
        cut.Positive.AddCap(cap, frame, -outOfNegative, tiling, reverse: true);
        cut.Negative.AddCap(cap, frame, outOfNegative, tiling, reverse: false);
    }

    public sealed record SplitOptions
    {
        public static readonly SplitOptions Default = new();

        public bool bForceNoCap { get; init; }

        /// <summary>Fills each outline's convex hull, without regard to its edges or holes.</summary>
        public bool bForceCapVertexSoup { get; init; }

        public bool bIgnoreNegativeSide { get; init; }

        /// <summary>Works in the object's own space. The pieces then keep its origin.</summary>
        public bool bVerticesAreLocal { get; init; }
    }
}

namespace Crenfold;

/// <summary>One cut in progress: sorts a mesh's triangles to the two sides of a plane and collects the outline between them.</summary>
internal sealed class MeshCut
{
    private readonly MeshData source;
    private readonly float[] distances;

    /// <summary>Per vertex: 1 on the positive side, −1 on the negative side and 0 on the plane.</summary>
    private readonly int[] sides;

    /// <summary>Per crossing edge: the point where it meets the plane, shared by both sides and by both banks of a seam.</summary>
    private readonly Dictionary<EdgeKeyByHash, CapPoint> cutPoints = [];

    private readonly Dictionary<EdgeKeyByIndex, ClippedEdge> clippedEdges = [];

    public MeshCut(MeshData source, Plane plane)
    {
        this.source = source;
        distances = Array.ConvertAll(source.aVertexData, vertex => Plane.DotCoordinate(plane, vertex.v3Vertex));
        sides = Array.ConvertAll(distances, distance => MathF.Abs(distance) >= Parameters.EPSILONDISTANCEPLANE ? MathF.Sign(distance) : 0);
        Positive = new MeshSide(source);
        Negative = new MeshSide(source);
    }

    public MeshSide Positive { get; }

    public MeshSide Negative { get; }

    public CapOutline Outline { get; } = new();

    /// <summary>False when a crossing edge has no point on the plane. A triangle that lies in the plane goes to neither side.</summary>
    public bool SortTriangles()
    {
        for (int subMesh = 0; subMesh < source.nSubMeshCount; subMesh++)
        {
            int[] indices = source.aaIndices[subMesh];
            for (int i = 0; i < indices.Length; i += 3)
            {
                var triangle = indices.AsSpan(i, 3);
                if (!AddPart(triangle, subMesh, side: 1) || !AddPart(triangle, subMesh, side: -1))
                {
                    Log.Warning("Raycast returned false");
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Gives one side its part of a triangle: nothing, a triangle or a quadrilateral, wound as the triangle is.</summary>
    private bool AddPart(ReadOnlySpan<int> triangle, int subMesh, int side)
    {
        if (sides[triangle[0]] != side && sides[triangle[1]] != side && sides[triangle[2]] != side)
            return true;

        var half = side > 0 ? Positive : Negative;
        Span<int> corners = stackalloc int[4];
        Span<bool> onPlane = stackalloc bool[4];
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            var (a, b) = (triangle[i], triangle[(i + 1) % 3]);
            if (sides[a] != -side)
                (corners[count], onPlane[count++]) = (half.Keep(a), sides[a] == 0);

            if (sides[a] * sides[b] >= 0)
                continue;
            if (Clip(a, b) is not { } clipped)
                return false;

            (corners[count], onPlane[count++]) = (side > 0 ? clipped.nPositiveIndex : clipped.nNegativeIndex, true);
        }

        half.AddFan(subMesh, corners[..count]);
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            if (onPlane[i] && onPlane[next])
                Outline.Add(half.PointAt(corners[side > 0 ? i : next]), half.PointAt(corners[side > 0 ? next : i]));
        }

        return true;
    }

    private ClippedEdge? Clip(int a, int b)
    {
        var key = new EdgeKeyByIndex(a, b);
        if (clippedEdges.TryGetValue(key, out var clipped))
            return clipped;

        var (from, to) = (source.aVertexData[a], source.aVertexData[b]);
        var vertex = VertexData.Lerp(from, to, distances[a] / (distances[a] - distances[b]));
        if (!vertex.v3Vertex.IsFinite())
            return null;

        var ends = new EdgeKeyByHash(from.nVertexHash, to.nVertexHash);
        if (!cutPoints.TryGetValue(ends, out var point))
            cutPoints[ends] = point = new CapPoint(vertex.v3Vertex, source.nCurrentVertexHash++);

        (vertex.v3Vertex, vertex.nVertexHash) = point;
        return clippedEdges[key] = new ClippedEdge(Positive.Add(vertex), Negative.Add(vertex));
    }

    /// <summary>Where each side keeps the vertex at which an edge was cut.</summary>
    private readonly record struct ClippedEdge(int nPositiveIndex, int nNegativeIndex);
}

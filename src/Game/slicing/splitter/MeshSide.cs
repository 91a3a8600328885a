using SkiaSharp;

namespace Crenfold;

/// <summary>Collects the vertices and triangles on one side of a cut.</summary>
internal sealed class MeshSide
{
    private readonly MeshData source;
    private readonly List<VertexData> vertices;
    private readonly List<int>[] subMeshes;
    private readonly int capSubMesh;

    /// <summary>Per source vertex: its index on this side, or −1 until it is needed.</summary>
    private readonly int[] keptAs;

    public MeshSide(MeshData source)
    {
        this.source = source;
        vertices = new List<VertexData>(source.aVertexData.Length);
        capSubMesh = source.nSplitCloseSubMesh == MeshData.NEW_SUB_MESH ? source.nSubMeshCount : source.nSplitCloseSubMesh;
        subMeshes = [.. Enumerable.Range(0, Math.Max(source.nSubMeshCount, capSubMesh + 1)).Select(_ => new List<int>())];
        keptAs = new int[source.aVertexData.Length];
        Array.Fill(keptAs, -1);
    }

    public bool IsEmpty => vertices.Count == 0;

    public int Add(in VertexData vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    /// <summary>The index of a source vertex on this side. It is copied on first use.</summary>
    public int Keep(int sourceIndex)
    {
        if (keptAs[sourceIndex] < 0)
            keptAs[sourceIndex] = Add(source.aVertexData[sourceIndex]);

        return keptAs[sourceIndex];
    }

    public CapPoint PointAt(int index) => new(vertices[index].v3Vertex, vertices[index].nVertexHash);

    public void AddFan(int subMesh, ReadOnlySpan<int> corners)
    {
        for (int i = 2; i < corners.Length; i++)
            subMeshes[subMesh].AddRange(corners[0], corners[i - 1], corners[i]);
    }

    /// <summary>Closes the cut face. A cap's triangles face along the plane's normal unless they are reversed.</summary>
    public void AddCap(Cap cap, CapFrame frame, Vector3 normal, Vector2 tiling, bool reverse)
    {
        if (IsEmpty)
            return;

        int first = vertices.Count;
        var pattern = vertices[0] with { v3Normal = normal, color32 = SKColors.White };
        foreach (var (position, hash) in cap.Points)
            Add(pattern with { v3Vertex = position, nVertexHash = hash, v2Mapping1 = frame.Flatten(position) * tiling });

        for (int i = 0; i < cap.Triangles.Count; i++)
            subMeshes[capSubMesh].Add(first + cap.Triangles[reverse ? ^(i + 1) : i]);
    }

    /// <param name="recentre">Whether the piece's origin is the middle of its own bounds, or stays that of the source.</param>
    public MeshData ToMeshData(bool recentre)
    {
        var data = new MeshData
        {
            aaIndices = Array.ConvertAll(subMeshes, indices => indices.ToArray()),
            aVertexData = [.. vertices],
            nSplitCloseSubMesh = capSubMesh,
            qRotation = source.qRotation,
            v3Scale = source.v3Scale,
            nCurrentVertexHash = source.nCurrentVertexHash,
            aMaterials = source.aMaterials,
        };
        data.ComputeBounds();
        data.v3Position = recentre ? (data.v3Min + data.v3Max) / 2 : source.v3Position;
        return data;
    }
}

namespace Crenfold;

public static partial class Fracturer
{
    /// <summary>The share of its triangles' corners that a piece's collider keeps.</summary>
    private const float COLLIDER_SHARE = 0.2f;

    /// <summary>Every contact test visits every point of a hull, and more than this would not be felt.</summary>
    private const int MAX_COLLIDER_VERTICES = 32;

    /// <summary>Makes a piece with a body, a disabled hull and a disabled renderer; none when the first sub-mesh is empty.</summary>
    /// <param name="source">The object that was cut.</param>
    /// <param name="settings">The parent of the piece, which also lists it.</param>
    /// <param name="name">The name of the piece.</param>
    /// <param name="toLocal">Whether the vertices are in world space and have to be brought into the piece's own.</param>
    /// <param name="data">The piece's mesh and pose.</param>
    public static Node? CreateSplitHalfObject(Node source, FracturedObject settings, string name, bool toLocal, MeshData data)
    {
        if (data.aaIndices is not [{ Length: > 0 } skin, ..])
            return null;

        var piece = new Node(name)
        {
            LocalPosition = data.v3Position,
            LocalRotation = data.qRotation,
            LocalScale = data.v3Scale,
            Layer = (settings.SourceObject ?? settings.Node).Layer,
        };
        var mesh = data.ToMesh(name, toLocal ? piece.WorldToLocal : Matrix4x4.Identity);
        int hullVertices = Math.Min((int)MathF.Round(skin.Length * COLLIDER_SHARE), MAX_COLLIDER_VERTICES);

        piece.Add(new Body());
        piece.Add(new HullCollider { Mesh = MeshSimplifier.Reduce(name, mesh.Positions, skin, hullVertices), Enabled = false });

        var renderer = piece.AddMesh(mesh, MaterialsFor(data, settings));
        renderer.Enabled = false;
        if (source.Get<MeshRenderer>() is { } original)
            (renderer.CastsShadows, renderer.ReceivesShadows) = (original.CastsShadows, original.ReceivesShadows);

        var chunk = piece.Add(new FracturedChunk());
        chunk.OnCreateFromFracturedObject(settings, data.nSplitCloseSubMesh);
        settings.ListFracturedChunks.Add(chunk);

        piece.SetParent(settings.Node);
        return piece;
    }

    private static Material[] MaterialsFor(MeshData data, FracturedObject settings) =>
        [.. Enumerable.Range(0, data.nSubMeshCount).Select(i => data.aMaterials.ElementAtOrDefault(i) ?? settings.SplitMaterial)];
}

namespace Crenfold;

/// <summary>The settings that every split uses. New pieces become children of its node, which should have no pose of its own.</summary>
public sealed class FracturedObject : Component
{
    /// <summary>The pieces made since the list was last emptied. The next split destroys those that are still listed.</summary>
    public readonly List<FracturedChunk> ListFracturedChunks = [];

    /// <summary>The material of an appended cap sub-mesh.</summary>
    public required Material SplitMaterial;

    /// <summary>Gives new pieces its layer; without it they take the layer of this node.</summary>
    public Node? SourceObject;

    /// <summary>A larger minimum distance between cap points than the built-in one.</summary>
    public float CapPrecisionFix;

    public bool InvertCapNormals;
    public float SplitMappingTileU = 1;
    public float SplitMappingTileV = 1;

    /// <summary>Whether trouble with a cap is logged.</summary>
    public bool Verbose;

    /// <summary>The diagonal of the mesh that was split last, in its own units.</summary>
    public float DecomposeRadius;

    internal void Warn(string message)
    {
        if (Verbose)
            Log.Warning(message);
    }
}

/// <summary>Marks a piece that a split has made.</summary>
public sealed class FracturedChunk : Component
{
    public FracturedObject? FracturedObjectSource;

    /// <summary>The sub-mesh that holds the piece's caps, and takes those of further splits.</summary>
    public int SplitSubMeshIndex = MeshData.NEW_SUB_MESH;

    public void OnCreateFromFracturedObject(FracturedObject source, int splitSubMeshIndex) =>
        (FracturedObjectSource, SplitSubMeshIndex) = (source, splitSubMeshIndex);
}

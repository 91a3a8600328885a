namespace Orchavel.Engine;

/// <summary>
/// Vertices and one triangle list per sub-mesh; front faces wind clockwise. A channel is empty or has one entry per
/// position. Whoever changes an array calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh(string name)
{
    /// <summary>Indices are 16 bits wide on the graphics card.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private Bounds? bounds;

    public string Name { get; } = name;

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Texture coordinates: (0, 0) is the top left corner of a painted texture.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Multiplies the material's colour.</summary>
    public Colour[] Colours { get; set; } = [];

    public int[][] SubMeshes { get; set; } = [];

    public int VertexCount => Positions.Length;

    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(Positions);
        set => bounds = value;
    }

    /// <summary>Counts the changes, so that the renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        bounds = null;
        Version++;
    }

    /// <summary>A copy whose vertices can be changed without touching this mesh.</summary>
    public Mesh Copy() => new(Name) { Positions = [.. Positions], Normals = [.. Normals], Uvs = [.. Uvs], Colours = [.. Colours], SubMeshes = SubMeshes };
}

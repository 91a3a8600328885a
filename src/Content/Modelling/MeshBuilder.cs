namespace Orchavel.Content;

/// <summary>
/// Collects shapes into one mesh. <c>At</c>, <c>Scaled</c>, <see cref="Painted(Colour)"/> and <see cref="InSubMesh"/>
/// give further builders onto the same mesh, so a model reads as a list of placed and coloured parts.
/// </summary>
/// <example>
/// <code>
/// var post = new MeshBuilder().Painted(Palette.Timber);
/// post.At(0, 1, 0).Box(new Vector3(0.2f, 2, 0.2f), bevel: 0.02f);
/// post.At(0, 2, 0).Painted(Palette.Brass).Lathe([(0.1f, 0), (0.12f, 0.1f), (0, 0.25f)]);
/// return post.Build("Post");
/// </code>
/// </example>
public sealed partial record MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Colour> colours = [];
    private readonly List<List<int>> subMeshes = [];

    private Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    private Func<Vector3, Vector3, Colour> Paint { get; init; } = (_, _) => Colour.White;

    private Func<Vector2, Vector2> Mapping { get; init; } = uv => uv;

    private int SubMesh { get; init; }

    /// <summary>Works at a place in the present frame, optionally turned by Euler degrees.</summary>
    public MeshBuilder At(Vector3 position, Vector3 euler = default) => At(position, Rotations.Euler(euler));

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshBuilder At(Vector3 position, Quaternion rotation) => this with { Placement = Matrices.Compose(position, rotation, Vector3.One) * Placement };

    public MeshBuilder Turned(float x, float y, float z) => At(Vector3.Zero, new Vector3(x, y, z));

    /// <summary>A negative part mirrors.</summary>
    public MeshBuilder Scaled(float x, float y, float z) => this with { Placement = Matrix4x4.CreateScale(x, y, z) * Placement };

    public MeshBuilder Scaled(float scale) => Scaled(scale, scale, scale);

    public MeshBuilder Painted(Colour colour) => Painted((_, _) => colour);

    /// <summary>Colours each vertex by its position and normal in the frame of the shape that it belongs to.</summary>
    public MeshBuilder Painted(Func<Vector3, Vector3, Colour> paint) => this with { Paint = paint };

    /// <summary>Changes each shape's texture coordinates, to repeat a picture or to use a region of one.</summary>
    public MeshBuilder Mapped(Func<Vector2, Vector2> mapping) => this with { Mapping = mapping };

    public MeshBuilder InSubMesh(int index) => this with { SubMesh = index };

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default, Colour? colour = null)
    {
        var (x, y, z) = (Placement.X.AsVector3(), Placement.Y.AsVector3(), Placement.Z.AsVector3());
        var turned = Vector3.Cross(y, z) * normal.X + Vector3.Cross(z, x) * normal.Y + Vector3.Cross(x, y) * normal.Z;
        positions.Add(Vector3.Transform(position, Placement));
        normals.Add((turned / Placement.GetDeterminant()).Unit());
        uvs.Add(Mapping(uv));
        colours.Add(Paint(position, normal) * (colour ?? Colour.White));
        return positions.Count - 1;
    }

    /// <summary>Joins three vertices, clockwise as seen from outside. One without area is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (positions[a] == positions[b] || positions[b] == positions[c] || positions[c] == positions[a])
            return;

        while (subMeshes.Count <= SubMesh)
            subMeshes.Add([]);

        subMeshes[SubMesh].AddRange(Placement.GetDeterminant() < 0 ? [a, c, b] : [a, b, c]);
    }

    /// <summary>Adds all of another mesh to the present sub-mesh.</summary>
    public void Add(Mesh mesh)
    {
        int first = positions.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
            Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default, mesh.Colours.Length > 0 ? mesh.Colours[i] : null);

        foreach (int[] corners in mesh.SubMeshes.SelectMany(indices => indices.Chunk(3)))
            Triangle(first + corners[0], first + corners[1], first + corners[2]);
    }

    /// <summary>Multiplies the colour of every vertex so far by a function of its final position and normal, to bake shade in.</summary>
    public void Shade(Func<Vector3, Vector3, Colour> shade)
    {
        for (int i = 0; i < colours.Count; i++)
            colours[i] *= shade(positions[i], normals[i]);
    }

    public Mesh Build(string name)
    {
        if (positions.Count > Mesh.MaxVertices)
            throw new InvalidOperationException($"The mesh '{name}' has {positions.Count} vertices; split it.");

        return new Mesh(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colours = [.. colours],
            SubMeshes = [.. subMeshes.Select(indices => indices.ToArray())],
        };
    }

    /// <summary>The mesh of whatever a function adds to a new builder.</summary>
    public static Mesh Make(string name, Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.Build(name);
    }
}

namespace Orchavel.Engine;

/// <summary>A mesh of quads in world space that is filled anew for each picture, and allocates only when it has to grow.</summary>
internal sealed class WorldQuads(string name)
{
    private readonly Mesh mesh = new(name);
    private int vertices;

    /// <summary>Starts again with room for so many quads.</summary>
    public void Begin(int quads)
    {
        vertices = 0;
        if (mesh.VertexCount >= quads * 4)
            return;

        int room = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(quads, 8));
        (mesh.Positions, mesh.Normals) = (new Vector3[room * 4], new Vector3[room * 4]);
        (mesh.Uvs, mesh.Colours) = (new Vector2[room * 4], new Colour[room * 4]);
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        int[] indices = new int[room * 6];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / 6 * 4 + corners[i % 6];

        mesh.SubMeshes = [indices];
        Array.Fill(mesh.Normals, Vector3.UnitY);
    }

    /// <summary>Adds one corner; four, clockwise, make a quad.</summary>
    public void Add(Vector3 position, Vector2 uv, Colour colour)
    {
        (mesh.Positions[vertices], mesh.Uvs[vertices], mesh.Colours[vertices]) = (position, uv, colour);
        vertices++;
    }

    public void Draw(IDrawList list, Material material)
    {
        if (vertices == 0)
            return;

        mesh.MarkChanged();
        mesh.Bounds = Bounds.Around(mesh.Positions.AsSpan(0, vertices));
        list.Add(new DrawItem(mesh, 0, material, Matrix4x4.Identity) { IndexCount = vertices / 4 * 6 });
    }
}

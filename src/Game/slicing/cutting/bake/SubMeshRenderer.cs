/// <summary>Draws chosen sub-meshes of its node's mesh: a baked piece, out of the mesh that it shares with all the others.</summary>
public sealed class SubMeshRenderer : Visual
{
    public SubMeshPass[] m_passes = [default];

    private MeshHolder? m_mesh;

    public override void Draw(IDrawList list)
    {
        if (m_mesh?.Mesh is not { } mesh)
            return;

        var world = WorldAt(list.Blend);
        foreach (var pass in m_passes)
        {
            if (pass.index < mesh.SubMeshes.Length && pass.material is not null)
                list.Add(new DrawItem(mesh, pass.index, pass.material, pass.matrix * world));
        }
    }

    protected override void OnCreate() => m_mesh = Node.Get<MeshHolder>();

    protected override void OnCloned() => m_passes = [.. m_passes];

    public struct SubMeshPass
    {
        public int index;
        public Material? material;

        /// <summary>Brings the shared mesh's vertices into the piece's own frame.</summary>
        public Matrix4x4 matrix;
    }
}

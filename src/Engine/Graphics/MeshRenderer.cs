namespace Orchavel.Engine;

/// <summary>The shape of a node, for whatever draws, cuts or bends it.</summary>
public sealed class MeshHolder(Mesh mesh) : Component
{
    public Mesh Mesh { get; set; } = mesh;
}

/// <summary>Draws the mesh of its node's <see cref="MeshHolder"/>, each sub-mesh with the material of the same index.</summary>
public sealed class MeshRenderer(params Material[] materials) : Visual
{
    private MeshHolder? holder;

    public Material[] Materials { get; set; } = materials;

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. Materials.AsSpan(Math.Min(1, Materials.Length))];
    }

    /// <summary>Multiplies the colours of the materials for this object alone.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public override void Draw(IDrawList list)
    {
        if ((holder ??= Node.Get<MeshHolder>())?.Mesh is not { } mesh)
            return;

        var world = WorldAt(list.Blend);
        for (int i = 0; i < Math.Min(Materials.Length, mesh.SubMeshes.Length); i++)
            list.Add(new DrawItem(mesh, i, Materials[i], world) { Tint = Tint });
    }

    protected override void OnCloned() => (holder, Materials) = (null, [.. Materials]);
}

public static class MeshNodes
{
    /// <summary>Gives a node a mesh and the renderer that draws it.</summary>
    public static MeshRenderer AddMesh(this Node node, Mesh mesh, params Material[] materials)
    {
        node.Add(new MeshHolder(mesh));
        return node.Add(new MeshRenderer(materials));
    }
}

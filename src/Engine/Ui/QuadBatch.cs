namespace Orchavel.Engine;

/// <summary>
/// The textured rectangles of one element. They are stated anew for every picture, and the mesh changes only if they differ
/// from the last time.
/// </summary>
internal sealed class QuadBatch
{
    /// <summary>The whole of a texture, whose coordinates run downwards.</summary>
    public static readonly Area WholeTexture = new(Vector2.UnitY, Vector2.UnitX);

    private static readonly Vector2[] Corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    private readonly Mesh mesh = new("Quads");
    private readonly Material material = new("Ui", Shading.Unlit) { Blending = Blending.Alpha, IsDoubleSided = true };
    private Matrix4x4 world;
    private Area visible;
    private int count;
    private bool hasChanged;

    public void Begin(in UiPass pass, in Matrix4x4 localToWorld)
    {
        (world, count, visible) = (localToWorld, 0, Area.Everywhere);
        if (pass.Window is not { } window || !Matrix4x4.Invert(world, out var worldToLocal))
            return;

        // The box round all four corners: for an element turned against the window, one through two of them cuts it short.
        var toLocal = window.Node.LocalToWorld * worldToLocal;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < Corners.Length; i++)
        {
            var corner = Vector2.Transform(window.Area.At(Corners[i]), toLocal);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        visible = new Area(min, max);
    }

    public void ShowOnly(Area area) => visible = visible.Within(area);

    /// <param name="place">In the element's own space.</param>
    /// <param name="uv">The texture coordinates at the bottom left and at the top right.</param>
    public void Add(Area place, Area uv)
    {
        var shown = place.Within(visible);
        if (shown.IsEmpty)
            return;

        if (mesh.VertexCount == count * 4)
            Grow();

        for (int i = 0; i < 4; i++)
        {
            var corner = shown.At(Corners[i]);
            SetVertex(count * 4 + i, corner, uv.At((corner - place.Min) / place.Size));
        }

        count++;
    }

    public void End(in UiPass pass, Texture? texture, Colour colour)
    {
        if (count == 0)
            return;

        // Spare quads collapse to a point, so that the arrays keep their length.
        for (int i = count * 4; i < mesh.VertexCount; i++)
            SetVertex(i, mesh.Positions[0].AsVector2(), default);

        if (hasChanged)
            mesh.MarkChanged();

        hasChanged = false;
        material.Texture = texture;
        pass.List.Add(new DrawItem(mesh, 0, material, world) { Tint = colour.WithAlpha(colour.A * pass.Alpha) });
    }

    private void SetVertex(int index, Vector2 point, Vector2 uv)
    {
        var position = new Vector3(point, 0);
        hasChanged |= mesh.Positions[index] != position || mesh.Uvs[index] != uv;
        (mesh.Positions[index], mesh.Uvs[index]) = (position, uv);
    }

    private void Grow()
    {
        int first = mesh.VertexCount;
        var back = -Vector3.UnitZ;
        mesh.Positions = [.. mesh.Positions, default, default, default, default];
        mesh.Uvs = [.. mesh.Uvs, default, default, default, default];
        mesh.Normals = [.. mesh.Normals, back, back, back, back];
        mesh.SubMeshes = [[.. mesh.SubMeshes.FirstOrDefault([]), first, first + 1, first + 2, first, first + 2, first + 3]];
        hasChanged = true;
    }
}

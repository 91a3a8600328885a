namespace Orchavel.Engine;

/// <summary>Has the shaders of some materials prepared ahead of their use, by drawing each on a triangle without area.</summary>
public sealed class ShaderWarmUp(params Material[] materials) : Visual
{
    private static readonly Mesh Point = new("Point")
    {
        Positions = new Vector3[3],
        Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        SubMeshes = [[0, 1, 2]],
    };

    private long? firstFrame;
    private bool isDrawn;

    /// <summary>True from the frame after <see cref="Begin"/>, drawn or not, so that a run is the same with and without a window.</summary>
    public bool IsWarmedUp => Time.Frame > firstFrame;

    public void Begin() => firstFrame ??= Time.Frame;

    public override void Draw(IDrawList list)
    {
        if (firstFrame is null || isDrawn)
            return;

        // In front of the eye, where it is not culled.
        var world = Matrix4x4.CreateTranslation(list.Eye.Position + list.Eye.Rotation.Rotate(Vector3.UnitZ));
        foreach (var material in materials)
            list.Add(new DrawItem(Point, 0, material, world));

        isDrawn = true;
    }
}

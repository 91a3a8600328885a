using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>Soft dark spots on the ground under small things, which stand in for the shadow map at low quality.</summary>
internal sealed class BlobShadows
{
    private const int MostBlobs = 128;

    /// <summary>Anything wider than twice this many metres is scenery, which has its shading painted on.</summary>
    private const float LargestRadius = 0.9f;

    /// <summary>The height in metres at which a thing's shadow has faded away.</summary>
    private const float FadeHeight = 4;

    private const float Lift = 0.015f;
    private const float Darkness = 0.5f;

    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly int[] CornerOrder = [0, 1, 2, 0, 2, 3];

    private readonly Material material = Sprites.Glow.Covering();

    private readonly Mesh mesh = new("Blob shadows")
    {
        Positions = new Vector3[MostBlobs * 4],
        Colours = new Colour[MostBlobs * 4],
        Uvs = [.. Enumerable.Range(0, MostBlobs * 4).Select(i => Corners[i % 4])],
        SubMeshes = [[.. Enumerable.Range(0, MostBlobs * 6).Select(i => i / 6 * 4 + CornerOrder[i % 6])]],
    };

    public void Draw(DrawList list, GpuPainter painter)
    {
        int blobs = 0;
        Visual? last = null;
        foreach (var turn in list.In(Pass.Shadow))
        {
            var (_, bounds, owner) = list[turn];
            float radius = Math.Max(bounds.HalfSize.X, bounds.HalfSize.Z);
            if (owner != last && radius < LargestRadius && bounds.Max.Y > Lift && bounds.Min.Y < FadeHeight && blobs < MostBlobs)
                Place(blobs++, bounds);

            last = owner;
        }

        if (blobs == 0)
            return;

        mesh.MarkChanged();
        painter.Draw(new DrawItem(mesh, 0, material, Matrix4x4.Identity) { IndexCount = blobs * 6 }, ShaderFeatures.Textured | ShaderFeatures.Blended);
    }

    private void Place(int blob, in Bounds caster)
    {
        float height = Maths.Clamp01(caster.Min.Y / FadeHeight);
        for (int corner = 0; corner < Corners.Length; corner++)
        {
            var offset = (Corners[corner] * 2 - Vector2.One) * new Vector2(caster.HalfSize.X, caster.HalfSize.Z) * (1.8f + height);
            mesh.Positions[blob * 4 + corner] = new Vector3(caster.Centre.X + offset.X, Lift, caster.Centre.Z + offset.Y);
            mesh.Colours[blob * 4 + corner] = new Colour(0.03f, 0.06f, 0.12f, Darkness * (1 - height));
        }
    }
}

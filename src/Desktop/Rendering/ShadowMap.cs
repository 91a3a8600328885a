using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>The depths of the ground around the eye as the sun or the moon sees it.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const int Pixels = 2048;

    // The box that is covered, in metres.
    private const float Width = 44;
    private const float Depth = 120;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly uint depths = Rlgl.LoadTextureDepth(Pixels, Pixels, false);

    public ShadowMap()
    {
        Rlgl.TextureParameters(depths, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(depths, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.EnableTexture(depths);
        Gl.CompareBoundDepthTexture();
        Rlgl.DisableTexture();
        Rlgl.FramebufferAttach(framebuffer, depths, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.DisableColourBuffers();
    }

    /// <summary>The box moves in whole metres, so that the shadows' edges do not crawl when the eye moves a little.</summary>
    public static Matrix4x4 Projection(Vector3 eye, Vector3 towardsLight) =>
        Projections.Parallel(new Pose(Vector3.Round(eye with { Y = 0 }), Rotations.Look(-towardsLight)), Width, Depth);

    /// <summary>Draws the casters into the map, and binds it for the passes that follow.</summary>
    public void Draw(DrawList list, GpuPainter painter, Frustum covered)
    {
        GpuPainter.Bind(TextureSlot.Shadow, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Pixels, Pixels);
        Rlgl.ClearScreenBuffers();
        // Depth alone does not care for a material, so the sub-meshes of one mesh in one place, whose indices lie in a row,
        // go in one draw where their materials cut nothing out and face the same way.
        DrawItem run = default;
        int runLength = 0;
        foreach (var turn in list.In(Pass.Shadow))
        {
            ref readonly var caster = ref list[turn];
            if (!covered.MayShow(caster.Bounds))
                continue;

            var item = caster.Item;
            var features = ShaderChoice.ForShadow(item.Material);
            if (runLength > 0 && features == ShaderFeatures.ShadowCaster && Continues(run, runLength, item))
            {
                run = run with { IndexCount = run.IndexCount + item.Mesh.SubMeshes[item.SubMesh].Length };
                runLength++;
                continue;
            }

            if (runLength > 0)
                painter.Draw(run, ShaderFeatures.ShadowCaster);

            if (features == ShaderFeatures.ShadowCaster && item.IndexCount is null)
                (run, runLength) = (item with { IndexCount = item.Mesh.SubMeshes[item.SubMesh].Length }, 1);
            else
            {
                painter.Draw(item, features);
                runLength = 0;
            }
        }

        if (runLength > 0)
            painter.Draw(run, ShaderFeatures.ShadowCaster);

        Rlgl.DisableFramebuffer();
        GpuPainter.Bind(TextureSlot.Shadow, depths);
    }

    /// <summary>Whether the item is the next sub-mesh of the run's mesh, whole, in the same place and facing the same way.</summary>
    private static bool Continues(in DrawItem run, int runLength, in DrawItem item) =>
        ReferenceEquals(item.Mesh, run.Mesh) && item.SubMesh == run.SubMesh + runLength && item.IndexCount is null
        && item.World == run.World && item.Material.IsDoubleSided == run.Material.IsDoubleSided;

    /// <summary>The framebuffer takes its depth texture with it.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);
}

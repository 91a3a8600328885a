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
        foreach (var turn in list.In(Pass.Shadow))
        {
            ref readonly var caster = ref list[turn];
            if (covered.MayShow(caster.Bounds))
                painter.Draw(caster.Item, ShaderChoice.ForShadow(caster.Item.Material));
        }

        Rlgl.DisableFramebuffer();
        GpuPainter.Bind(TextureSlot.Shadow, depths);
    }

    /// <summary>The framebuffer takes its depth texture with it.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);
}

using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>Draws the current world into the window: shadows, solid things, the sky, see-through things and overlays.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>
    /// How many items are set up between two flushes. A software rasteriser starts shading only when it is handed its queue,
    /// and then shades on threads of its own while this one sets up the next items, instead of after the last.
    /// </summary>
    private const int ItemsPerFlush = 16;

    private readonly DrawList list = new();
    private readonly BlobShadows blobShadows = new();
    private readonly GpuPainter painter;
    private readonly SkyDome sky;
    private ShadowMap? shadowMap;
    private Scene? preparedScene;
    private int itemsSinceFlush;

    public Renderer(TextureFiltering filtering)
    {
        painter = new GpuPainter(filtering);
        sky = new SkyDome(painter.Textures);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
    }

    public DrawCounts Counts => painter.Counts;

    /// <param name="width">In pixels.</param>
    /// <param name="height">In pixels.</param>
    /// <param name="blend">How far, from 0 to 1, the picture lies between the last two frames.</param>
    public void Draw(int width, int height, float blend)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        if (Graphics.Camera is not { } camera)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }

        var eye = camera.PoseAt(blend);
        var view = Projections.Perspective(camera, eye);
        var shadow = ShadowMap.Projection(eye.Position, Graphics.Atmosphere.LightDirection);
        list.Gather(Graphics.Visuals, new Frustum(view), eye, blend, height / (2 * camera.HalfExtent.Y));
        RequestTextures();

        float time = Time.Now - (1 - blend) * Time.Delta;
        painter.BeginPicture(new SceneUniforms(Graphics, view, shadow, eye.Position, time), Graphics.GetGlobal(EnvironmentManager.EmissionGlobal));
        if (Graphics.Quality == QualityLevel.High)
            (shadowMap ??= new ShadowMap()).Draw(list, painter, new Frustum(shadow));

        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        Draw(Pass.Opaque);

        Rlgl.DisableDepthMask();
        if (Graphics.Sky is not null)
            sky.Draw(painter, Graphics.Atmosphere, eye.Position, new Frustum(view));

        Rlgl.EnableColorBlend();
        if (Graphics.Quality == QualityLevel.Low)
            blobShadows.Draw(list, painter);

        Draw(Pass.Blended);

        Rlgl.DisableDepthTest();
        Draw(Pass.Overlay);
        painter.EndPicture();
    }

    public void Dispose()
    {
        shadowMap?.Dispose();
        painter.Dispose();
    }

    private void Draw(Pass pass)
    {
        foreach (var turn in list.In(pass))
        {
            ref readonly var queued = ref list[turn];
            painter.Draw(queued.Item, ShaderChoice.For(queued.Item.Material, Graphics.Quality), queued.Owner.ReceivesShadows);
            if (++itemsSinceFlush % ItemsPerFlush == 0)
                Gl.Flush();
        }
    }

    /// <summary>Asks for all of a picture's textures before it waits for any, so that they are painted side by side.</summary>
    private void RequestTextures()
    {
        for (var pass = Pass.Opaque; pass <= Pass.Overlay; pass++)
        {
            foreach (var turn in list.In(pass))
                RequestTextures(list[turn].Item.Material);
        }

        if (preparedScene == Scenes.Active)
            return;

        // What waits in a new scene's pools is painted now, and not at the moment when it is first thrown or shown.
        preparedScene = Scenes.Active;
        foreach (var renderer in Scenes.FindAll<MeshRenderer>(includeInactive: true))
            Array.ForEach(renderer.Materials, RequestTextures);
        Action<Engine.Texture> request = painter.Textures.Request;
        foreach (var picture in Scenes.FindAll<Picture>(includeInactive: true))
            painter.Textures.Request(picture.Texture);
        foreach (var label in Scenes.FindAll<Label>(includeInactive: true))
            label.PaintAhead(list.PixelsPerMetre, request);
    }

    private void RequestTextures(Engine.Material material)
    {
        painter.Textures.Request(material.Texture);
        painter.Textures.Request(material.GetTexture(MaterialProperty.EmissionMap));
    }
}

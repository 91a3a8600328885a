using Raylib_cs;
using Mesh = Orchavel.Engine.Mesh;

namespace Orchavel.Desktop;

/// <summary>What one picture cost.</summary>
public readonly record struct DrawCounts(int Triangles, int DrawCalls);

/// <summary>Draws single items, and owns the shaders, meshes and textures that this takes.</summary>
internal sealed class GpuPainter(TextureFiltering filtering) : IDisposable
{
    private const long IdleMeshAllowance = 32 << 20;

    private readonly Dictionary<ShaderFeatures, ShaderProgram> programs = [];
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(IdleMeshAllowance);
    private ShaderProgram? current;
    private SceneUniforms scene;
    private float night;
    private long picture;

    public TextureStore Textures { get; } = new(filtering);

    /// <summary>The counts since the picture began.</summary>
    public DrawCounts Counts { get; private set; }

    public static void Bind(TextureSlot slot, uint texture)
    {
        Rlgl.ActiveTextureSlot((int)slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot((int)TextureSlot.Main);
    }

    /// <param name="uniforms">The values that all items share.</param>
    /// <param name="nightEmission">From 0 to 1: how much of the materials' night emission shows.</param>
    public void BeginPicture(in SceneUniforms uniforms, float nightEmission) => (scene, night, current, Counts) = (uniforms, nightEmission, null, default);

    public void Draw(in DrawItem item, ShaderFeatures features, bool receivesShadows = false)
    {
        var material = item.Material;
        Use(features).Set(new ItemUniforms(item, receivesShadows, night));

        // The main slot last, since uploading a texture goes through it.
        if (material.GetTexture(MaterialProperty.EmissionMap) is { } map && (features & ShaderFeatures.EmissionMap) != 0)
            Bind(TextureSlot.Emission, Textures.IdOf(map));
        if (material.Texture is { } texture && (features & ShaderFeatures.Textured) != 0)
            Rlgl.EnableTexture(Textures.IdOf(texture));

        if (material.IsDoubleSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();

        // A mirroring matrix turns the winding round.
        Gl.SetFrontFace(isClockwise: item.World.GetDeterminant() >= 0);

        int indices = item.IndexCount ?? item.Mesh.SubMeshes[item.SubMesh].Length;
        (meshes.Use(item.Mesh) ?? meshes.Add(item.Mesh, new GpuMesh())).Draw(item.Mesh, item.SubMesh, indices);
        Counts = new DrawCounts(Counts.Triangles + indices / 3, Counts.DrawCalls + 1);
    }

    public void EndPicture()
    {
        picture++;
        meshes.EndPicture();
        Textures.EndPicture();
    }

    public void Dispose()
    {
        meshes.Dispose();
        Textures.Dispose();
        foreach (var program in programs.Values)
            program.Dispose();
    }

    private ShaderProgram Use(ShaderFeatures features)
    {
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = new ShaderProgram(features);

        if (program != current)
            program.Use(scene, picture);

        return current = program;
    }
}

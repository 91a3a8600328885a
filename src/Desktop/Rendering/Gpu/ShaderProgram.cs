/*
 * Builds one shader program for a set of features and feeds it its uniforms. The constructor turns
 * the features into macros ahead of the shared sources, compiles, and ties each sampler to its
 * texture slot. For drawing, Use must come first, because uniforms go to whichever program is
 * current; Set then passes the values of one item. Each program remembers the last picture whose
 * scene values it received, since uniforms are kept per program.
 */
using System.Text;
using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>What a shader does. Each feature is a macro of the same name, in capitals, in the shaders' source.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    EmissionMap = 1 << 1,
    Cutout = 1 << 2,
    Blended = 1 << 3,
    VertexLit = 1 << 4,
    PixelLit = 1 << 5,
    Shadowed = 1 << 6,
    Water = 1 << 7,
    ShadowCaster = 1 << 8,
    Sky = 1 << 9,
    Sunny = 1 << 10,
    Starry = 1 << 11,
}

/// <summary>
/// The values are texture units and also indices into SamplerNames, so both must keep the same
/// order.
/// </summary>
internal enum TextureSlot
{
    Main,
    Emission,
    Shadow,
}

/// <summary>One variant of the surface shader or of the sky's.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private static readonly string[] SamplerNames = ["mainTexture", "emissionMap", "shadowMap"];

    private readonly Shader shader;
    private readonly int sceneLocation;
    private readonly int itemLocation;
    /// <summary>
    /// GpuPainter counts pictures from 0, so -1 makes the first Use upload the scene.
    /// </summary>
    private long scenePicture = -1;

    public ShaderProgram(ShaderFeatures features)
    {
        var header = new StringBuilder("#version 330\n");
        // Textured with PixelLit gives the macros TEXTURED and PIXELLIT. None has no bits and is
        // left out by the test.
        foreach (var feature in Enum.GetValues<ShaderFeatures>().Where(feature => (features & feature) != 0))
            header.Append("#define ").AppendLine(feature.ToString().ToUpperInvariant());

        header.Append(Source("uniforms.glsl")).Append(Source("lighting.glsl"));
        string name = features.HasFlag(ShaderFeatures.Sky) ? "sky" : "surface";
        shader = Raylib.LoadShaderFromMemory(header + Source(name + ".vert"), header + Source(name + ".frag"));
        // Raylib can fall back to its default shader when a build fails, so an id other than 0
        // does not prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader could not be built with these features: {features}.");

        (sceneLocation, itemLocation) = (Raylib.GetShaderLocation(shader, "scene"), Raylib.GetShaderLocation(shader, "item"));
        for (int slot = 0; slot < SamplerNames.Length; slot++)
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, SamplerNames[slot]), slot, ShaderUniformDataType.Int);
    }

    /// <summary>Makes this the current program, and gives it the scene's values once per picture.</summary>
    public void Use(in SceneUniforms scene, long picture)
    {
        Rlgl.EnableShader(shader.Id);
        if (scenePicture != picture)
            Set(sceneLocation, scene);

        scenePicture = picture;
    }

    public void Set(in ItemUniforms item) => Set(itemLocation, item);

    public void Dispose() => Raylib.UnloadShader(shader);

    private static void Set<T>(int location, in T block) where T : unmanaged
    {
        // Blocks go over as an array of four-float vectors, so T must be made of whole ones: 20
        // for the scene and 9 for an item.
        fixed (T* data = &block)
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, sizeof(T) / sizeof(Vector4));
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}

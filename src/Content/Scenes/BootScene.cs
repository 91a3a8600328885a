/*
 * Defines the boot scene, whose callback builds the title picture, the scene loader and the
 * analytics flusher as separate roots. The loader receives the names of both game scenes, the rig
 * and the profile template.
 */
namespace Orchavel.Content;

/// <summary>The first scene: the loader behind the title picture.</summary>
public static class BootScene
{
    public static SceneDefinition Definition { get; } = new("Boot", () =>
    [
        TitlePicture.Build(),
        Loader(),
        new Node("AnalyticsQueueFlusher").Add(new AnalyticsQueueFlusher()).Node,
    ]);

    private static Node Loader()
    {
        var node = new Node("SceneLoader");
        // The initialiser runs before the outer Add, so the shader warm-up joins the node ahead of
        // the loader.
        node.Add(new SceneLoader
        {
            m_systemSet = Rig.Variation(),
            m_shaderVariantCollection = node.Add(new ShaderWarmUp(CommonSurfaces())),
            m_sceneToLoad = [new() { m_value = GameScene.Day.Name }, new() { m_value = GameScene.Night.Name }],
            m_profileManagerTemplate = Profile.Template,
        });

        return node;
    }

    private static Material[] CommonSurfaces() =>
    [
        new("Scenery"),
        new("Fruit") { Texture = Sprites.Dot, Rim = 1 },
        new("Leaves") { Texture = Sprites.Dot, Blending = Blending.Cutout },
        new("Water", Shading.Water),
    ];
}

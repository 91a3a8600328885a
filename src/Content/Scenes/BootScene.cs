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
        node.Add(new SceneLoader
        {
            m_systemSet = Rig.Variation(),
            m_shaderVariantCollection = node.Add(new ShaderWarmUp(
                new Material("Lit"), new Material("Cutout") { Blending = Blending.Cutout }, new Material("Water", Shading.Water))),
            m_sceneToLoad = [new() { m_value = GameScene.Day.Name }, new() { m_value = GameScene.Night.Name }],
            m_profileManagerTemplate = Profile.Template,
        });

        return node;
    }
}

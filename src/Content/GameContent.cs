namespace Orchavel.Content;

/// <summary>Gives a new world the game's assets and scenes.</summary>
public static class GameContent
{
    /// <summary>Fills the asset catalogue, defines the scenes and asks for the first one.</summary>
    public static void Install()
    {
        Configuration.Install();
        LayerMatrix.Install();
        StringTable.Install();
        SoundContent.Install();
        Rig.Install();
        BladeCatalogue.Install();

        Corvanta.Analytics.AnalyticsService.Initialise();

        Scenes.Define(BootScene.Definition);
        Scenes.Define(GameScene.Day);
        Scenes.Define(GameScene.Night);
        Scenes.Load(0);
    }
}

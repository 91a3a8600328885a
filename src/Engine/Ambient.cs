namespace Orchavel.Engine;

/// <summary>The parts of the current world. Every project imports these, so code reads <c>Time.Delta</c> or <c>Settings.Save()</c>.</summary>
public static class Ambient
{
    public static Clock Time => World.Current.Clock;

    public static SceneDirector Scenes => World.Current.Scenes;

    public static PhysicsWorld Physics => World.Current.Physics;

    public static GraphicsState Graphics => World.Current.Graphics;

    public static AssetCatalogue Assets => World.Current.Assets;

    public static SettingsStore Settings => World.Current.Settings;

    /// <summary>The generator that the rules share. What is only seen or heard draws from an <see cref="Rng"/> of its own.</summary>
    public static Rng Dice => World.Current.Rng;

    public static HostServices Host => World.Current.Host;
}

namespace Orchavel.Content;

/// <summary>Gives a new world the game's assets and scenes.</summary>
public static class GameContent
{
    /// <summary>Fills the asset catalogue, defines the scenes and asks for the first one.</summary>
    public static void Install()
    {
    }
}

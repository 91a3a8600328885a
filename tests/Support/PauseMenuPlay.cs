using Orchavel.Playtest;

namespace Orchavel.Tests;

/// <summary>Works the pause pages as a player does.</summary>
public static class PauseMenuPlay
{
    /// <summary>The page on show.</summary>
    public static PauseScreen Page => PauseManager.Required.CurrentScreen ?? throw new InvalidOperationException("No page is open.");

    public static string? Highlighted => Assert.Single(Page.Node.GetAllInTree<Button>(), button => button.IsHighlighted).Node.Name;

    /// <summary>Clicks buttons by their names, one after the other.</summary>
    public static void Click(this TestGame game, params string[] buttons)
    {
        foreach (string name in buttons)
        {
            var button = Page.Node.FindInTree(name) ?? throw new InvalidOperationException($"'{Page.Node}' shows no {name}.");
            game.Driver.Pointer = Driver.ViewPointOf(button.Position);
            game.Press(Keys.MouseLeft);
        }
    }

    /// <summary>Taps keys one after the other, with a rest after each.</summary>
    public static void Press(this TestGame game, params Keys[] keys)
    {
        foreach (var key in keys)
        {
            game.Driver.Tap(key);
            game.RunFrames(2);
        }
    }
}

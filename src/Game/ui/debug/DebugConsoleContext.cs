namespace Corvanta.Tazmo.Debugging.Console;

/// <summary>One menu of the debug console: a list of actions, each of which may lead to another menu.</summary>
public abstract class DebugConsoleContext
{
    /// <summary>Does something, and names the menu to show next, or null to stay in this one.</summary>
    public delegate DebugConsoleContext? OnAction();

    /// <summary>Null or empty for a menu without buttons.</summary>
    public abstract ActionItem[]? GetActions();

    /// <param name="Title">The button's text, shown as it stands.</param>
    public readonly record struct ActionItem(string Title, OnAction Callback);
}

/// <summary>Closes the console.</summary>
public sealed class DebugContextEnd : DebugConsoleContext
{
    public override ActionItem[]? GetActions() => null;
}

namespace Corvanta.Tazmo.Debugging.Console;

/// <summary>Sets the stored override that the platform provider reads in place of the account's age.</summary>
public sealed class DebugContextAgeRestrictionMenu : DebugConsoleContext
{
    public const string UseKey = "UseDebugAgeRestriction";
    public const string ValueKey = "DebugAgeRestrictionValue";

    public override ActionItem[] GetActions() =>
    [
        new("Use Debug Age Restriction", () => Store(UseKey, 1)),
        new("Disable Debug Age Restriction", () => Store(UseKey, 0)),
        new("Set Debug Age Restriction to true", () => Store(ValueKey, 1)),
        new("Set Debug Age Restriction to false", () => Store(ValueKey, 0)),
        new("Back", () => new DebugContextMainMenu()),
    ];

    // Saved with everything else, as the settings are at quit.
    private static DebugConsoleContext? Store(string key, int value)
    {
        Settings.SetInt(key, value);
        return null;
    }
}

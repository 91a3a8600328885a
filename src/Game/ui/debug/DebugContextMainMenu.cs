namespace Corvanta.Tazmo.Debugging.Console;

/// <summary>The console's first menu. It offers only what the scene has.</summary>
public sealed class DebugContextMainMenu : DebugConsoleContext
{
    public override ActionItem[] GetActions()
    {
        List<ActionItem> actions = [];
        if (EnvironmentManager.Instance is DynamicEnvironmentManager)
            actions.Add(new("Environment", () => new DebugContextWeatherSystemMenu()));
        if (GameService.Instance.InventoryService.IsReady)
            actions.Add(new("Blades", () => new DebugContextBladesMenu()));

        actions.Add(new("AgeRestriction", () => new DebugContextAgeRestrictionMenu()));
        actions.Add(new("Back", () => new DebugContextEnd()));
        return [.. actions];
    }
}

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

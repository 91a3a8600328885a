/*
 * Builds the entries anew on each call, so the sky and blade entries follow the scene and the
 * inventory as they are then, while the other two are always listed. A submenu is created only
 * when its entry's delegate runs.
 */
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

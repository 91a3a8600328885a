/*
 * Lists day, night and one entry for each weather state while the scene's manager is a dynamic
 * one, and otherwise only the way back. The entries act on the manager found when the list was
 * built.
 */
namespace Corvanta.Tazmo.Debugging.Console;

/// <summary>Sets the time of day and the weather, where the scene has a changing sky.</summary>
public sealed class DebugContextWeatherSystemMenu : DebugConsoleContext
{
    private readonly string[] m_weatherStates =
        ["Default", "Clear", "Foggy", "Overcast", "LightRain", "MediumRain", "HeavyRain", "Storm", "SnowLight", "SnowMedium", "SnowHeavy"];

    public override ActionItem[] GetActions()
    {
        List<ActionItem> actions = [];
        if (EnvironmentManager.Instance is DynamicEnvironmentManager environment)
        {
            actions.Add(new("Day", () => Stay(() => environment.SeyDayNightMode(true))));
            actions.Add(new("Night", () => Stay(() => environment.SeyDayNightMode(false))));
            foreach (string state in m_weatherStates)
                actions.Add(new("-> " + state, () => Stay(() => environment.ForceWeather(state))));
        }

        actions.Add(new("Back", () => new DebugContextMainMenu()));
        return [.. actions];
    }

    /// <summary>
    /// Fits a plain action to an entry's delegate by returning null, where Back returns a new
    /// context.
    /// </summary>
    private static DebugConsoleContext? Stay(Action action)
    {
        action();
        return null;
    }
}

namespace Corvanta.Tazmo.Debugging.Console;

/// <summary>Lists every blade of the catalogue, locked ones too.</summary>
public sealed class DebugContextBladesMenu : DebugConsoleContext
{
    public override ActionItem[] GetActions()
    {
        List<ActionItem> actions = [];
        foreach (var config in GameService.Instance.InventoryService.BladeConfigs)
            actions.Add(new($"{config.m_name}({(config.IsUnlocked() ? "Unlocked" : "Locked")})", () => new DebugContextBladeAssignMenu(config)));

        actions.Add(new("Back", () => new DebugContextMainMenu()));
        return [.. actions];
    }
}

/// <summary>Puts one blade into either hand or both, whether it is unlocked or not, until the blades are next reset.</summary>
public sealed class DebugContextBladeAssignMenu(BladeConfig config) : DebugConsoleContext
{
    public const short ASSIGN_LEFT = 1;
    public const short ASSIGN_RIGHT = 2;

    private readonly BladeConfig m_config = config;

    public override ActionItem[] GetActions() =>
    [
        new("Assign left", () => AssignBlade(ASSIGN_LEFT)),
        new("Assign right", () => AssignBlade(ASSIGN_RIGHT)),
        new("Assign both", () => AssignBlade(ASSIGN_LEFT | ASSIGN_RIGHT)),
        new("Back", () => new DebugContextBladesMenu()),
    ];

    private DebugContextBladesMenu AssignBlade(int flags)
    {
        // A hand holds its blade by itself, so each hand gets an instance of its own.
        if ((flags & ASSIGN_LEFT) != 0)
            Load(isRight: false);
        if ((flags & ASSIGN_RIGHT) != 0)
            Load(isRight: true);

        return new DebugContextBladesMenu();
    }

    private void Load(bool isRight)
    {
        var host = GameService.Instance;
        host.StartRoutine(m_config.LoadAndInstantiateAssetAsync(host, blade =>
        {
            if (blade is null)
                Log.Error("DebugContextBladeAssignMenu:: Failed to load blade asset!");
            else if (BladeManager.Instance is { } manager)
                manager.ChangeBlade(isRight, blade, save: false);
            else
                blade.Node.Destroy();
        }));
    }
}

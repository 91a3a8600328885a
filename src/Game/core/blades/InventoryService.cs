namespace Corvanta.Tazmo.System.Inventory;

/// <summary>The catalogue of blades: which there are, which the player may use and which they have seen.</summary>
public sealed class InventoryService : Component
{
    /// <summary>The label of the blade configurations in the asset catalogue.</summary>
    public const string BladeLabel = "BladeConfig";

    public bool IsReady { get; private set; }

    /// <summary>In the order of the asset catalogue; empty until <see cref="IsReady"/>.</summary>
    public BladeConfig[] BladeConfigs { get; private set; } = [];

    public BladeConfig? FindBladeConfig(ulong id) => Array.Find(BladeConfigs, blade => blade.Id == id);

    public bool IsBladeAvailable(BladeConfig blade) => blade.IsUnlocked();

    public bool HasBladeBeenSeen(BladeConfig blade) => blade.Id == BladeConfig.DEFAULT_BLADE_ID || Settings.GetInt(SeenKey(blade)) == 1;

    public void SetBladeAsSeen(BladeConfig blade)
    {
        Settings.SetInt(SeenKey(blade), 1);
        Settings.Save();
    }

    protected override void OnStart() => StartRoutine(LoadCatalogue());

    private static string SeenKey(BladeConfig blade) => $"Inventory_Seen_{blade.Id}";

    private IEnumerator<Wait> LoadCatalogue()
    {
        Log.Info("Loading blade configurations...");
        var load = Assets.LoadLabelled<BladeConfig>(BladeLabel);
        while (!load.IsDone)
            yield return Wait.Frame;

        BladeConfigs = [.. load.Result];
        if (BladeConfigs.Length > 0)
            Log.Info($"Loaded {BladeConfigs.Length} blade configurations.");
        else
            Log.Error("No blade configurations found!");

        foreach (var blade in BladeConfigs)
            blade.Init(GameService.Instance.GameConfig);

        IsReady = true;
    }
}

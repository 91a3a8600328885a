namespace Corvanta.Tazmo.System;

/// <summary>The host of the services that outlive a scene load. It is created on first access and ends with a full restart.</summary>
public sealed class GameService : Component
{
    private const string HostName = "GameService";

    private static readonly PerWorld<GameService?> s_instance = new(() => null);

    public static GameService Instance
    {
        get
        {
            if (s_instance.Value is { } live && live.Exists())
                return live;

            var host = new Node(HostName).Add(new GameService());
            host.Node.KeepAcrossScenes();
            return s_instance.Value = host;
        }
    }

    /// <summary>Whether the configuration load has ended and both services exist.</summary>
    public bool IsInitialised { get; private set; }

    /// <summary>Null until it is loaded, and for good when the asset is missing.</summary>
    public GameConfig? GameConfig { get; private set; }

    /// <summary>Only once <see cref="IsInitialised"/>.</summary>
    public InventoryService InventoryService { get => field ?? throw NotInitialised(); private set; }

    /// <summary>Only once <see cref="IsInitialised"/>.</summary>
    public TimeService TimeService { get => field ?? throw NotInitialised(); private set; }

    /// <summary>Steps that wait until the host is initialised, creating it if need be.</summary>
    public static IEnumerator<Wait> WaitUntilInitialised()
    {
        while (!Instance.IsInitialised)
            yield return Wait.Frame;
    }

    protected override void OnCreate()
    {
        if (s_instance.Value.Exists() && s_instance.Value != this)
            throw new InvalidOperationException("Only one instance of GameService should exist at anytime");
    }

    protected override void OnStart() => StartRoutine(Initialise());

    private static InvalidOperationException NotInitialised() => new("GameService is not initialised yet.");

    private IEnumerator<Wait> Initialise()
    {
        yield return Wait.For(GameConfig.GetGameConfigAsync(config => GameConfig = config));

        InventoryService = Node.Add(new InventoryService());
        TimeService = Node.Add(new TimeService());
        IsInitialised = true;
    }
}

/// <summary>
/// The base of the scene-level managers. A manager that overrides the creation, destruction or quit hook replaces the base one:
/// <see cref="Instance"/> searches whenever nothing live is registered, so it is found all the same.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static readonly PerWorld<T?> instance = new(() => null);

    /// <summary>The registered manager, else the first active one, else null. Setting it has no effect while one is registered.</summary>
    public static T? Instance
    {
        get => exists ? instance.Value : instance.Value = Scenes.Find<T>();
        set
        {
            if (!exists)
                instance.Value = value;
        }
    }

    /// <summary>The manager, for callers that cannot run without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    /// <summary>Whether a live manager is registered. Does not search.</summary>
    public static bool exists => instance.Value.Exists();

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy() => instance.Value = null;

    protected override void OnQuit() => instance.Value = null;
}

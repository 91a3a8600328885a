namespace Orchavel.Engine;

/// <summary>A loaded set of root nodes that end together.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>False once a load has replaced the scene.</summary>
    public bool IsLoaded { get; internal set; } = true;

    internal void AddRoot(Node node) => roots.Add(node);

    internal void RemoveRoot(Node node) => roots.Remove(node);
}

/// <summary>A scene that can be loaded: its name and a function that builds its dormant roots.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<Node>> Build);

/// <summary>A load in progress. The scene is built in one frame and replaces the loaded scenes in a later one.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stops while activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(SceneDefinition definition) => Definition = definition;

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : Roots is null ? 0 : ReadyProgress;

    internal SceneDefinition Definition { get; }

    internal Node[]? Roots { get; set; }
}

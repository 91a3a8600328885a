namespace Orchavel.Engine;

/// <summary>Holds the loaded scenes: loads and replaces them, finds things in them and carries out destruction.</summary>
public sealed class SceneDirector
{
    private readonly List<SceneDefinition> definitions = [];
    private readonly List<Scene> loaded = [];
    private readonly List<(Node Node, double Due)> doomedNodes = [];
    private readonly Queue<Component> doomedComponents = [];
    private SceneLoad? load;

    internal SceneDirector()
    {
        loaded.Add(Kept);
        Active = Create("Empty");
    }

    /// <summary>Raised after a loaded scene's creation and enabling hooks.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>The scene that new root nodes go to.</summary>
    public Scene Active { get; private set; }

    /// <summary>Every loaded scene, starting with the one that holds the kept nodes.</summary>
    public IReadOnlyList<Scene> All => loaded;

    internal Scene Kept { get; } = new("Kept");

    /// <summary>Makes a scene loadable by its name, and by its index in the order of definition.</summary>
    public void Define(SceneDefinition definition) => definitions.Add(definition);

    /// <summary>Adds an empty scene beside the loaded ones. The next load replaces it too.</summary>
    public Scene Create(string name)
    {
        var scene = new Scene(name);
        loaded.Add(scene);
        return scene;
    }

    /// <summary>Replaces all scenes at the start of the next frame, unless the returned load is told to hold back.</summary>
    public SceneLoad Load(int index) => load = new SceneLoad(definitions[index]);

    /// <inheritdoc cref="Load(int)"/>
    public SceneLoad Load(string name)
    {
        int index = definitions.FindIndex(definition => definition.Name == name);
        return index >= 0 ? Load(index) : throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
    }

    /// <summary>The first such component on an active node.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var scene in loaded)
        {
            for (int i = 0; i < scene.Roots.Count; i++)
            {
                if (scene.Roots[i].IsActive && scene.Roots[i].GetInTree<T>() is { } found)
                    return found;
            }
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots())
        {
            if (includeInactive || root.IsActive)
                root.CollectInTree(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first active node of that name.</summary>
    public Node? FindNode(string name) =>
        Roots().Where(root => root.IsActive).Select(root => root.FindInTree(name)).FirstOrDefault(found => found is not null);

    /// <summary>A snapshot of the roots of all loaded scenes, the kept ones included.</summary>
    public List<Node> Roots() => [.. loaded.SelectMany(scene => scene.Roots)];

    internal void Doom(Node node, float afterSeconds) => doomedNodes.Add((node, Time.PreciseNow + afterSeconds));

    internal void Doom(Component component) => doomedComponents.Enqueue(component);

    internal void DestroyPending()
    {
        // Destruction hooks may doom more, so the list can grow while it is walked.
        int kept = 0;
        for (int i = 0; i < doomedNodes.Count; i++)
        {
            var (node, due) = doomedNodes[i];
            if (due <= Time.PreciseNow)
                node.DestroyNow();
            else if (node.Exists())
                doomedNodes[kept++] = (node, due);
        }

        doomedNodes.RemoveRange(kept, doomedNodes.Count - kept);

        while (doomedComponents.TryDequeue(out var component))
            component.DestroyNow();
    }

    internal void AdvanceLoad()
    {
        if (load is not { } current)
            return;

        current.Roots ??= [.. current.Definition.Build()];
        if (!current.AllowActivation)
            return;

        load = null;
        Unload(loaded.FindAll(scene => scene != Kept));
        Active = Create(current.Definition.Name);
        foreach (var root in current.Roots)
            root.Link(null, Active);

        World.Current.Hooks.RefreshActivity(current.Roots);
        current.IsDone = true;
        Loaded?.Invoke(Active);
    }

    internal void DestroyEverything() => Unload([.. loaded]);

    private void Unload(List<Scene> scenes)
    {
        // All disabling hooks run before any destruction hook, while everything that they refer to still exists.
        foreach (var root in scenes.SelectMany(scene => scene.Roots).ToList())
            root.SetActive(false);

        // A hook may spawn something into a scene that is going.
        while (scenes.Find(scene => scene.Roots.Count > 0) is { } scene)
            scene.Roots[0].DestroyNow();

        foreach (var scene in scenes)
        {
            scene.IsLoaded = false;
            loaded.Remove(scene);
        }
    }
}

namespace Orchavel.Engine;

/// <summary>
/// A named object in the tree, with a pose and components. A new node is dormant: no hook runs on it until it is
/// spawned or put under a live node, so a whole tree can be built and linked first.
/// </summary>
public sealed partial class Node(string name)
{
    private readonly List<Node> children = [];

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public Layer Layer { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The children in order. Index it in per-frame code: enumerating allocates.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the node is in a scene, and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The scene that holds the node, or null while it is dormant.</summary>
    public Scene? Scene => Root.RootOf;

    /// <summary>The scene that lists this node as one of its roots.</summary>
    internal Scene? RootOf { get; private set; }

    internal bool IsDestroyed { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Switches the node off and on again, which restarts its components.</summary>
    public void Restart()
    {
        SetActive(false);
        SetActive(true);
    }

    /// <summary>Brings a dormant tree to life at the root of a scene, by default the active one.</summary>
    public Node Spawn(Scene? scene = null)
    {
        Link(null, scene ?? Scenes.Active);
        RefreshActivity();
        return this;
    }

    /// <summary>Moves the node to the root of the scene that no load replaces.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Spawn(Scenes.Kept);
    }

    /// <summary>Moves the node under another one, or with null to the root of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot be put under itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, parent is null ? Scene : null);
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = parent is null ? scale : DivideScale(scale, parent.WorldScale);
        }

        RefreshActivity();
    }

    /// <summary>Adds a child, which keeps its local pose, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Adds a new, empty child and returns it.</summary>
    public Node AddChild(string childName, Vector3 localPosition = default) =>
        AddChild(new Node(childName) { LocalPosition = localPosition });

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first direct child of that name.</summary>
    public Node? FindChild(string childName)
    {
        foreach (var child in children)
        {
            if (child.Name == childName)
                return child;
        }

        return null;
    }

    /// <summary>The first node of that name in this tree, depth first and starting with this one.</summary>
    public Node? FindInTree(string nodeName, bool includeInactive = false)
    {
        if (Name == nodeName)
            return this;

        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.FindInTree(nodeName, includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>A dormant copy of this tree with the same local pose. See <see cref="Component.OnCloned"/> for what is shared.</summary>
    public Node Clone()
    {
        var copy = new Node(Name)
        {
            Tag = Tag,
            Layer = Layer,
            ActiveSelf = ActiveSelf,
            LocalPosition = LocalPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };

        foreach (var component in components)
        {
            if (!component.IsDoomed)
                copy.Add(component.CloneDetached());
        }

        foreach (var child in children)
            copy.AddChild(child.Clone());

        return copy;
    }

    /// <summary>
    /// Destroys this tree at the end of the frame, or of the first frame after a delay in game time. A dormant one has no
    /// frame to wait for, and goes at once without touching the world.
    /// </summary>
    public void Destroy(float afterSeconds = 0)
    {
        if (Scene is null && afterSeconds <= 0)
            DestroyNow();
        else
            Scenes.Doom(this, afterSeconds);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        DestroyTree();
        Link(null, null);
    }

    /// <summary>Changes the node's place in the tree without running any hook.</summary>
    internal void Link(Node? parent, Scene? scene)
    {
        Parent?.children.Remove(this);
        RootOf?.RemoveRoot(this);
        (Parent, RootOf) = (parent, scene);
        parent?.children.Add(this);
        scene?.AddRoot(this);
        InvalidatePose();
    }

    /// <summary>Works out who is active now, and collects the components whose node changed.</summary>
    internal void MarkActivity(List<Component> affected)
    {
        bool active = ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? RootOf is not null);
        if (active == IsActive)
            return;

        IsActive = active;
        foreach (var component in components)
            affected.Add(component);
        foreach (var child in children)
            child.MarkActivity(affected);
    }

    private void RefreshActivity()
    {
        // Dormant trees are built without a world.
        if (IsActive || Scene is not null)
            World.Current.Hooks.RefreshActivity([this]);
    }

    private void DestroyTree()
    {
        // By index: a destruction hook may still add or move things.
        for (int i = 0; i < components.Count; i++)
            components[i].End();
        while (children.Count > 0)
            children[^1].DestroyNow();

        IsDestroyed = true;
    }
}

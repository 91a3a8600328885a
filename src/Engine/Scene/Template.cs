namespace Orchavel.Engine;

/// <summary>A recipe for a tree of nodes: a function that builds it linked and dormant.</summary>
public class Template(Func<Node> build)
{
    /// <summary>A dormant instance for reading the template's own values. It is never spawned.</summary>
    public Node Prototype => field ??= build();

    /// <summary>A new dormant instance, to be placed and adjusted before it is spawned or added to a parent.</summary>
    public Node Build() => build();

    /// <summary>A new live instance with the template's local pose, under a parent or at the root of the active scene.</summary>
    public Node Instantiate(Node? parent = null) => parent?.AddChild(build()) ?? build().Spawn();

    /// <summary>A new live instance at a world pose.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var instance = build();
        instance.SetPose(position, rotation);
        if (parent is null)
            return instance.Spawn();

        instance.SetParent(parent);
        return instance;
    }
}

/// <summary>A template whose root is known to carry a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<T> build) : Template(() => build().Node) where T : Component
{
    public new T Prototype => base.Prototype.Require<T>();

    public new T Build() => build();

    public new T Instantiate(Node? parent = null) => base.Instantiate(parent).Require<T>();
}

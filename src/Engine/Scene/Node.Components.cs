namespace Orchavel.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    /// <summary>The components in order. Index it in per-frame code: enumerating allocates.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component and returns it. On an active node its creation and enabling hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that content must have put on this node.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first such component on this node or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or, depth first, on a descendant that is switched on.</summary>
    public T? GetInTree<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInTree<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every such component on this node and, depth first, on the descendants that are switched on.</summary>
    public List<T> GetAllInTree<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInTree(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInTree"/>, appending to a list that the caller reuses.</summary>
    public void CollectInTree<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectInTree(found, includeInactive);
        }
    }

    internal void Remove(Component component) => components.Remove(component);
}

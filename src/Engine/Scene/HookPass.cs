using System.Reflection;

namespace Orchavel.Engine;

/// <summary>The running components that override one repeating hook, in their order. Hooks may enable and disable any of them.</summary>
internal sealed class HookPass(Hook hook, string methodName)
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> newcomers = [];
    private readonly Dictionary<Type, bool> overriders = [];

    /// <summary>Includes the component from the next run of this pass on.</summary>
    public void Enrol(Component component)
    {
        if (Overrides(component.GetType()))
            newcomers.Add(new Entry(component, component.Enabling, component.Order));
    }

    public void Run()
    {
        AdmitNewcomers();

        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!entry.Component.IsRunning || entry.Component.Enabling != entry.Enabling)
                continue;

            entries[kept++] = entry;
            entry.Component.Notify(hook);
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private void AdmitNewcomers()
    {
        foreach (var entry in newcomers)
        {
            if (!entry.Component.IsRunning)
                continue;

            int index = entries.Count;
            while (index > 0 && entries[index - 1].Order > entry.Order)
                index--;
            entries.Insert(index, entry);
        }

        newcomers.Clear();
    }

    // Asked once per class, so that the many components without this hook cost nothing per frame.
    private bool Overrides(Type type)
    {
        if (!overriders.TryGetValue(type, out bool overrides))
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overriders[type] = overrides = method?.DeclaringType != typeof(Component);
        }

        return overrides;
    }

    private readonly record struct Entry(Component Component, int Enabling, int Order);
}

namespace Orchavel.Engine;

/// <summary>
/// Static state that starts afresh with each <see cref="World"/>. It outlives scene loads and restarts within a run, and
/// nothing of one run (or test) reaches the next.
/// </summary>
public sealed class PerWorld<T>(Func<T> create)
{
    public ref T Value
    {
        get
        {
            var statics = World.Current.Statics;
            if (!statics.TryGetValue(this, out object? cell))
                statics[this] = cell = new Cell { Value = create() };

            return ref ((Cell)cell).Value;
        }
    }

    private sealed class Cell
    {
        public required T Value;
    }
}

public sealed partial class ObjectPooler
{
    /// <summary>Whether any fruit is in flight and whole. Does not allocate.</summary>
    public bool AnyFruitAlive()
    {
        foreach (var pool in m_objectPools.Values)
        {
            foreach (var instance in pool.m_instances)
            {
                // IsActive is tested first, so instances resting in the ring cost no component
                // lookup.
                if (instance.IsActive && instance.Get<Fruit>() is { } fruit && IsAlive(fruit))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Builds a new list on each call, so the caller may slice or deactivate fruit while walking
    /// it.
    /// </summary>
    public List<Fruit> GetAliveFruit() => [.. Pooled<Fruit>().Where(IsAlive)];

    public List<Bomb> GetAliveBombs() => [.. Pooled<Bomb>().Where(bomb => bomb.IsRunning && bomb.CanExplode())];

    private static bool IsAlive(Fruit fruit) => fruit.IsRunning && !fruit.HasBeenDroppedOrSliced() && !fruit.IsSkewered();

    /// <summary>
    /// Evaluated lazily, as the caller enumerates; OfType drops the nulls that come from instances
    /// without a T.
    /// </summary>
    private IEnumerable<T> Pooled<T>() where T : Component =>
        m_objectPools.Values.SelectMany(pool => pool.m_instances).Select(instance => instance.Get<T>()).OfType<T>();
}

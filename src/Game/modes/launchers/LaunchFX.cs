/// <summary>What cannons and towers share: a kick, and a puff at the muzzle.</summary>
public abstract class LaunchFX : Component
{
    /// <summary>From the kicking part to the puff, along that part's own axes.</summary>
    public Vector3 effectOffset = Vector3.UnitY;

    protected static Animator? Kick(Node cannon)
    {
        var animator = cannon.GetInTree<Animator>();
        animator?.Play("Shoot", 0);
        return animator;
    }

    protected static void Puff(Vector3 position, Quaternion rotation) => PooledEffects.Show("FruitLaunchEffect", position, rotation);

    protected void PuffAtMuzzleOf(Animator? kicking)
    {
        if (kicking?.Node is { } barrel)
            Puff(barrel.Position + barrel.Rotation.Rotate(effectOffset), barrel.Rotation);
    }

    protected void RestartChildren()
    {
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Restart();
    }
}

/// <summary>A row of cannons: its children, from left to right.</summary>
public class CannonSpawnFX : LaunchFX
{
    /// <summary>Fires the cannon at a launch fraction. With <paramref name="enableChild"/> the cannons bring their own effects.</summary>
    public void SpawnFX(float delta, bool enableChild)
    {
        int count = Node.Children.Count;
        if (count == 0)
            return;

        // Restarted first: a restart would cut the kick short.
        if (enableChild)
            RestartChildren();

        float alongRow = delta - WaveManager.FirstCannonFraction + WaveManager.FractionPerCannon / 2;
        var animator = Kick(Node.Children[Math.Clamp((int)(alongRow * count), 0, count - 1)]);
        if (!enableChild)
            PuffAtMuzzleOf(animator);
    }
}

/// <summary>A single tower that all of a launcher's throws come from.</summary>
public class TowerSpawnFX : LaunchFX
{
    /// <summary>The tower's own effect, which also marks where the pooled puff appears.</summary>
    public Node? m_enableChildObject;

    public void SpawnFX(bool enableChild)
    {
        if (enableChild && m_enableChildObject is not null)
            m_enableChildObject.Restart();
        else if (enableChild)
            RestartChildren();

        var animator = Kick(Node);
        if (enableChild)
            return;

        if (m_enableChildObject is not null)
            Puff(m_enableChildObject.Position, m_enableChildObject.Rotation);
        else
            PuffAtMuzzleOf(animator);
    }
}

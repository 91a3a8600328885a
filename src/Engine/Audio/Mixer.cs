namespace Orchavel.Engine;

/// <summary>A set of groups, and the snapshots that set all their levels at once. It begins at the first snapshot.</summary>
public sealed class Mixer(MixerGroup[] groups, MixerSnapshot[] snapshots) : Component
{
    private readonly GroupLevel[] blendStart = new GroupLevel[groups.Length];
    private MixerSnapshot? target;
    private float blendSeconds;
    private float elapsed;

    public MixerGroup? FindGroup(string name) => Array.Find(groups, group => group.Name == name);

    public MixerSnapshot? FindSnapshot(string name) => Array.Find(snapshots, snapshot => snapshot.Name == name);

    /// <summary>Moves from the present levels to a snapshot's, in real time.</summary>
    public void BlendTo(MixerSnapshot snapshot, float seconds)
    {
        for (int i = 0; i < groups.Length; i++)
            blendStart[i] = groups[i].Level;

        (target, blendSeconds, elapsed) = (snapshot, seconds, 0);
        ApplyBlend();
    }

    protected override void OnCreate()
    {
        if (snapshots.Length > 0)
            BlendTo(snapshots[0], 0);
    }

    protected override void OnLateFrame()
    {
        elapsed += Time.RealDelta;
        ApplyBlend();
    }

    private void ApplyBlend()
    {
        if (target is null)
            return;

        float t = elapsed >= blendSeconds ? 1 : elapsed / blendSeconds;
        for (int i = 0; i < groups.Length; i++)
            groups[i].Level = GroupLevel.Blend(blendStart[i], target.LevelOf(groups[i]), t);

        if (t >= 1)
            target = null;
    }
}

/// <summary>Levels for the groups of a mixer. A group that it leaves out passes its sound unchanged.</summary>
public sealed class MixerSnapshot(string name, Dictionary<MixerGroup, GroupLevel> levels)
{
    public string Name { get; } = name;

    internal GroupLevel LevelOf(MixerGroup group) => levels.GetValueOrDefault(group, GroupLevel.Unchanged);
}

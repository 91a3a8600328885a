namespace Orchavel.Engine;

/// <summary>Voices that are turned up, down or muffled together, and with their parent.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent = null)
{
    private float volumeGain = 1;

    public string Name { get; } = name;

    /// <summary>A volume that snapshots leave alone: the one for a player's settings.</summary>
    public float VolumeDecibels
    {
        get;
        set => (field, volumeGain) = (value, Decibels.ToGain(value));
    }

    /// <summary>The factor on this group's voices, with its parents'.</summary>
    public float Gain => volumeGain * Level.Gain * (parent?.Gain ?? 1);

    /// <summary>Hertz above which this group's voices are muffled, by it or by its parents.</summary>
    public float Cutoff => Math.Min(Level.Cutoff, parent?.Cutoff ?? GroupLevel.OpenCutoff);

    internal GroupLevel Level { get; set; } = GroupLevel.Unchanged;
}

/// <summary>What a snapshot does to a group: a factor, and the hertz above which it is muffled.</summary>
public readonly record struct GroupLevel(float Gain, float Cutoff = GroupLevel.OpenCutoff)
{
    public const float OpenCutoff = 20000;

    public static GroupLevel Unchanged => new(1);

    /// <summary>The cutoff moves by equal musical steps, as the ear hears it.</summary>
    internal static GroupLevel Blend(GroupLevel from, GroupLevel to, float t) =>
        t >= 1 ? to : new(Maths.Mix(from.Gain, to.Gain, t), from.Cutoff * MathF.Pow(to.Cutoff / from.Cutoff, t));
}

public static class Decibels
{
    /// <summary>At and below this there is no sound at all.</summary>
    public const float Silence = -80;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);
}

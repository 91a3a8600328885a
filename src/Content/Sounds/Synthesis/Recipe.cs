using System.Runtime.InteropServices;

namespace Orchavel.Content.Synthesis;

/// <summary>How the clips of one sound are made.</summary>
/// <param name="Seconds">The length of each clip.</param>
/// <param name="Level">
/// Loudness in decibels below full scale. The balance of the mix is set here, since the rules overwrite some volumes.
/// </param>
/// <param name="Record">Lays the waves down.</param>
internal record Recipe(float Seconds, float Level, Action<Take> Record)
{
    /// <summary>Changes whenever the code that makes the sounds might have.</summary>
    private static readonly byte[] Edition = typeof(Recipe).Module.ModuleVersionId.ToByteArray();

    public int Takes { get; init; } = 1;

    public bool Loops { get; init; }

    public bool IsStereo { get; init; }

    /// <summary>How much echo there is, from 0 to about 1.</summary>
    public float Room { get; init; } = 0.1f;

    /// <summary>The clips, not yet synthesised. The name seeds them, so they are the same in every run.</summary>
    public SoundClip[] Clips(string name) =>
        [.. Enumerable.Range(0, Takes).Select(number => Clip(Takes == 1 ? name : $"{name}-{number + 1}", number))];

    private SoundClip Clip(string name, int number) => new(name, Seconds, IsStereo, () =>
    {
        byte[] bytes = BakeCache.BesideProgram.GetOrBake($"sound-{name}.pcm", Edition, () => Synthesise(name, number));
        return MemoryMarshal.Cast<byte, short>(bytes).ToArray();
    });

    private byte[] Synthesise(string name, int number)
    {
        int seed = name.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter));
        var take = new Take(number, seed, Seconds, Loops, IsStereo);
        Record(take);
        return MemoryMarshal.AsBytes(Mastering.Finish(take, this).AsSpan()).ToArray();
    }
}

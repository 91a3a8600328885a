namespace Orchavel.Desktop;

/// <summary>Something that takes up memory on the graphics card.</summary>
internal abstract class GpuResource : IDisposable
{
    public abstract long Bytes { get; }

    /// <summary>The number of the last picture that used it.</summary>
    public long LastUse { get; set; }

    public abstract void Dispose();
}

/// <summary>
/// The graphics card's copies of meshes or textures. Labels and cuts make new ones all the time, so those that lie unused
/// are freed, oldest first, once they exceed an allowance; what fits in it is spared a second upload.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(long idleAllowance) : IDisposable
    where TSource : class
    where TCopy : GpuResource
{
    private const int PicturesPerSweep = 120;

    /// <summary>Even the smallest copy costs the driver something.</summary>
    private const long LeastBytes = 16 << 10;

    private readonly Dictionary<TSource, TCopy> copies = [];
    private readonly PriorityQueue<TSource, long> idle = new();
    private long picture;

    /// <summary>The copy, if there is one, which thereby counts as used.</summary>
    public TCopy? Use(TSource source)
    {
        var copy = copies.GetValueOrDefault(source);
        copy?.LastUse = picture;
        return copy;
    }

    public TCopy Add(TSource source, TCopy copy)
    {
        copy.LastUse = picture;
        copies.Add(source, copy);
        return copy;
    }

    public void EndPicture()
    {
        if (++picture % PicturesPerSweep != 0)
            return;

        long idleBytes = 0;
        foreach (var (source, copy) in copies)
        {
            if (picture - copy.LastUse > PicturesPerSweep)
            {
                idle.Enqueue(source, copy.LastUse);
                idleBytes += Math.Max(copy.Bytes, LeastBytes);
            }
        }

        while (idleBytes > idleAllowance && copies.Remove(idle.Dequeue(), out var oldest))
        {
            idleBytes -= Math.Max(oldest.Bytes, LeastBytes);
            oldest.Dispose();
        }

        idle.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.Dispose();

        copies.Clear();
    }
}

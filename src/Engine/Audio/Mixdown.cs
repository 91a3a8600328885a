namespace Orchavel.Engine;

/// <summary>The sum of a world's voices as a stereo stream. The world feeds it between frames, and one other thread may read it.</summary>
public sealed class Mixdown
{
    public const int SampleRate = 48000;

    internal const int BlockFrames = 128;

    private const int ChannelCount = 64;

    private readonly Channel[] channels = [.. Enumerable.Range(0, ChannelCount).Select(_ => new Channel())];
    private readonly Limiter limiter = new();
    private readonly Vector2[] block = new Vector2[BlockFrames];
    private int blockFramesRead = BlockFrames;
    private volatile bool isSuspended;

    internal Mixdown()
    {
    }

    /// <summary>Holds every channel where it is.</summary>
    internal bool IsSuspended
    {
        get => isSuspended;
        set => isSuspended = value;
    }

    /// <summary>Fills frames of left (x) and right (y), always within −1 to 1. Allocates nothing.</summary>
    public void Read(Span<Vector2> frames)
    {
        while (!frames.IsEmpty)
        {
            if (blockFramesRead == BlockFrames)
                MixBlock();

            int count = Math.Min(frames.Length, BlockFrames - blockFramesRead);
            block.AsSpan(blockFramesRead, count).CopyTo(frames);
            blockFramesRead += count;
            frames = frames[count..];
        }
    }

    /// <summary>A channel set to the start of a clip, or null when all are taken.</summary>
    internal Channel? Open(SoundClip clip)
    {
        clip.Request();
        foreach (var channel in channels)
        {
            if (channel.TryOpen(clip))
                return channel;
        }

        return null;
    }

    private void MixBlock()
    {
        Array.Clear(block);
        foreach (var channel in channels)
            channel.AddTo(block, IsSuspended);

        limiter.Process(block);
        blockFramesRead = 0;
    }
}

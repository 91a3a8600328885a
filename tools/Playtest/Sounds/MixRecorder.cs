using System.Runtime.InteropServices;

namespace Orchavel.Playtest;

/// <summary>An output that keeps what a player would have heard.</summary>
public sealed class MixRecorder : IAudioOutput
{
    private readonly List<Vector2> frames = [];

    public Mixdown? Source { get; set; }

    /// <summary>Left (x) and right (y) at <see cref="Mixdown.SampleRate"/>.</summary>
    public ReadOnlySpan<Vector2> Frames => CollectionsMarshal.AsSpan(frames);

    /// <summary>Records the mix up to the end of the game frame that has just run.</summary>
    public void CatchUp()
    {
        int recorded = frames.Count;
        CollectionsMarshal.SetCount(frames, (int)(Time.Frame * Mixdown.SampleRate / Clock.FramesPerSecond));
        Source?.Read(CollectionsMarshal.AsSpan(frames)[recorded..]);
    }
}

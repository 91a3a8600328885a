namespace Orchavel.Engine;

/// <summary>The voices that play in a world. Without an output it only counts their time: nothing is made and nothing is mixed.</summary>
public sealed class AudioState
{
    private readonly List<Voice> voices = [];
    private readonly IAudioOutput? output;
    private readonly Mixdown? mixdown;

    internal AudioState(IAudioOutput? output)
    {
        this.output = output;
        output?.Source = mixdown = new Mixdown();
    }

    /// <summary>The playing voices, in the order in which they began.</summary>
    public IReadOnlyList<Voice> Voices => voices;

    /// <summary>Has clips made in the background, in this order, so that their first play is not missed.</summary>
    public void Preload(IEnumerable<SoundClip> clips)
    {
        if (mixdown is not null)
            SoundClip.LoadInBackground([.. clips]);
    }

    internal void Add(Voice voice) => voices.Add(voice);

    internal void Remove(Voice voice) => voices.Remove(voice);

    internal void SetSuspended(bool suspended) => mixdown?.IsSuspended = suspended;

    internal void Disconnect() => output?.Source = null;

    internal void Advance(Camera? listener)
    {
        if (mixdown is not null)
        {
            var pose = listener is null ? Pose.Identity : new Pose(listener.Node.Position, listener.Node.Rotation);
            foreach (var voice in voices)
                voice.Feed(mixdown, pose);
        }

        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Advance())
                voices.RemoveAt(i);
        }
    }
}

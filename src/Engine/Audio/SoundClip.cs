namespace Orchavel.Engine;

/// <summary>
/// A recording whose length is known at once and whose samples are made only when somebody listens. May be used from any thread.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 32000;

    private readonly Lazy<short[]> samples;
    private int isRequested;

    /// <param name="name">For logs and files.</param>
    /// <param name="seconds">The length at pitch 1.</param>
    /// <param name="isStereo">Whether each frame is a left and a right sample, or a single one.</param>
    /// <param name="make">Gives all <see cref="Frames"/>. Runs at most once, on any thread.</param>
    public SoundClip(string name, float seconds, bool isStereo, Func<short[]> make)
    {
        Name = name;
        Frames = FramesIn(seconds);
        Channels = isStereo ? 2 : 1;
        samples = new Lazy<short[]>(make);
    }

    public string Name { get; }

    public int Frames { get; }

    public int Channels { get; }

    public float Seconds => (float)Frames / SampleRate;

    /// <summary>The samples, or null while they are not made yet. Never waits.</summary>
    internal short[]? ReadySamples => samples.IsValueCreated ? samples.Value : null;

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    /// <summary>The samples, made on this thread if need be.</summary>
    public short[] Load() => samples.Value;

    /// <summary>Has the samples made one clip after the other, away from the calling thread.</summary>
    internal static void LoadInBackground(SoundClip[] clips) => Task.Factory.StartNew(
        () =>
        {
            try
            {
                foreach (var clip in clips)
                    clip.Load();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        },
        TaskCreationOptions.LongRunning);

    internal void Request()
    {
        if (!samples.IsValueCreated && Interlocked.Exchange(ref isRequested, 1) == 0)
            LoadInBackground([this]);
    }
}

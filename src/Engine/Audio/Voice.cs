namespace Orchavel.Engine;

/// <summary>
/// Plays a clip from its node. How long it plays is counted in frames of real time, so the rules see the same with or without an
/// output, and whatever the time scale.
/// </summary>
public sealed class Voice : Component
{
    private const float SpeedOfSound = 343;
    private const float MaxDopplerShift = 0.1f;

    // Even a sound at one side reaches both ears, and one inside the head has no side.
    private const float MaxPan = 0.75f;
    private const float HeadRadius = 0.5f;

    private Playback playback;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    public MixerGroup? Group { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The speed of play, from 0 to 3.</summary>
    public float Pitch
    {
        get;
        set => field = Math.Clamp(value, 0, 3);
    } = 1;

    /// <summary>Switching this off during play makes the current pass the last.</summary>
    public bool Loops { get; set; }

    /// <summary>Whether the sound has a side and fades with its distance from the camera, which is the listener.</summary>
    public bool IsPositional { get; set; }

    /// <summary>Metres within which a positional sound has its full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Metres at which a positional sound has fallen, linearly, to silence.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>How much approaching and receding bend the pitch that is heard; 1 is natural.</summary>
    public float DopplerLevel { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>From <see cref="Play"/> until the clip ends or is stopped, also while it is paused.</summary>
    public bool IsPlaying => playback.Clip is not null;

    public bool IsPaused => playback.IsPaused;

    /// <summary>Starts the clip from its beginning. Does nothing without a clip or on an inactive node.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        playback.Clip = Clip;
        World.Current.Audio.Add(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        playback.Channel?.FadeOut();
        playback = default;
        World.Current.Audio.Remove(this);
    }

    public void Pause() => playback.IsPaused = IsPlaying;

    public void Resume() => playback.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnCloned() => playback = default;

    /// <summary>Tells the mix how the voice sounds now.</summary>
    internal void Feed(Mixdown mixdown, Pose listener)
    {
        // A one-off sound that found every channel taken is not begun late.
        if (playback.Channel is null && (Loops || playback.Seconds == 0))
            playback.Channel = mixdown.Open(playback.Clip!);

        var (placement, doppler) = IsPositional ? Locate(listener) : (Vector2.One, 1);
        var gain = placement * Volume * (Group?.Gain ?? 1);
        playback.Channel?.Set(new ChannelSettings(gain, Pitch * doppler, Group?.Cutoff ?? GroupLevel.OpenCutoff, Loops, IsPaused));
    }

    /// <summary>Counts one frame of play, and tells whether the voice plays on.</summary>
    internal bool Advance()
    {
        if (!IsPaused)
            playback.Seconds += Clock.FrameSeconds * Pitch;

        float length = playback.Clip!.Seconds;
        if (playback.Seconds < length)
            return true;

        if (Loops)
        {
            playback.Seconds %= length;
            return true;
        }

        // Frames run in bursts, so the output may still be in the middle of the clip.
        playback.Channel?.PlayOut();
        playback = default;
        return false;
    }

    private (Vector2 Gain, float Doppler) Locate(Pose listener)
    {
        var offset = Quaternion.Conjugate(listener.Rotation).Rotate(Node.Position - listener.Position);
        float distance = offset.Length();
        float approach = ((playback.Distance ?? distance) - distance) / Clock.FrameSeconds;
        playback.Distance = distance;

        float pan = MaxPan * offset.X / Math.Max(distance, HeadRadius);
        float rollOff = distance <= MinDistance ? 1 : Maths.Fraction(MaxDistance, MinDistance, distance);
        float shift = Math.Clamp(DopplerLevel * approach / SpeedOfSound, -MaxDopplerShift, MaxDopplerShift);
        return (Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan)) * rollOff, 1 + shift);
    }

    private struct Playback
    {
        public SoundClip? Clip;
        public Channel? Channel;
        public double Seconds;
        public float? Distance;
        public bool IsPaused;
    }
}

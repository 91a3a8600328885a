/// <summary>Plays one sound from its node: when enabled, on request or at random intervals.</summary>
public class AudioPlayer : Component
{
    private const float HitchSeconds = 0.05f;

    /// <summary>The name of an <see cref="AudioType"/>.</summary>
    public string m_sound = nameof(AudioType.None);

    public Type m_playbackTiming = Type.PlayOnAwake;
    /// <summary>
    /// Handed to each play as its delay. With interval timing it is also added to the first
    /// countdown.
    /// </summary>
    public float m_playOnDelay;
    public float m_volumeModifier = 1;
    public float m_pitchModifier = 1;
    public float m_intervalMinTime = 1;
    public float m_intervalMaxTime = 5;

    /// <summary>The area reaches one local unit from the node, so the node's scale gives its size.</summary>
    public Shape m_playInArea = Shape.None;

    private AudioSound m_audioSound = new();
    /// <summary>
    /// May point to a source that no longer exists, so read it through Source.
    /// </summary>
    private AudioSourceObject? m_source;
    private bool m_isPaused;
    private float m_timer;
    /// <summary>
    /// How many slow frames the interval timer ignores. With 5 left, a frame of 0.2 seconds uses
    /// one up and leaves the timer alone; once none are left, such frames count in full.
    /// </summary>
    private int m_frameSkips = 5;
    private Node? locationObject;

    public enum Type
    {
        PlayOnAwake,
        PlayViaCode,
        PlayOnInterval,
    }

    public enum Shape
    {
        None,
        Sphere,
        Cube,
    }

    /// <summary>The source of the running play, or null.</summary>
    public AudioSourceObject? Source => m_source.Exists() ? m_source : null;

    /// <summary>Plays the sound; a loop that is already held is only resumed.</summary>
    public virtual void PlaySound(float fadeInSeconds = 0)
    {
        // Sound and volume are set afresh on each play, so changes to the public fields take
        // effect the next time.
        m_audioSound.SetSound(ChooseType());
        m_audioSound.SetVolume(m_volumeModifier);
        var location = ChooseLocation();

        if (Source?.IsLoop() == true)
            ResumeSound();
        else
            m_source =
                AudioManager.Instance?.PlaySound(location, m_audioSound, AudioPlaybackType.Random, m_pitchModifier, m_playOnDelay, this);

        if (fadeInSeconds > 0 && Source is { } source)
        {
            // Read after the play has started, so the fade ends at the volume that the play was
            // given. The source must be silenced before the fade is made, because AudioFade takes
            // its starting volume on construction.
            float volume = source.GetVolume();
            source.SetVolume(0);
            AudioManager.Instance?.FadeAudioClip(source, volume, fadeInSeconds);
        }
    }

    public virtual void StopSound(float fadeOutSeconds = 0) => Stop(fadeOutSeconds, thenDisable: false);

    /// <summary>Stops the sound and then disables this component.</summary>
    public virtual void StopSoundAndDeactivate(float fadeOutSeconds = 0) => Stop(fadeOutSeconds, thenDisable: true);

    /// <summary>Holds a loop where it is. It keeps its source meanwhile.</summary>
    public void PauseSound()
    {
        if (Source is not { } source || !source.IsLoop())
            return;

        source.GetAudioSource().Pause();
        m_isPaused = true;
    }

    public void ResumeSound()
    {
        // Does nothing for a loop that is not paused, so calling PlaySound repeatedly does not
        // restart a running loop.
        if (!m_isPaused || Source is not { } source)
            return;

        m_isPaused = false;
        source.GetAudioSource().Resume();
    }

    /// <summary>Forgets the source without stopping it.</summary>
    public void RemoveSound() => m_source = null;

    protected override void OnEnable()
    {
        if (m_playbackTiming == Type.PlayOnAwake)
            PlaySound(0);
        else if (m_playbackTiming == Type.PlayOnInterval)
            m_timer = m_playOnDelay + DrawInterval();
    }

    protected override void OnDisable() => StopSound(0);

    /// <summary>
    /// Gives the clone its own sound reference and no source, so stopping it cannot reach the sound
    /// of the player it was cloned from. A location node is made again when needed.
    /// </summary>
    protected override void OnCloned() => (m_audioSound, m_source, locationObject) = (new AudioSound(), null, null);

    protected override void OnFrame()
    {
        if (m_playbackTiming != Type.PlayOnInterval)
            return;

        // The timer runs only while nothing plays, so the interval is the silence between two
        // plays and not the time between their starts.
        if (m_frameSkips > 0 && Time.RealDelta > HitchSeconds)
            m_frameSkips--;
        else if (Source is null)
            CountDown();
        else if (Source.IsLoop())
            Log.Error("Interval should not be used for looping sound: " + m_sound);
    }

    private static Vector3 InsideCube(Rng rng) => new(rng.Between(-1, 1), rng.Between(-1, 1), rng.Between(-1, 1));

    private void CountDown()
    {
        // Real time, unlike the play delay and the fades, which run in game time.
        m_timer -= Time.RealDelta;
        if (m_timer > 0)
            return;

        PlaySound(0);
        m_timer = DrawInterval();
    }

    private float DrawInterval() => AudioManager.Chance.Between(m_intervalMinTime, m_intervalMaxTime);

    private AudioType ChooseType()
    {
        string name = m_sound;
        // A running festive event replaces the main menu music; every other name is used as it
        // stands.
        if (name == nameof(AudioType.musMenuMain) && SceneManager.Instance?.m_event is { } festiveEvent && festiveEvent.Exists())
            name = festiveEvent.GetMenuMusic();

        if (AudioSound.Parse(name) is { } type)
            return type;

        Log.Error("Audio String cannot convert to AudioType: " + name);
        // The manager plays nothing for None, so an unknown name ends in a logged error and
        // silence.
        return AudioType.None;
    }

    private Node ChooseLocation()
    {
        if (m_playInArea == Shape.None)
            return Node;

        // Made once as a child and moved for each play. Being a child, it takes on the node's
        // scale, so a scale of 3 lets the sphere reach 3 units.
        locationObject ??= Node.AddChild("Location Object");
        locationObject.LocalPosition =
            m_playInArea == Shape.Cube ? InsideCube(AudioManager.Chance) : AudioManager.Chance.InsideUnitSphere();
        return locationObject;
    }

    private void Stop(float fadeOutSeconds, bool thenDisable)
    {
        // The fade calls the release when it ends, or earlier if the play ends first. Without a
        // fade time or a live source, the release happens at once.
        if (fadeOutSeconds > 0 && Source is not null)
            AudioManager.Instance?.FadeAudioClip(Source, 0, fadeOutSeconds, thenDisable ? ReleaseAndDisable : Release);
        else if (thenDisable)
            ReleaseAndDisable(Source);
        else
            Release(Source);
    }

    private void Release(AudioSourceObject? source)
    {
        source?.StopAudio();
        // After a fade, m_source may already hold a newer play. If A fades out while B starts,
        // releasing A stops A and leaves B held.
        if (m_source == source)
            RemoveSound();
    }

    private void ReleaseAndDisable(AudioSourceObject? source)
    {
        Release(source);
        Enabled = false;
    }
}

/// <summary>The sound service of a scene: plays sounds by type through pooled sources, fades them and steers the mixer.</summary>
public sealed partial class AudioManager : Component
{
    /// <summary>The address of the <see cref="Template"/> that is used when a scene holds no manager.</summary>
    public const string ResourceName = "AudioManager";

    private static readonly PerWorld<AudioManager?> Cached = new(() => null);
    private static readonly PerWorld<Rng> SharedChance = new(() => new Rng(Host.Seed));

    public MixerGroup? m_defaultMixGroup;
    public bool m_debugLog;

    /// <summary>Indexed by <see cref="AudioType"/>.</summary>
    public Sound?[] m_allSounds = [];

    public Node? m_objectParent;

    private readonly List<AudioSourceObject> m_allAudioSources = [];
    private bool m_disabled;

    /// <summary>The scene's manager, found or made on first use. Null, with an error logged, when it cannot be made.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (Cached.Value.Exists())
                return Cached.Value;

            var manager = Scenes.Find<AudioManager>() ?? Assets.Get<Template>(ResourceName)?.Instantiate().Get<AudioManager>();
            if (manager is null)
                Log.Error("The sound manager template could not be loaded. It must exist as a resource with the manager attached.");

            return Cached.Value = manager;
        }
    }

    /// <summary>Takes, pitches and intervals draw from this, so that what is heard never changes what happens.</summary>
    internal static Rng Chance => SharedChance.Value;

    /// <summary>Plays a sound given by name. Null when nothing plays.</summary>
    public AudioSourceObject? PlaySound(Node? location, string type, AudioPlaybackType playbackType = AudioPlaybackType.Random,
        float volumeModifier = 1, float pitchModifier = 1, float delay = 0)
    {
        if (RefusesPlay(type))
            return null;

        if (AudioSound.Parse(type) is { } known)
            return PlaySound(location, known, playbackType, volumeModifier, pitchModifier, delay);

        Log.Error("Audio string cannot convert to AudioType: " + type);
        return null;
    }

    /// <summary>Plays a referenced sound at the reference's volume. Null when nothing plays, as with an unset reference.</summary>
    public AudioSourceObject? PlaySound(Node? location, AudioSound? sound, AudioPlaybackType playbackType = AudioPlaybackType.Random,
        float pitchModifier = 1, float delay = 0, AudioPlayer? player = null) =>
        sound is null || RefusesPlay(sound.m_audioName)
            ? null
            : PlaySound(location, sound.GetAudioType(), playbackType, sound.m_volume, pitchModifier, delay, player);

    /// <summary>
    /// Plays a sound that follows a node, after a delay in game time. The modifiers can only lower volume and pitch.
    /// Null when play is disabled, the type has no sound or the sound is at its cap.
    /// </summary>
    public AudioSourceObject? PlaySound(Node? location, AudioType type, AudioPlaybackType playbackType = AudioPlaybackType.Random,
        float volumeModifier = 1, float pitchModifier = 1, float delay = 0, AudioPlayer? player = null)
    {
        if (type == AudioType.None || m_disabled)
            return null;

        var source = TakeSource();
        source.Node.SetActive(true);
        if (GetSound(type)?.TryApplyTo(source.GetAudioSource(), playbackType, m_defaultMixGroup) != true)
        {
            ReturnAudioSourceToList(source);
            return null;
        }

        source.Initialise(location, type, player, volumeModifier, pitchModifier, delay);
        return source;
    }

    public void DisablePlay() => m_disabled = true;

    public void EnablePlay() => m_disabled = false;

    public Sound? GetSound(AudioType type) => (uint)type < m_allSounds.Length ? m_allSounds[(int)type] : null;

    public void ResetSoundSequence(AudioType type) => GetSound(type)?.ResetSequence();

    public void ReturnAudioSourceToList(AudioSourceObject source)
    {
        GetSound(source.GetAudioType())?.FinishedPlayingSound();
        source.Node.SetActive(false);
        source.Node.LocalPosition = Vector3.Zero;
        m_allAudioSources.Add(source);
    }

    public void CleanUpUnusedAudioSourceObjects()
    {
        foreach (var source in m_allAudioSources)
            source.Node.Destroy();

        m_allAudioSources.Clear();
    }

    protected override void OnCreate()
    {
        if (Cached.Value.Exists() && Cached.Value != this)
        {
            Node.Destroy();
            return;
        }

        Cached.Value = this;
        m_objectParent ??= Node.AddChild("AudioSourceParent");
    }

    protected override void OnQuit() => Cached.Value = null;

    private bool RefusesPlay(string name)
    {
        if (m_disabled && m_debugLog)
            Log.Info("Play Sound Disabled - " + name);

        return m_disabled;
    }

    private AudioSourceObject TakeSource()
    {
        if (m_allAudioSources is [var idle, ..])
        {
            m_allAudioSources.RemoveAt(0);
            return idle;
        }

        var node = new Node(nameof(AudioSourceObject));
        node.SetActive(false);
        var source = node.Add(new AudioSourceObject(this, node.Add(new Voice())));
        (m_objectParent.Exists() ? m_objectParent : Node).AddChild(node);
        return source;
    }
}

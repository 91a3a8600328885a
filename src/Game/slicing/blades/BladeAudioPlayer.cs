/// <summary>A blade's swipe sound. Both curves run over the length of the centre's latest step, from 0 to 1 metre.</summary>
public class BladeAudio
{
    public required AudioSound swipeAudioType;
    public required Curve volumeCurve, pitchCurve;

    /// <summary>In game seconds.</summary>
    public float minReplayInterval = 0.5f;
}

/// <summary>Plays one swipe sound for each swing of the <see cref="Blade"/> on its node.</summary>
public class BladeAudioPlayer : Component
{
    /// <summary>The cosine of the sharpest turn that still belongs to the same swing.</summary>
    private const float SameSwing = 0.7f;

    public required BladeAudio audio;

    private AudioSourceObject? currentSound;
    private Blade? blade;
    private Vector3 lastSwingDir;
    private float m_replayDelay;

    public void PlaySound(BladeAudio swipe)
    {
        if (blade is not { positions: [.., var previous, var newest] })
            return;

        if (m_replayDelay > 0)
            m_replayDelay -= Time.Delta;

        float step = Math.Min(Vector3.Distance(previous, newest), 1);
        bool hasTurned = step > 0 && Vector3.Dot(blade.Direction, lastSwingDir) < SameSwing;
        lastSwingDir = blade.Direction;
        if (hasTurned || !currentSound.Exists() || !currentSound.IsActive() || currentSound.GetAudioType() != swipe.swipeAudioType.GetAudioType())
            currentSound = null;

        float volume = swipe.volumeCurve.Evaluate(step);
        if (volume <= 0 || currentSound is not null || m_replayDelay > 0)
            return;

        currentSound = SlicingSounds.Play(swipe.swipeAudioType, blade.GetCenter());
        currentSound?.SetVolume(volume);
        currentSound?.GetAudioSource()?.Pitch = swipe.pitchCurve.Evaluate(step);
        m_replayDelay = swipe.minReplayInterval;
    }

    protected override void OnCreate() => blade = Node.Get<Blade>();

    protected override void OnFrame() => PlaySound(audio);
}

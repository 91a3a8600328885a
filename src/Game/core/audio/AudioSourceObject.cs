/// <summary>One pooled source, and the handle of the sound that it plays. A handle is good only while <see cref="IsActive"/>.</summary>
public sealed class AudioSourceObject(AudioManager manager, Voice m_source) : Component
{
    private const float OrphanFadeSeconds = 1;

    // A follow-up track is held back by a delay that no loop outlasts.
    private const float FollowUpDelay = 100;

    private AudioPlayer? m_player;
    private bool m_isActive;
    private AudioType m_type = AudioType.None;
    private float m_timer;
    private float m_delay;
    private bool m_isDelay;
    private Node? m_location;
    private AudioSourceObject? m_endLoopTrack;
    private bool isFadingAsOrphan;

    public void SetVolume(float volume) => m_source.Volume = volume;

    public float GetVolume() => m_source.Volume;

    public bool IsLoop() => m_source.Loops;

    public bool IsActive() => m_isActive;

    public AudioType GetAudioType() => m_type;

    public AudioPlayer? GetPlayer() => m_player;

    public Voice GetAudioSource() => m_source;

    public void SetAudioSource(Voice voice) => m_source = voice;

    public void PlayAudio()
    {
        m_source.Play();
        m_isDelay = false;
    }

    /// <summary>Stops the sound, also one that still waits for its delay. The source returns to the pool at its next frame.</summary>
    public void StopAudio()
    {
        m_source.Stop();
        m_isDelay = false;
    }

    public void StopAudioAfterFade(float seconds)
    {
        if (!m_source.IsPlaying)
            return;

        manager.FadeAudioClip(this, 0, seconds);
        StartRoutine(StopAfter(seconds));
    }

    /// <summary>
    /// Makes the current pass of a loop the last, to be followed by another sound unless that is <see cref="AudioType.None"/>.
    /// </summary>
    public void StopAudioAtEndOfLoop(AudioType trackToPlayOnEnd)
    {
        if (!m_source.IsPlaying || !m_source.Loops)
            return;

        m_endLoopTrack = manager.PlaySound(m_location.Exists() ? m_location : Node, trackToPlayOnEnd, delay: FollowUpDelay);
        m_source.Loops = false;
    }

    /// <summary>Ends the play and recycles the source.</summary>
    public void RemoveSound()
    {
        if (!m_isActive)
            return;

        m_isActive = false;
        if (m_endLoopTrack is { m_isDelay: true } followUp)
            followUp.PlayAudio();

        manager.EndFadesOf(this);
        manager.ReturnAudioSourceToList(this);

        // A player that was stopped and started within a frame holds another source by now.
        if (m_player?.Source == this)
            m_player.RemoveSound();

        (m_source.Clip, m_player, m_type, m_isDelay) = (null, null, AudioType.None, false);
    }

    internal void Initialise(Node? location, AudioType type, AudioPlayer? player, float volumeModifier, float pitchModifier, float delay)
    {
        (m_location, m_type, m_player, m_isActive) = (location, type, player, true);
        (m_timer, m_delay, m_isDelay) = (0, delay, delay > 0);
        (m_endLoopTrack, isFadingAsOrphan) = (null, false);
        FollowAnchor();

        m_source.Volume *= Maths.Clamp01(volumeModifier);
        m_source.Pitch *= Maths.Clamp01(pitchModifier);
        if (!m_isDelay)
            PlayAudio();
    }

    protected override void OnFrame()
    {
        if (m_isDelay)
        {
            m_timer += Time.Delta;
            if (m_timer >= m_delay)
                PlayAudio();

            return;
        }

        FollowAnchor();
        if (m_source.Loops && !isFadingAsOrphan && m_location is not { IsActive: true })
        {
            isFadingAsOrphan = true;
            StopAudioAfterFade(OrphanFadeSeconds);
        }

        if (!m_source.IsPlaying)
            RemoveSound();
    }

    private void FollowAnchor()
    {
        if (m_location.Exists())
            Node.Position = m_location.Position;
    }

    private IEnumerator<Wait> StopAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StopAudio();
    }
}

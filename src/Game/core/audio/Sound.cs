/// <summary>Which of a sound's clips a play takes.</summary>
public enum AudioPlaybackType
{
    First,
    Random,
    Sequence,
}

/// <summary>The clips and settings of one <see cref="AudioType"/>, and the count of its running plays.</summary>
public sealed class Sound : Component
{
    public MixerGroup? m_audioMixerGroup;
    public int m_maxPlayingAtOnce = 10;
    public bool m_loop;
    public bool m_3dSound = true;
    public float m_volume = 1;
    public float m_dopplerLevel = 1;
    public Vector2 m_minMaxPitch = new(1, 500);

    /// <summary>Metres up to which the volume is full (x), and from which there is silence (y).</summary>
    public Vector2 m_minMaxDistance = new(5, 30);

    public List<SoundClip> m_allAudioClips = [];
    public int m_lastClipPlayed;
    public int m_numberPlayingInScene;

    public void AddAudioClip(SoundClip clip) => m_allAudioClips.Add(clip);

    public int GetNumberOfClips() => m_allAudioClips.Count;

    public void ClearAllAudioClips() => m_allAudioClips.Clear();

    /// <summary>Makes the next play in sequence take the first clip.</summary>
    public void ResetSequence() => m_lastClipPlayed = m_allAudioClips.Count - 1;

    public void FinishedPlayingSound() => m_numberPlayingInScene--;

    /// <summary>Sets a voice up for one more play, unless the cap is reached or there is no clip.</summary>
    internal bool TryApplyTo(Voice voice, AudioPlaybackType playbackType, MixerGroup? defaultGroup)
    {
        if (m_numberPlayingInScene >= m_maxPlayingAtOnce || m_allAudioClips.Count == 0)
            return false;

        m_lastClipPlayed = ChooseClip(playbackType);
        m_numberPlayingInScene++;

        voice.Clip = m_allAudioClips[m_lastClipPlayed];
        voice.Group = m_audioMixerGroup ?? defaultGroup;
        voice.Loops = m_loop;
        voice.IsPositional = m_3dSound;
        voice.Volume = m_volume;
        voice.Pitch = AudioManager.Chance.Between(m_minMaxPitch.X, m_minMaxPitch.Y);
        voice.DopplerLevel = m_dopplerLevel;
        (voice.MinDistance, voice.MaxDistance) = (m_minMaxDistance.X, m_minMaxDistance.Y);
        return true;
    }

    private int ChooseClip(AudioPlaybackType playbackType) => playbackType switch
    {
        AudioPlaybackType.Sequence when m_lastClipPlayed + 1 < m_allAudioClips.Count => Math.Max(m_lastClipPlayed + 1, 0),
        AudioPlaybackType.Random => AudioManager.Chance.Whole(0, m_allAudioClips.Count),
        _ => 0,
    };
}

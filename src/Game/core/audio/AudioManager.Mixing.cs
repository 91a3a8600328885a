public sealed partial class AudioManager
{
    public const string MusicSetting = "MusicOn";
    public const string MusicGroup = "MusicMaster";
    public const string AmbienceGroup = "AmbianceMaster";

    private const float MutedDecibels = -100;

    public Mixer? m_audioMixer;

    private readonly List<AudioFade> m_allAudioFades = [];
    private string? m_currentSnapshot;

    /// <summary>
    /// Moves a source's volume linearly, in game time. The callback comes at the end of the fade, or of the play if that is first.
    /// </summary>
    public void FadeAudioClip(
        AudioSourceObject? sourceObj, float toValue, float time, Action<AudioSourceObject>? fadeCompleteCallback = null)
    {
        if (!sourceObj.Exists())
            return;

        toValue = Maths.Clamp01(toValue);
        if (time <= 0)
            sourceObj.SetVolume(toValue);

        m_allAudioFades.Add(new AudioFade(sourceObj, toValue, time, fadeCompleteCallback));
    }

    public void TransitioinToSnapshot(string? name, float transitionTime)
    {
        if (m_audioMixer is null)
        {
            Log.Error("No Audio mixer on Audio manager, Ensure Mixer is dragged onto the Manager");
        }
        else if (m_audioMixer.FindSnapshot(name ?? "") is { } snapshot)
        {
            m_currentSnapshot = snapshot.Name;
            m_audioMixer.BlendTo(snapshot, transitionTime);
        }
        else
        {
            Log.Info("Audio Snapshot could not be found: " + name);
        }
    }

    /// <summary>The snapshot last blended to; null before the first.</summary>
    public string? GetCurrentSnapshot() => m_currentSnapshot;

    /// <summary>Switches music and ambience together, and stores the choice.</summary>
    public void MusicOn(bool on)
    {
        Settings.SetInt(MusicSetting, on ? 1 : 0);
        float decibels = on ? 0 : MutedDecibels;
        m_audioMixer?.FindGroup(MusicGroup)?.VolumeDecibels = decibels;
        m_audioMixer?.FindGroup(AmbienceGroup)?.VolumeDecibels = decibels;
    }

    /// <summary>Completes a source's fades before it is recycled, so that none of them reaches the next sound that it plays.</summary>
    internal void EndFadesOf(AudioSourceObject source)
    {
        for (int i = 0; i < m_allAudioFades.Count; i++)
        {
            if (m_allAudioFades[i].Source == source)
                CompleteFade(i--);
        }
    }

    protected override void OnStart() => MusicOn(Settings.GetInt(MusicSetting, 1) != 0);

    protected override void OnFrame()
    {
        for (int i = 0; i < m_allAudioFades.Count; i++)
        {
            if (!m_allAudioFades[i].Advance(Time.Delta))
                CompleteFade(i--);
        }
    }

    private void CompleteFade(int index)
    {
        var fade = m_allAudioFades[index];
        m_allAudioFades.RemoveAt(index);
        fade.Complete();
    }
}

using System.Collections.Frozen;

/// <summary>A sound by name, with the volume at which its holder plays it.</summary>
public sealed class AudioSound(AudioType type, float volume = 1)
{
    // Enum.TryParse would also accept numbers, lists and blanks.
    private static readonly FrozenDictionary<string, AudioType> TypesByName =
        Enum.GetValues<AudioType>().ToFrozenDictionary(value => value.ToString());

    public string m_audioName = type.ToString();
    public float m_volume = volume;

    public AudioSound() : this(AudioType.None)
    {
    }

    /// <summary>The type of exactly that name, or null.</summary>
    public static AudioType? Parse(string name) => TypesByName.TryGetValue(name, out var found) ? found : null;

    /// <summary>The named type. An unknown name is replaced by "None".</summary>
    public AudioType GetAudioType()
    {
        if (Parse(m_audioName) is { } known)
            return known;

        SetSound(AudioType.None);
        return AudioType.None;
    }

    public void SetSound(AudioType sound) => m_audioName = sound.ToString();

    public void SetVolume(float value) => m_volume = Maths.Clamp01(value);

    public float GetVolume() => m_volume;
}

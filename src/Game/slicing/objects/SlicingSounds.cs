/// <summary>Plays a random take of a sound at a node, when there is a sound service.</summary>
internal static class SlicingSounds
{
    public static AudioSourceObject? Play(AudioSound? sound, Node location) =>
        sound is null ? null : AudioManager.Instance?.PlaySound(location, sound, AudioPlaybackType.Random, 1, 0, null);

    public static void Play(AudioType type, Node location) =>
        AudioManager.Instance?.PlaySound(location, type, AudioPlaybackType.Random, 1, 1, 0, null);
}

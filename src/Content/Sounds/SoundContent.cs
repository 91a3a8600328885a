namespace Orchavel.Content;

/// <summary>Every sound of the game, and the template of the service that plays them.</summary>
public static class SoundContent
{
    // In the order in which a new player is likely to need them.
    private static readonly (SoundRow Row, SoundClip[] Clips)[] Table =
    [
        .. new[]
        {
            BladeSounds.Rows, FruitSounds.Rows, ScoreSounds.Rows, BombSounds.Rows, InterfaceSounds.Rows, PowerUpSounds.Rows,
            BasketSounds.Rows, Wildlife.Rows, Ambience.Rows, MusicPieces.Rows,
        }.SelectMany(rows => rows).Select(row => (row, row.Clips(row.Type.ToString()))),
    ];

    /// <summary>Every clip, the weather's too, and whether it is played as a loop.</summary>
    public static IEnumerable<(SoundClip Clip, bool Loops)> AllClips =>
        Table.SelectMany(entry => entry.Clips.Select(clip => (clip, entry.Row.Loops))).Concat(WeatherSounds.AllClips);

    public static void Install()
    {
        Assets.Add(AudioManager.ResourceName, () => new Template<AudioManager>(BuildManager));

        // Ambience and seasonal music are large, and are loaded only when they play.
        Preload(row => row.Type is AudioType.musMenuMain or AudioType.background);
        Preload(row => !row.Loops || row.Bus == Bus.Effects);
    }

    private static void Preload(Func<SoundRow, bool> which) =>
        World.Current.Audio.Preload(Table.Where(entry => which(entry.Row)).SelectMany(entry => entry.Clips));

    private static AudioManager BuildManager()
    {
        var node = new Node(AudioManager.ResourceName);
        var mixer = node.Add(GameMixer.Build());
        var sounds = new Sound?[(int)AudioType.None];
        var holder = node.AddChild("Sounds");
        foreach (var (row, clips) in Table)
            sounds[(int)row.Type] = holder.Add(BuildSound(row, clips, mixer));

        return node.Add(new AudioManager { m_audioMixer = mixer, m_defaultMixGroup = mixer.GroupOf(Bus.Effects), m_allSounds = sounds });
    }

    private static Sound BuildSound(SoundRow row, SoundClip[] clips, Mixer mixer) => new()
    {
        m_allAudioClips = [.. clips],
        m_lastClipPlayed = clips.Length - 1,
        m_audioMixerGroup = mixer.GroupOf(row.Bus),
        m_maxPlayingAtOnce = row.MaxAtOnce,
        m_loop = row.Loops,
        m_3dSound = row.IsPositional,
        m_dopplerLevel = row.Doppler,
        m_minMaxPitch = new Vector2(1 - row.PitchSpread, 1 + row.PitchSpread),
        m_minMaxDistance = row.Range,
    };
}

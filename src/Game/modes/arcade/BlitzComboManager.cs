/// <summary>Arcade's chain of combos in quick succession. Every third combo raises the level, which pays and swells the drums.</summary>
public sealed class BlitzComboManager : SceneSingleton<BlitzComboManager>
{
    public const int MaxLevel = 6;
    public const int PointsPerLevel = 5;

    private const int CombosPerLevel = 3;
    private const float StopFadeSeconds = 2;

    public required GameMode m_gameMode;

    /// <summary>The chain lapses after this many seconds without a combo.</summary>
    public float m_blitzResetTime = 3;

    // The levels at which the two loops reach full volume. The heavy one sets in where the light one is full.
    public int fullVolLevelLight = 3;
    public int fullVolLevelHeavy = 6;

    public float m_fadeTime = 0.5f;

    /// <summary>How many metres in front of the head a level is announced.</summary>
    public float m_comboEffectOffset = 1;

    private int m_comboCount;
    private float m_timer;
    private bool m_fadingOut;
    private AudioSourceObject? m_lightSound;
    private AudioSourceObject? m_heavySound;

    /// <summary>The effects-pool id of a level's announcement.</summary>
    public static string EffectOf(int level) => $"BlitzCombo{level}";

    public void AddCombo()
    {
        m_fadingOut = false;
        m_comboCount++;
        m_timer = m_blitzResetTime;

        int level = Math.Min(m_comboCount / CombosPerLevel, MaxLevel);
        if (m_comboCount % CombosPerLevel == 0)
            Reward(level);

        FadeLoops(Maths.Fraction(0, fullVolLevelLight, level), Maths.Fraction(fullVolLevelLight, fullVolLevelHeavy, level));
    }

    public void ResetBlitz()
    {
        AudioManager.Instance?.ResetSoundSequence(AudioType.comboBlitz);
        m_comboCount = 0;
        DisableBlitzMode();
    }

    public void EnableBlitzMode()
    {
        BladeManager.Instance?.SetBladeBlitz(true);
        m_lightSound = StartSilently(AudioType.blitzLightLP);
        m_heavySound = StartSilently(AudioType.blitzHeavyLP);
    }

    public void DisableBlitzMode()
    {
        BladeManager.Instance?.SetBladeBlitz(false);
        m_gameMode.CancelBlitz();
        m_lightSound?.StopAudioAfterFade(StopFadeSeconds);
        m_heavySound?.StopAudioAfterFade(StopFadeSeconds);
        m_lightSound = m_heavySound = null;
    }

    protected override void OnFrame()
    {
        if (m_timer <= 0)
            return;

        m_timer -= Time.Delta;
        if (m_timer < m_fadeTime && !m_fadingOut)
        {
            m_fadingOut = true;
            FadeLoops(0, 0);
        }

        if (m_timer <= 0)
            ResetBlitz();
    }

    protected override void OnDestroy()
    {
        m_lightSound?.StopAudio();
        m_heavySound?.StopAudio();
    }

    private void Reward(int level)
    {
        if (level == 1)
            EnableBlitzMode();

        if (SceneManager.Instance?.Head is { } head)
            PooledEffects.Show(EffectOf(level), head.Position + head.Forward * m_comboEffectOffset, Node.Rotation);

        m_gameMode.AddScore(PointsPerLevel * level, ignoreGameOver: false);
    }

    private AudioSourceObject? StartSilently(AudioType loop) =>
        AudioManager.Instance?.PlaySound(Node, loop, volumeModifier: 0);

    private void FadeLoops(float volLight, float volHeavy)
    {
        if (m_lightSound is null || m_heavySound is null || AudioManager.Instance is not { } audio)
            return;

        audio.FadeAudioClip(m_lightSound, volLight, m_fadeTime, null);
        audio.FadeAudioClip(m_heavySound, volHeavy, m_fadeTime, null);
    }
}

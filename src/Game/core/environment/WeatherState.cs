namespace Corvanta.Tazmo.System.Environment;

/// <summary>What one state of the weather state machine does: it lasts a while, may thunder, and then rolls for the next weather.</summary>
public sealed class WeatherState
{
    /// <summary>The machine's parameter that holds the roll, from 0 to 99, and −1 until it is made.</summary>
    public const string Chance = "Chance";

    public WeatherProfile? m_profile;

    /// <summary>In seconds.</summary>
    public float m_minDuration, m_maxDuration;

    /// <summary>From 0 to 1, tested every <see cref="m_lightningDelay"/> seconds.</summary>
    public float m_lightningChance;

    public float m_lightningDelay = 1;

    private float m_lightningTimer;
    private float m_duration;
    private bool m_isExiting;
    private WeatherBlender? m_blender;

    public void AttachTo(AnimatorState state, Animator machine)
    {
        state.Entered += () => OnStateEnter(machine);
        state.Updated += () => OnStateUpdate(machine);
    }

    private void OnStateEnter(Animator machine)
    {
        machine.SetInt(Chance, -1);
        m_blender = machine.Node.Require<WeatherBlender>();
        if (m_profile is not null)
            m_blender.SwitchProfile(m_profile);

        (m_lightningTimer, m_duration, m_isExiting) = (0, Dice.Between(m_minDuration, m_maxDuration), false);
    }

    private void OnStateUpdate(Animator machine)
    {
        if (machine.IsInTransition)
            return;

        if (m_lightningChance > 0 && (m_lightningTimer -= Time.Delta) <= 0)
        {
            m_lightningTimer = m_lightningDelay;
            if (Dice.Fraction() < m_lightningChance)
                m_blender!.PlayThunderEffect();
        }

        if ((m_duration -= Time.Delta) <= 0 && !m_isExiting)
        {
            m_isExiting = true;
            machine.SetInt(Chance, Dice.Whole(0, 100));
        }
    }
}

/*
 * Turns the profiles of the weather states into weighted lists for the SkyController. A
 * WeatherState with a profile calls SwitchProfile on entry, which leaves the old and the new one
 * as the pair to blend. Each late frame then sends that pair by transition progress, or outside a
 * transition the current profile alone. An override holds until Override is called again, and
 * takes its share in both cases.
 */
namespace Corvanta.Tazmo.System.Environment;

/// <summary>Feeds the sky the weather of its node's state machine, blended during a transition and under a forced weather.</summary>
public sealed class WeatherBlender : Component
{
    /// <summary>
    /// At or below this weight the profile is dropped and the weather gets its full weight,
    /// although the factor is still stored.
    /// </summary>
    private const float MinOverride = 0.01f;

    public required SkyController m_skyController;

    private Animator? m_weatherStates;
    private WeatherProfile? m_overridingProfile;
    private float m_overridingProfileFactor;

    public WeatherProfile? PrevProfile { get; private set; }

    public WeatherProfile? CurrentProfile { get; private set; }

    /// <summary>Lays a profile over whatever weather runs, with a weight from 0 to 1.</summary>
    public void Override(WeatherProfile profile, float lerpFactor) =>
        (m_overridingProfile, m_overridingProfileFactor) = (lerpFactor > MinOverride ? profile : null, lerpFactor);

    public void SwitchProfile(WeatherProfile profile) => (PrevProfile, CurrentProfile) = (CurrentProfile, profile);

    public void BlendProfiles(WeatherProfile? from, WeatherProfile? to, float lerpFactor)
    {
        // The share left to the weather, so that the weights add up to 1: an override of 0.4 and a
        // lerpFactor of 0.25 give 0.45, 0.15 and 0.4.
        float own = 1 - m_overridingProfileFactor;
        if (to is null)
            Log.Info("No Weather profile to blend to!?");
        else if (from is null)
            UseProfile(to);
        else if (m_overridingProfile is null)
            m_skyController.SetWeather(new(from, 1 - lerpFactor), new(to, lerpFactor));
        else
            m_skyController.SetWeather(new(from, (1 - lerpFactor) * own), new(to, lerpFactor * own), new(m_overridingProfile, m_overridingProfileFactor));
    }

    public void UseProfile(WeatherProfile profile)
    {
        if (m_overridingProfile is null)
            m_skyController.SetWeather(new WeightedProfile(profile, 1));
        else
            m_skyController.SetWeather(new(profile, 1 - m_overridingProfileFactor), new(m_overridingProfile, m_overridingProfileFactor));
    }

    public void PlayThunderEffect() => m_skyController.PlayThunder();

    protected override void OnCreate() => m_weatherStates = Node.Get<Animator>();

    protected override void OnLateFrame()
    {
        if (m_weatherStates is { IsInTransition: true })
            BlendProfiles(PrevProfile, CurrentProfile, m_weatherStates.TransitionProgress);
        else if (CurrentProfile is not null)
            UseProfile(CurrentProfile);
    }
}

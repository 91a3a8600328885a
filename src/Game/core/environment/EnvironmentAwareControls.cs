/*
 * Gates particle emission and sound on the scene's time of day and weather. Both components hand
 * their three filters to EnvironmentFilters.Pass, which reads the current EnvironmentManager at
 * the moment of the start call. The conditions are not watched afterwards, so a change of weather
 * neither stops a running effect nor starts a refused one; the caller has to ask again.
 */
using Corvanta.Tazmo.System.FX;

namespace Corvanta.Tazmo.System.Environment;

public enum DayNightFilter
{
    Any,
    Day,
    Night,
}

public enum WeatherFilter
{
    Any,
    Active,
    Deactive,
}

/// <summary>Emitters that start only in certain conditions, and stop whenever they are asked to.</summary>
public sealed class EnvironmentAwareParticleEmitterControl : ParticleEmitterControl
{
    public DayNightFilter m_dayNight;
    public WeatherFilter m_snow, m_rain;

    public override void StartEmission()
    {
        if (EnvironmentFilters.Pass(m_dayNight, m_snow, m_rain))
            base.StartEmission();
    }
}

/// <summary>An <see cref="AudioPlayer"/> that starts only in certain conditions, and stops whenever it is asked to.</summary>
public sealed class EnvironmentAwareSoundControl : Component
{
    public DayNightFilter m_dayNight;
    public WeatherFilter m_snow, m_rain;

    private AudioPlayer Player => Node.Require<AudioPlayer>();

    public void PlaySound(float fadeInSeconds)
    {
        if (EnvironmentFilters.Pass(m_dayNight, m_snow, m_rain))
            Player.PlaySound(fadeInSeconds);
    }

    public void StopSound(float fadeOutSeconds) => Player.StopSound(fadeOutSeconds);

    public void StopSoundAndDeactivate(float fadeOutSeconds) => Player.StopSoundAndDeactivate(fadeOutSeconds);
}

internal static class EnvironmentFilters
{
    public static bool Pass(DayNightFilter dayNight, WeatherFilter snow, WeatherFilter rain)
    {
        var environment = EnvironmentManager.Instance;
        // All three filters must pass. Without a manager each state is null, which equals neither
        // true nor false, so a filter other than Any refuses. Night during the day compares true
        // with false and refuses too.
        return (dayNight == DayNightFilter.Any || environment?.IsDay == (dayNight == DayNightFilter.Day))
            && Pass(snow, environment?.IsSnowing)
            && Pass(rain, environment?.IsRaining);
    }

    private static bool Pass(WeatherFilter filter, bool? isActive) => filter == WeatherFilter.Any || isActive == (filter == WeatherFilter.Active);
}

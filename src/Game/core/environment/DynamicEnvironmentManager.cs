namespace Corvanta.Tazmo.System.Environment;

/// <summary>The environment under a changing sky: rain soaks the scene and snow settles on it, and both slowly go again.</summary>
public sealed class DynamicEnvironmentManager : EnvironmentManager
{
    private const float DayHour = 7, NightHour = 22;

    /// <summary>The wetness that a full cover of snow melts into.</summary>
    private const float Meltwater = 1.5f;

    public required SkyController m_skyController;

    /// <summary>Blended over the weather for forced snow.</summary>
    public required WeatherProfile m_snowWeatherProfile;

    public required WeatherBlender m_weatherBlender;

    /// <summary>Per second.</summary>
    public float m_snowMeltSpeed = 0.1f, m_drySpeed = 0.1f;

    /// <summary>The scene begins at one of these hours.</summary>
    public float[] m_startupTimes = [];

    private float m_currentSnowOverrideFactor = -1;
    private float m_snowAmount;
    private float m_wetness;
    private bool m_isDay;

    public override bool IsDay => m_isDay;

    public override bool IsSnowing => m_skyController.Weather.Snow > 0;

    public override bool IsRaining => m_skyController.Weather.Rain > 0;

    public override float Wetness => m_wetness;

    public override float SnowAmount => m_snowAmount;

    /// <summary>Jumps to a state of the weather state machine.</summary>
    public void ForceWeather(string weatherState) => Node.Require<Animator>().Play(weatherState);

    public void SeyDayNightMode(bool day) => m_skyController.Hour = day ? DayHour : NightHour;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_startupTimes.Length > 0)
            m_skyController.Hour = Dice.Pick(m_startupTimes);

        // Known from the start, or a trigger that runs first would begin every day with a frame of night.
        m_isDay = m_skyController.IsDaytime;
    }

    protected override void OnFrame()
    {
        if (SnowOverrideFactor != m_currentSnowOverrideFactor)
        {
            m_currentSnowOverrideFactor = SnowOverrideFactor;
            m_weatherBlender.Override(m_snowWeatherProfile, SnowOverrideFactor);
        }

        var weather = m_skyController.Weather;
        m_wetness = Maths.Clamp01(m_wetness + (weather.WetnessRate != 0 ? weather.WetnessRate : -m_drySpeed) * Time.Delta);
        if (weather.SnowRate != 0)
            m_snowAmount = Maths.Clamp01(m_snowAmount + weather.SnowRate * Time.Delta);
        else
            Melt();

        m_isDay = m_skyController.IsDaytime;
        base.OnFrame();
    }

    private void Melt()
    {
        float melt = Math.Clamp(m_snowMeltSpeed * Time.Delta, 0, m_snowAmount);
        m_wetness = Maths.Clamp01(m_wetness + Meltwater * melt);
        m_snowAmount -= melt;
    }
}

namespace Corvanta.Tazmo.System.Environment;

/// <summary>The scene's time of day and weather as the game sees them, published to the shaders as three global values.</summary>
public abstract class EnvironmentManager : Component
{
    public const string SnowGlobal = "_TazmoSnowFactor";
    public const string WetnessGlobal = "_TazmoWetnessFactor";
    public const string EmissionGlobal = "_TazmoEmissionFactor";

    private static readonly PerWorld<EnvironmentManager?> s_instance = new(() => null);

    /// <summary>The shader's wetness value for a soaked surface.</summary>
    public float m_maxWetnessSpecular = 0.3f;

    private float m_snowOverrideFactor;

    // No real value is negative, so the first frame writes all three.
    private float m_currentSnowAmount = -1;
    private float m_currentWetness = -1;
    private int m_currentDayNightState = -1;

    public static EnvironmentManager? Instance => s_instance.Value is { Node.IsActive: true } manager ? manager : null;

    public abstract bool IsDay { get; }

    public abstract bool IsSnowing { get; }

    public abstract bool IsRaining { get; }

    /// <summary>From 0, dry, to 1.</summary>
    public abstract float Wetness { get; }

    /// <summary>The snow cover, from 0 to 1.</summary>
    public abstract float SnowAmount { get; }

    /// <summary>Snow that a game effect forces on top of the weather, from 0 to 1.</summary>
    public float SnowOverrideFactor
    {
        get => m_snowOverrideFactor;
        set => m_snowOverrideFactor = Maths.Clamp01(value);
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            s_instance.Value = this;
        else
            Log.Error("Another instance for enviroment manager already exists! Please use only one instance.");
    }

    protected override void OnFrame()
    {
        float snow = Maths.Mix(SnowAmount, 1, m_snowOverrideFactor);
        if (snow != m_currentSnowAmount)
        {
            m_currentSnowAmount = snow;
            Graphics.SetGlobal(SnowGlobal, snow);
        }

        if (Wetness != m_currentWetness)
        {
            m_currentWetness = Wetness;
            Graphics.SetGlobal(WetnessGlobal, m_currentWetness * m_maxWetnessSpecular);
        }

        int night = IsDay ? 0 : 1;
        if (night != m_currentDayNightState)
        {
            m_currentDayNightState = night;
            Graphics.SetGlobal(EmissionGlobal, night);
        }
    }
}

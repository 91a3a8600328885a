namespace Corvanta.Tazmo.System.Environment;

/// <summary>The environment of a scene without weather: the only snow is what a game effect forces.</summary>
public sealed class StaticEnvironmentManager : EnvironmentManager
{
    public bool m_isDay;

    public override bool IsDay => m_isDay;

    public override bool IsSnowing => SnowAmount > 0;

    public override bool IsRaining => false;

    public override float Wetness => 0;

    public override float SnowAmount => SnowOverrideFactor;
}

namespace Orchavel.Content;

/// <summary>What comes and goes with the night: lamplight, fireflies, and by day the falling petals.</summary>
internal static class Nightfall
{
    private static readonly Colour Lamplight = Colour.Hex(0xFFA848);
    private static readonly Material Light = Sprites.Glow.Glowing();

    private static readonly ParticleStyle Fireflies = new()
    {
        Material = Light,
        PerSecond = 7,
        Area = new Vector3(11, 0.6f, 3.5f),
        Life = (3, 6),
        Speed = (0.05f, 0.2f),
        Size = (0.1f, 0.17f),
        Flutter = 0.25f,
        Colours = [Colour.Hex(0xE4FF7A), Colour.Hex(0xFFE98A)],
        Opacity = Curve.Eased((0, 0), (0.2f, 1), (0.45f, 0.25f), (0.7f, 1), (1, 0)),
    };

    private static readonly ParticleStyle Petals = new()
    {
        Material = Sprites.Painted("Petal", canvas => canvas.DrawPath(Brush.Outline("M0 44 Q-52 -14 -12 -44 L0 -30 L12 -44 Q52 -14 0 44Z"), Brush.Fill(Colour.White)), 32).Covering(),
        PerSecond = 6,
        Area = new Vector3(10, 0.6f, 3),
        Direction = new Vector3(1, -0.9f, 0.3f),
        ConeDegrees = 20,
        Life = (7, 9),
        Speed = (0.55f, 0.85f),
        Size = (0.06f, 0.09f),
        Spin = (90, 260),
        Flutter = 0.16f,
        Facing = ParticleFacing.Tumbling,
        Colours = [Palette.Blossom, Colour.Hex(0xFFE0E6)],
        Opacity = Curve.Linear((0, 0), (0.1f, 1), (0.9f, 1), (1, 0)),
    };

    /// <summary>A halo around a flame, facing the player.</summary>
    public static void Halo(this MeshBuilder mesh, Vector3 flame, float size) =>
        mesh.At(flame.MoveTowards(Stage.Eye, 0.5f), Stage.FacingPlayer(flame)).Painted(Lamplight.WithAlpha(0.6f)).Card(size, size);

    /// <summary>The light that a flame throws on the ground below it.</summary>
    public static void Pool(this MeshBuilder mesh, Vector3 flame, float size) =>
        mesh.At(flame with { Y = 0.06f }, new Vector3(-90, 0, 0)).Painted(Lamplight.WithAlpha(0.45f)).Card(size, size);

    /// <summary>Shows a mesh of halos and pools of light at night.</summary>
    public static void AddLamplight(this Node location, Mesh lights)
    {
        var glow = location.AddChild("Lamplight").AddMesh(lights, Light);

        // One mesh all around the garden sorts as if it hung beside the eye, and would be drawn over the scroll and the boards.
        // The lights hang far off, so they go first.
        glow.SortOrder = -1;
        location.Add(new EnvironmentChangeTrigger { m_onDayActivated = () => glow.Enabled = false, m_onNightActivated = () => glow.Enabled = true });
    }

    public static void AddDrifters(this Node location)
    {
        location.AddInFairWeather("Fireflies", Fireflies, new Vector3(0, 0.9f, -9), DayNightFilter.Night);
        location.AddInFairWeather("Petals", Petals, new Vector3(-2, 4.2f, -10), DayNightFilter.Day);
    }

    /// <summary>Calls an action whenever day, rain or snow begins or ends.</summary>
    private static EnvironmentChangeTrigger OnAnyChange(Action react) => new()
    {
        m_onDayActivated = react,
        m_onNightActivated = react,
        m_onRainActivated = react,
        m_onRainDeactivated = react,
        m_onSnowActivated = react,
        m_onSnowDeactivated = react,
    };

    private static void AddInFairWeather(this Node location, string name, ParticleStyle style, Vector3 place, DayNightFilter when)
    {
        var emitter = location.AddParticles(name, style, place);
        emitter.PlaysOnEnable = false;
        var control = emitter.Node.Add(
            new EnvironmentAwareParticleEmitterControl { m_dayNight = when, m_rain = WeatherFilter.Deactive, m_snow = WeatherFilter.Deactive });

        emitter.Node.Add(OnAnyChange(() =>
        {
            control.StopEmission();
            control.StartEmission();
        }));
    }
}

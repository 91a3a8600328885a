namespace Orchavel.Content;

/// <summary>A volley of bursts to both sides of the scroll, for a new best score or a place on a local board.</summary>
public static class Fireworks
{
    private const float FlightSeconds = 0.45f;
    private const float ShellInterval = 0.38f;
    private const float RocketSpeed = 6;

    private static readonly (Vector3 Place, uint Colour)[] Shells =
    [
        (new(2.3f, -0.3f, 0), 0xFFC83D),
        (new(-2.4f, -0.1f, 0), 0xFF5A6E),
        (new(0.7f, 1.2f, 0), 0x5FE0B4),
        (new(-1, 0.9f, 0), 0xFF9A2E),
        (new(2.9f, -0.6f, 0), 0x7FB4FF),
        (new(-2.8f, -0.7f, 0), 0xFFC83D),
        (new(2.1f, 0.2f, 0), 0xF07BFF),
        (new(-2.2f, 0.1f, 0), 0x5FE0B4),
    ];

    // Covering, not glowing: added light is lost against a bright sky.
    private static readonly ParticleStyle Streaks = new()
    {
        Material = Sprites.Dot.Covering(),
        Burst = 110,
        Duration = 0,
        Speed = (3.4f, 4.4f),
        Drag = 2.4f,
        Gravity = 0.9f,
        Life = (0.9f, 1.4f),
        Size = (0.05f, 0.08f),
        Facing = ParticleFacing.Travel,
        Stretch = 0.1f,
    };

    private static readonly ParticleStyle Glitter = Streaks with
    {
        Material = Sprites.Sparkle.Glowing(),
        Burst = 26,
        Speed = (1, 3.4f),
        Size = (0.14f, 0.26f),
        Facing = default,
    };

    private static readonly ParticleStyle Rocket = Streaks with
    {
        Burst = 1,
        ConeDegrees = 0,
        Speed = RocketSpeed,
        Drag = 0,
        Gravity = 0,
        Life = FlightSeconds,
        Stretch = 0.06f,
        Colours = [Palette.Cream],
    };

    public static Node Build()
    {
        var volley = new Node("Fireworks");
        for (int i = 0; i < Shells.Length; i++)
        {
            var shell = volley.AddChild("Shell", Shells[i].Place);
            float launch = i * ShellInterval, burst = launch + FlightSeconds;
            shell.AddParticles("Rocket", Rocket, -Vector3.UnitY * RocketSpeed * FlightSeconds).StartDelay = launch;
            shell.AddParticles("Glitter", Glitter).StartDelay = burst;
            var streaks = shell.AddParticles("Streaks", Streaks);
            (streaks.StartDelay, streaks.Tint) = (burst, Colour.Hex(Shells[i].Colour));
            shell.Add(new AudioPlayer { m_sound = nameof(AudioType.uiResultsBestLaunch), m_playOnDelay = launch });
            shell.Add(new AudioPlayer { m_sound = nameof(AudioType.uiResultsBestExplode), m_playOnDelay = burst });
        }

        volley.Add(new DisableAfterDelay { DisableAfter = Shells.Length * ShellInterval + FlightSeconds + 2 });
        return volley;
    }

    /// <summary>What the fireworks of a new best say. A place on a local board has fireworks without it.</summary>
    public static Node NewBestLabel()
    {
        var label = Popup.Build("New best", seconds: 2.1f);

        // Below the scroll, whose panel it would otherwise cover.
        label.Raise = -0.6f;
        label.Face.AddText("New best", Look.Trans("MODE_NEW_BEST"), Lettering.Title, new Vector2(0.8f, 0.13f));
        return label.Node;
    }
}

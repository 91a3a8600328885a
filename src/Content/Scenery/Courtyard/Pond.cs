/*
 * Builds the pond's surface, its lilies and the trigger that notices things falling in, and
 * describes the pooled splash that answers them. The trigger and the pool entry are tied by
 * SplashId alone, so Splashes has to be registered with the pooler under that id for the trigger's
 * template to be found. Reflections are worked out once, as colours painted into the surface while
 * its mesh is made, and do not follow later changes to the eye or the garden.
 */
namespace Orchavel.Content;

/// <summary>The water, and the splash of whatever falls into it.</summary>
public static class Pond
{
    private const string SplashId = "WaterSplash";

    private static readonly Material Water = new("Water", Shading.Water) { Gloss = 0.9f };
    private static readonly Colour Spray = Colour.Hex(0xE2F6F8);

    private static readonly ParticleStyle Drops = new()
    {
        Material = Sprites.Dot.Covering(),
        Burst = 36,
        Area = new Vector3(0.08f, 0, 0.08f),
        ConeDegrees = 24,
        Life = (0.45f, 0.75f),
        Speed = (1.6f, 3.6f),
        Size = (0.025f, 0.06f),
        Gravity = 9,
        Facing = ParticleFacing.Travel,
        Colours = [Spray, Colour.White],
    };

    private static readonly ParticleStyle Ripples = new()
    {
        Material = Sprites.Ring.Covering(),
        Burst = 1,
        PerSecond = 5,
        Duration = 0.5f,
        Life = 1.3f,
        Size = 1.5f,
        Facing = ParticleFacing.Ground,
        Colours = [Spray.WithAlpha(0.7f)],
        Growth = Curve.Linear((0, 0.1f), (0.3f, 0.55f), (1, 1)),
        Opacity = Curve.Linear((0, 1), (1, 0)),
    };

    public static ObjectPooler.PooledObject Splashes => new() { m_id = SplashId, m_template = new Template(Splash), m_maxInstances = 6 };

    /// <summary>
    /// The sheet runs 0.2 past the shore and 0.2 in under the terrace, which keeps its edges out of
    /// sight. The power of 0.8 draws the rows closer together towards the terrace: v = 0.5 is
    /// already 0.57 of the way in.
    /// </summary>
    private static Mesh Surface => field ??= MeshBuilder.Make("Pond", mesh => mesh.Painted(Mirrored).Surface(56, 9, (u, v) =>
    {
        float bearing = (u * 2 - 1) * Grounds.PondArc;
        return Stage.At(bearing, float.Lerp(Grounds.Shore(bearing) + 0.2f, Grounds.TerraceRadius - 0.2f, MathF.Pow(v, 0.8f)), Grounds.WaterLevel);
    }));

    public static Node Build()
    {
        var pond = new Node("Pond");
        pond.AddMesh(Surface, Water);

        // 1,425 vertices, cheap to rewrite in every frame. The lowest pad floats 12 mm up and sways down by 9 mm at most.
        pond.AddScenery(Grounds.Lilies).Node.Add(new FoliageAnimation
        {
            globalSway = new Vector3(0.004f, 0.005f, 0),
            vertSway = new Vector3(0.003f, 0.004f, 0.003f),
        });

        // The banks are higher than the trigger, so one box serves the whole crescent.
        var trigger = pond.AddChild("Water", Vector3.UnitY * Grounds.WaterLevel);
        // The box's centre is half its height below the node, which puts its top face exactly at
        // the water level. It reaches from z = 0 to z = -10.
        trigger.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0, -0.2f, -5), Size = new Vector3(18, 0.4f, 10) });
        trigger.Add(new WaterSplash { m_templateID = SplashId, m_minSpeedForSplash = 0.8f });
        return pond;
    }

    /// <summary>The water's colour with the garden painted into it. The eye never moves, so neither do the reflections.</summary>
    private static Colour Mirrored(Vector3 point, Vector3 normal)
    {
        // The line of sight from the eye, mirrored at the water. Its Y tells how steeply it
        // leaves: below 0.22 it takes the darker colour, above 0.36 the lighter.
        var bounce = Vector3.Reflect(point - Stage.Eye, normal).Unit();
        var colour = Colour.Mix(Colour.Hex(0x38666A), Colour.Hex(0x437F86), Maths.SmoothStep(0.22f, 0.36f, bounce.Y));
        foreach (var (centre, radius, tint) in CourtyardPlan.Masses)
        {
            // Without the part along the ray, what remains is the shortest distance from the
            // centre of the mass to the line of the ray.
            float miss = (centre - point).Without(bounce).Length();
            // The edges are given from large to small, so the tint grows as the ray passes nearer:
            // none at 1.1 radii, half strength from 0.6 inwards. Later masses are mixed over
            // earlier ones, so their order shows.
            colour = Colour.Mix(colour, tint, 0.5f * Maths.SmoothStep(radius * 1.1f, radius * 0.6f, miss));
        }

        return colour;
    }

    private static Node Splash()
    {
        var splash = new Node(SplashId);
        splash.AddParticles("Drops", Drops);
        splash.AddParticles("Ripples", Ripples, Vector3.UnitY * 0.02f);
        splash.Add(new AudioPlayer { m_sound = nameof(AudioType.fruitWaterSplash) });
        // Must outlast the particles. The last ripple can start at 0.5 s and lives 1.3 s, so the
        // water is still again by 1.8 s.
        splash.Add(new DisableAfterDelay { DisableAfter = 2 });
        return splash;
    }
}

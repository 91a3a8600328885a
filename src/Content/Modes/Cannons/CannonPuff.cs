/*
 * Layers three one-shot bursts on one node: smoke, a single flash and a few sparks. A component on
 * the same node switches the whole puff off once the longest-lived smoke is gone.
 */
namespace Orchavel.Content;

/// <summary>The flash, smoke and sparks at a muzzle that points along y. Small and brief, so as not to hide what was fired.</summary>
public static class CannonPuff
{
    private static readonly ParticleStyle Smoke = new()
    {
        Material = Sprites.Puff.Covering(),
        Burst = 7,
        Duration = 0,
        ConeDegrees = 70,
        Speed = (0.5f, 1.1f),
        Drag = 4.5f,
        Gravity = -0.5f,
        Life = (0.4f, 0.7f),
        Size = (0.11f, 0.17f),
        Spin = (-70, 70),
        Colours = [Palette.Cream, Colour.White],
        Growth = Curve.Eased((0, 0.5f), (0.4f, 1.1f), (1, 1.35f)),
        Opacity = Curve.Linear((0, 0.85f), (1, 0)),
    };

    private static readonly ParticleStyle Flash = new()
    {
        Material = Sprites.Glow.Glowing(),
        Burst = 1,
        Duration = 0,
        Life = 0.14f,
        Size = 0.5f,
        Colours = [Palette.Amber],
        Opacity = Curve.Linear((0, 1), (1, 0)),
    };

    /// <summary>
    /// Takes its material, duration and fading from Flash, so changes to those there show here too.
    /// Flash has to stay declared above, since static fields are initialised in textual order.
    /// </summary>
    private static readonly ParticleStyle Sparks = Flash with
    {
        Burst = 6,
        ConeDegrees = 30,
        Speed = (1.5f, 2.8f),
        Gravity = 5,
        Life = (0.2f, 0.35f),
        Size = 0.035f,
        Facing = ParticleFacing.Travel,
        Colours = [Palette.Gold],
    };

    public static Node Build()
    {
        var puff = new Node("Cannon puff");
        puff.AddParticles("Smoke", Smoke);
        puff.AddParticles("Flash", Flash);
        puff.AddParticles("Sparks", Sparks);
        // Smoke lives up to 0.7 s, the flash 0.14 and sparks 0.35. Were another layer to outlast
        // the smoke, it would be cut off.
        puff.Add(new DisableAfterDelay { DisableAfter = Smoke.Life.Max });
        return puff;
    }
}

/*
 * Defines the particle styles of the flying baskets and builds the effects that are pooled under
 * the names at the top. BasketBuilder gives those same names to the enemy and attaches the steam,
 * charge and stars directly to the model, while Pool is merged into the pool of ModeEffects. The
 * muzzle effects and the wreck switch themselves off after a delay instead of being destroyed, so
 * that their instances can be shown again.
 */
namespace Orchavel.Content;

/// <summary>The steam, smoke and wreckage of the flying baskets.</summary>
public static class BasketEffects
{
    public const string Shot = "BasketShot", BombShot = "BasketBombShot", Wreck = "BasketWreck", Bounty = "BasketBounty";
    /// <summary>
    /// Read by both the enemy's bonus and the text of the bounty label, so the number shown matches
    /// the one the enemy is given.
    /// </summary>
    public const int BountyPoints = 50;

    /// <summary>
    /// Emits for as long as the wind-up lasts, because both use the same constant.
    /// </summary>
    public static readonly ParticleStyle Steam = new()
    {
        Material = Sprites.Puff.Covering(),
        PerSecond = 22,
        Duration = BasketEnemy.WindUpSeconds,
        ConeDegrees = 12,
        Speed = (0.7f, 1.1f),
        Drag = 1.5f,
        Life = (0.5f, 0.8f),
        Size = (0.14f, 0.22f),
        Spin = (-60, 60),
        Growth = Curve.Linear((0, 0.35f), (1, 1.4f)),
        Opacity = Curve.Linear((0, 0.9f), (1, 0)),
    };

    /// <summary>The glow that gathers in the muzzle.</summary>
    public static readonly ParticleStyle Charge = new()
    {
        Material = Sprites.Glow.Glowing(),
        PerSecond = 24,
        Life = 0.2f,
        Size = (0.25f, 0.4f),
        Opacity = Curve.Linear((0, 0), (0.5f, 0.7f), (1, 0)),
        FollowsEmitter = true,
    };

    public static readonly ParticleStyle Stars = new()
    {
        Material = Sprites.Sparkle.Glowing(),
        PerSecond = 14,
        Flatten = new Vector3(1, 0.25f, 1),
        Speed = (0.6f, 0.9f),
        Life = 0.6f,
        Size = (0.12f, 0.2f),
        Spin = 240,
        Colours = [Palette.Gold],
        FollowsEmitter = true,
    };

    /// <summary>
    /// Copies what it does not override from Steam, such as material, size and growth. Static
    /// fields are initialised from top to bottom, so Steam has to stay above this, and Charge above
    /// Flash.
    /// </summary>
    private static readonly ParticleStyle Smoke = Steam with
    {
        PerSecond = 0,
        Burst = 9,
        Direction = Vector3.UnitZ,
        ConeDegrees = 85,
        Flatten = new Vector3(1, 1, -0.6f),
        Speed = (0.8f, 1.4f),
        Drag = 4,
        Life = (0.35f, 0.55f),
    };

    /// <summary>
    /// One large glow in place of a stream; it starts at full strength and only fades.
    /// </summary>
    private static readonly ParticleStyle Flash = Charge with { PerSecond = 0, Burst = 1, Life = 0.14f, Size = 0.8f, Opacity = Curve.Linear((0, 1), (1, 0)) };

    /// <summary>
    /// The chip is painted white so that the palette below can colour it. Straw is listed twice to
    /// give it two of the five entries.
    /// </summary>
    private static readonly ParticleStyle Splinters = new()
    {
        Material = Sprites.Painted("Splinter", canvas => canvas.DrawPath(Brush.Outline("M-30 -48 L25 -40 L35 48 L-20 38Z"), Brush.Fill(Colour.White)), 32).Covering(),
        Burst = 60,
        Area = new Vector3(BasketModel.Radius / 2),
        Speed = (1.5f, 4.5f),
        Drag = 1.5f,
        Gravity = 5,
        Life = (0.9f, 1.5f),
        Size = (0.12f, 0.28f),
        Aspect = 0.25f,
        Spin = (300, 800),
        Facing = ParticleFacing.Tumbling,
        Colours = [Palette.Straw, Palette.Straw, Palette.Timber, Palette.Parchment, Palette.Vermilion],
    };

    public static IEnumerable<ObjectPooler.PooledObject> Pool =>
    [
        ModeEffects.Entry(Shot, 2, () => Muzzle(Palette.Cream, Palette.Gold)),
        ModeEffects.Entry(BombShot, 2, () => Muzzle(Palette.Iron, Palette.Vermilion)),
        ModeEffects.Entry(Wreck, 2, Wreckage),
        ModeEffects.Entry(Bounty, 2, () => ModeEffects.Award(Look.Trans("SURVIVAL_DOWNED"), $"+{BountyPoints}", Palette.Gold, AudioType.bonusPoints)),
    ];

    /// <summary>Shows for a moment where a basket aims, in debug mode.</summary>
    public static Template AimMarker(Colour colour) => new(() =>
    {
        // The particle and the node both last 3 s. This one destroys itself, as it is a template
        // of its own and not an entry in the pool.
        var marker = new Node("Aim");
        marker.Add(new ParticleEmitter(Flash with { Life = 3, Size = 0.15f }) { Tint = colour });
        return marker.Add(new DestroyAfterDelay { DestroyAfter = 3 }).Node;
    });

    /// <summary>
    /// Smoke and flash share their styles between fruit and bomb shots; only the tints tell the two
    /// apart.
    /// </summary>
    private static Node Muzzle(Colour smoke, Colour flash)
    {
        var effect = new Node("Muzzle");
        effect.AddParticles("Smoke", Smoke).Tint = smoke;
        effect.AddParticles("Flash", Flash).Tint = flash;
        return effect.Add(new DisableAfterDelay()).Node;
    }

    /// <summary>
    /// Stays on for 2 s, longer than the 1.5 s that the longest-lived splinter takes to vanish.
    /// </summary>
    private static Node Wreckage()
    {
        var effect = new Node("Wreck");
        effect.AddParticles("Splinters", Splinters);
        effect.Add(new AudioPlayer { m_sound = nameof(AudioType.heliSmash) });
        return effect.Add(new DisableAfterDelay { DisableAfter = 2 }).Node;
    }
}

namespace Orchavel.Content;

/// <summary>
/// A bomb's fuse, its end and its parries. The fuse and the explosion take the bomb's scale, so they are in the units of its
/// model; the parry is in metres.
/// </summary>
public static class BombEffects
{
    public const string Explosion = "BombExplosion";

    /// <summary>The clash of a blade that bats a bomb away: cold and white, so that it is never taken for the start of an explosion.</summary>
    public const string Deflect = "BombDeflect";

    /// <summary>The harmless puff of a menu's bomb.</summary>
    public const string Fizzle = "BombFizzle";

    /// <summary>The sound outlasts the smoke, and ends with its effect.</summary>
    private const float EchoSeconds = 3;

    private static readonly Colour Warning = Colour.Hex(0xFF1A0A);
    private static readonly Colour[] Fire = [Colour.Hex(0xFFF2B0), Colour.Hex(0xFFC23C), Colour.Hex(0xFF8A24)];
    private static readonly Material Light = Sprites.Glow.Glowing();
    private static readonly Material Billow = Sprites.Puff.Covering();

    private static readonly ParticleStyle FuseSparks = new()
    {
        Material = Sprites.Dot.Covering(),
        PerSecond = 70,
        Facing = ParticleFacing.Travel,
        Speed = (1.6f, 4.2f),
        Gravity = 0.8f,
        Life = (0.12f, 0.3f),
        Size = (0.04f, 0.075f),
        Stretch = 0.04f,
        Colours = Fire,
    };

    private static readonly ParticleStyle FuseFlame = new()
    {
        Material = Sprites.Sparkle.Covering(),
        PerSecond = 30,
        FollowsEmitter = true,
        Life = 0.1f,
        Size = (0.4f, 0.7f),
        Colours = Fire,
    };

    private static readonly ParticleStyle FuseSmoke = new()
    {
        Material = Billow,
        PerSecond = 7,
        PerMetre = 9,
        Gravity = -0.8f,
        Life = (0.4f, 0.7f),
        Size = (0.2f, 0.3f),
        Colours = [Colour.Hex(0x6A6468)],
        Growth = Curve.Linear((0, 0.5f), (1, 1.8f)),
        Opacity = Curve.Linear((0, 0), (0.3f, 0.4f), (1, 0)),
    };

    private static readonly ParticleStyle Smoke = new()
    {
        Material = Billow,
        Burst = 14,
        Speed = (4, 11),
        Drag = 3.5f,
        Gravity = -1,
        Life = (0.9f, 1.5f),
        Size = (1.5f, 2.4f),
        Spin = (-40, 40),
        Colours = [Colour.Hex(0x4A4448), Colour.Hex(0x7A7276), Colour.Hex(0x5C5458)],
        Growth = Curve.Linear((0, 0.4f), (0.25f, 1), (1, 1.4f)),
        Opacity = Curve.Linear((0, 0.2f), (0.15f, 0.85f), (1, 0)),
    };

    private static readonly ParticleStyle Fireball = Smoke with
    {
        Burst = 16,
        Speed = (4, 15),
        Drag = 6,
        Life = (0.35f, 0.6f),
        Size = (1.3f, 2.2f),
        Colours = Fire,
        AgedTint = Colour.Hex(0xFF7A30),
        Opacity = Curve.Linear((0.5f, 1), (1, 0)),
    };

    private static readonly ParticleStyle Heart = Fireball with
    {
        Material = Sprites.Puff.Glowing(),
        Burst = 5,
        Speed = (1, 6),
        Life = (0.3f, 0.5f),
        AgedTint = Colour.Hex(0xFFB040),
    };

    private static readonly ParticleStyle Embers = FuseSparks with
    {
        Burst = 60,
        PerSecond = 0,
        Speed = (8, 26),
        Drag = 2.5f,
        Gravity = 3,
        Life = (0.4f, 1),
        Size = (0.07f, 0.15f),
    };

    private static readonly ParticleStyle Flash = new()
    {
        Material = Light,
        Burst = 1,
        Life = 0.2f,
        Size = 14,
        Colours = [Palette.Cream],
        Growth = Curve.Linear((0, 0.5f), (0.25f, 1)),
        Opacity = Curve.Linear((0.2f, 1), (1, 0)),
    };

    private static readonly ParticleStyle Shock = Flash with
    {
        Material = Sprites.Ring.Glowing(),
        Burst = 1,
        Life = 0.3f,
        Size = 10,
        Growth = Curve.Linear((0, 0.1f), (0.4f, 0.7f), (1, 1)),
        Opacity = Curve.Linear((0, 0.8f), (1, 0)),
    };

    /// <summary>Wider than the bomb, whose front hides the middle of what is drawn at its centre.</summary>
    private static readonly ParticleStyle ClashFlash = new()
    {
        Material = Light,
        Burst = 1,
        Life = 0.14f,
        Size = 0.5f,
        Colours = [Colour.White],
        Growth = Curve.Linear((0, 0.6f), (0.3f, 1)),
        Opacity = Curve.Linear((0.25f, 1), (1, 0)),
    };

    private static readonly ParticleStyle ClashGlint = ClashFlash with
    {
        Material = Sprites.Sparkle.Glowing(),
        Life = 0.2f,
        Size = 0.5f,
        Angle = (-20, 20),
        Spin = (-240, 240),
        Colours = [Palette.Cream],
        Growth = Curve.Linear((0, 0.3f), (0.2f, 1), (1, 0.5f)),
    };

    private static readonly ParticleStyle ClashRing = ClashFlash with
    {
        Material = Sprites.Ring.Glowing(),
        Life = 0.24f,
        Size = 0.55f,
        Colours = [Palette.Frost],
        Growth = Curve.Eased((0, 0.35f), (1, 1.2f)),
        Opacity = Curve.Linear((0, 1), (1, 0)),
    };

    private static readonly ParticleStyle ClashSparks = FuseSparks with
    {
        Material = Sprites.Dot.Glowing(),
        Burst = 28,
        PerSecond = 0,
        Speed = (2, 5.5f),
        Drag = 5,
        Gravity = 3,
        Life = (0.14f, 0.34f),
        Size = (0.014f, 0.028f),
        Stretch = 0.014f,
        Colours = [Colour.White, Palette.Cream, Palette.Frost],
    };

    public static ObjectPooler.PooledObject[] All =>
    [
        Pooled.Entry(Explosion, 6, () => Sounding(AudioType.bombExplode, Smoke, Fireball, Heart, Embers, Shock, Flash)),
        Pooled.Entry(Fizzle, 1, SmallPuff),
        Pooled.Entry(Deflect, 3, () => Pooled.Burst(ClashFlash, ClashRing, ClashGlint, ClashSparks)),
    ];

    /// <summary>Adds all that shows a bomb to be live, under one node that is switched off when the fuse goes out.</summary>
    public static Node AddFuse(Node bomb)
    {
        var live = bomb.AddChild("Fuse");
        Auras.AddHalo(live, Warning);
        foreach (var style in (ReadOnlySpan<ParticleStyle>)[FuseSmoke, FuseSparks, FuseFlame])
            live.AddParticles(style.Material.Name, style, BombModel.FuseEnd);

        return live;
    }

    private static Node SmallPuff()
    {
        var puff = Sounding(AudioType.uiBombExplode, Smoke, Fireball, Embers);
        puff.LocalScale = new Vector3(Stage.FruitScale / 2);
        return puff;
    }

    private static Node Sounding(AudioType sound, params ParticleStyle[] layers)
    {
        var effect = Pooled.Burst(layers);

        // The layers share one centre, so distance cannot tell which goes on top.
        for (int i = 0; i < layers.Length; i++)
            effect.Children[i].Require<ParticleEmitter>().SortOrder = i;

        effect.Require<DisableAfterDelay>().DisableAfter = EchoSeconds;
        effect.Add(new AudioPlayer { m_sound = sound.ToString() });
        return effect;
    }
}

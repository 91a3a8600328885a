/*
 * Describes the particles thrown out by a cut and lists them as pool entries. Static styles are
 * combined by Pooled.Burst into one node with an emitter per style. The common juice burst is
 * pooled untinted under one id, while each kind in FruitKinds.WithOwnCuts also gets a copy that
 * Tinted has coloured, under the id from JuiceOf. Tints are matched to emitters by position, so
 * JuiceBurst and TintsOf must keep the same order. All builds its entries afresh on every read.
 */
namespace Orchavel.Content;

/// <summary>What is seen when something is cut. An effect's x axis lies along the cut.</summary>
public static class SliceEffects
{
    /// <summary>The spray of any thrown fruit, which tints it.</summary>
    public const string Juice = "FruitSliced";

    public const string Critical = "CriticalSliced";

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay above Spray, which
    /// reads it.
    /// </summary>
    private static readonly Material Liquid = JuiceSprites.Drop.Covering();

    /// <summary>
    /// A single flat picture that opens fast: with a life of 0.45 it grows from 0.35 to 0.85 of its
    /// size in the first 0.063, then creeps on while it fades.
    /// </summary>
    private static readonly ParticleStyle Splat = new()
    {
        Material = JuiceSprites.Splats.Covering(),
        Pictures = JuiceSprites.SplatCount,
        Burst = 1,
        Facing = ParticleFacing.Emitter,
        Angle = (-8, 8),
        Life = 0.45f,
        Size = (0.46f, 0.58f),
        Aspect = 1.25f,
        Gravity = 0.8f,
        Growth = Curve.Linear((0, 0.35f), (0.14f, 0.85f), (1, 1.1f)),
        Opacity = Curve.Linear((0.3f, 0.95f), (1, 0)),
    };

    private static readonly ParticleStyle Spray = new()
    {
        Material = Liquid,
        Burst = 34,
        Facing = ParticleFacing.Travel,
        Flatten = new Vector3(1, 0.25f, 0.3f),
        Area = new Vector3(0.06f, 0.01f, 0.02f),
        Speed = (1, 3.6f),
        Drag = 2.6f,
        Gravity = 4,
        Life = (0.35f, 0.75f),
        Size = (0.016f, 0.038f),
        Stretch = 0.022f,
        Colours = [Colour.White, Colour.White, Colour.White.Shaded(0.85f)],
        Growth = Curve.Linear((0.5f, 1), (1, 0.4f)),
        Opacity = Curve.Linear((0.8f, 1), (1, 0)),
    };

    /// <summary>
    /// Copies Spray, so changes there carry over unless overridden here. Flatten goes back to one
    /// on every axis, which spreads these slower drops all round instead of mostly along the cut.
    /// </summary>
    private static readonly ParticleStyle Droplets = Spray with
    {
        Burst = 16,
        Flatten = Vector3.One,
        Speed = (0.4f, 1.5f),
        Size = (0.012f, 0.026f),
        Life = (0.5f, 0.9f),
        Stretch = 0.008f,
    };

    private static readonly ParticleStyle Slash = new()
    {
        Material = JuiceSprites.Slash.Glowing(),
        Burst = 1,
        Facing = ParticleFacing.Emitter,
        Angle = 0,
        Life = 0.16f,
        Size = 0.06f,
        Aspect = 11,
        Growth = Curve.Linear((0, 0.6f), (1, 1.25f)),
        Opacity = Curve.Linear((0.3f, 1), (1, 0)),
    };

    /// <summary>
    /// These styles carry their own gold, as this burst does not go through Tinted. They copy Slash
    /// and Spray and so must stay below both. The sparkles keep Spray's life of up to 0.75, the
    /// longest here, which sets when the effect switches off.
    /// </summary>
    private static readonly ParticleStyle[] CriticalStyles =
    [
        Slash with { Size = 0.11f, Aspect = 14, Life = 0.3f, Colours = [Palette.Gold] },
        Slash with
        {
            Material = Sprites.Ring.Glowing(),
            Size = 0.6f,
            Aspect = 1,
            Life = 0.32f,
            Growth = Curve.Linear((0, 0.2f), (0.4f, 0.9f), (1, 1.2f)),
            Colours = [Palette.Gold],
        },
        Spray with
        {
            Material = Sprites.Sparkle.Glowing(),
            Burst = 24,
            Facing = ParticleFacing.Eye,
            Flatten = new Vector3(1, 0.6f, 0.3f),
            Size = (0.05f, 0.11f),
            Gravity = 1,
            Drag = 4,
            Colours = [Palette.Gold, Palette.Cream],
        },
    ];

    /// <summary>The entries of the effects pool for fruit and bombs.</summary>
    public static ObjectPooler.PooledObject[] All =>
    [
        Pooled.Entry(Juice, 16, JuiceBurst),
        Pooled.Entry(Critical, 4, () => Pooled.Burst(CriticalStyles)),
        .. FruitKinds.WithOwnCuts.Select(kind => Pooled.Entry(JuiceOf(kind), 1, () => Tinted(JuiceBurst(), kind))),
        .. Auras.Trails,
        .. BombEffects.All,
    ];

    /// <summary>The id of a spray that has a kind's colours already, for menu fruit, which do not tint theirs.</summary>
    public static string JuiceOf(FruitKind kind) => (kind.CutLike ?? kind).Id + " juice";

    /// <summary>A colour for each emitter of the spray, in order.</summary>
    public static Colour[] TintsOf(FruitKind kind)
    {
        var juice = Colour.Hex(kind.Juice);
        // In the order of JuiceBurst: splash, spray, droplets, slash. The droplets are paler than
        // the juice, and the slash stays white.
        return [juice, juice, Colour.Mix(juice, Colour.White, 0.45f), Colour.White];
    }

    private static Node JuiceBurst()
    {
        // The splash must come first, because the line below moves child 0.
        var burst = Pooled.Burst(Splat, Spray, Droplets, Slash);

        // The splash goes behind the halves, where it frames them instead of hiding them.
        burst.Children[0].LocalPosition = new Vector3(0, 0, -0.14f);
        return burst;
    }

    private static Node Tinted(Node burst, FruitKind kind)
    {
        // Zip stops at the shorter list, so an emitter added to the burst without a tint in
        // TintsOf would keep its own colour.
        foreach (var (emitter, tint) in burst.GetAllInTree<ParticleEmitter>().Zip(TintsOf(kind)))
            emitter.Tint = tint;

        return burst;
    }
}

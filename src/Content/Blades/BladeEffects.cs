/*
 * Builds the lights that hang on a blade's node: a fan trail, a streak with optional sparks, a
 * blitz fire and a highlight. The Add methods work independently and place their child nodes by
 * the distances in BladeMeasures. The streak is then steered by its Streak component, while the
 * other nodes are returned for the caller to handle.
 */
using static Orchavel.Content.BladeBuilder;
using static Orchavel.Content.BladeMeasures;

namespace Orchavel.Content;

/// <summary>The light that a blade leaves behind it, and wears in a blitz and on its stand.</summary>
public static class BladeEffects
{
    /// <summary>Brightest along the path of the tip, and combed into fine lines towards the hand.</summary>
    private static readonly Material Fan = new Texture("Blade fan", 8, 64, canvas => canvas.Wash(1, 64, (_, v) =>
        Colour.White.WithAlpha(Maths.SmoothStep(0, 0.06f, v) * MathF.Pow(1 - v, 1.5f) * (0.75f + 0.25f * Noise.At(v * 24))))).Covering();

    /// <summary>A solid core between two soft sides.</summary>
    private static readonly Material Line = new Texture("Blade streak", 8, 64, canvas => canvas.Wash(1, 64, (_, v) =>
        Colour.White.WithAlpha(0.65f * Maths.SmoothStep(0.24f, 0.16f, Math.Abs(v - 0.5f)) + 0.35f * float.SinPi(v)))).Covering();

    /// <summary>
    /// Half the steel's length, 0.3925 m, goes with the midpoint, 0.4675 m, where the blitz and the
    /// highlight sit: 0.4675 ∓ 0.3925 gives Guard at 0.075 and Tip at 0.86.
    /// </summary>
    private static readonly ParticleStyle Halo = new()
    {
        Material = Sprites.Glow.Glowing(),
        PerSecond = 40,
        Area = Along((Tip - Guard) / 2),
        Life = 0.45f,
        Size = (0.14f, 0.2f),
        Opacity = Curve.Eased((0, 0), (0.4f, 0.55f), (1, 0)),
        FollowsEmitter = true,
    };

    /// <summary>
    /// Also the base of the embers below and of Forge.Sparks, so a value changed here reaches them
    /// unless they override it.
    /// </summary>
    public static ParticleStyle Glints { get; } = new()
    {
        Material = Sprites.Sparkle.Glowing(),
        PerMetre = 7,
        MaxParticles = 40,
        Area = new Vector3(0.02f),
        Life = (0.2f, 0.4f),
        Speed = (0.05f, 0.3f),
        Size = (0.025f, 0.06f),
        Colours = [Colour.White, Palette.Frost],
        Growth = Curve.Linear((0, 1), (1, 0.3f)),
    };

    /// <summary>The broad fan of a fast swing.</summary>
    public static Trail AddTrail(Node blade, BladeKind kind)
    {
        var trail = new Trail(Fan, blade.AddChild("Trail root", Along(Centre / 2)), blade.AddChild("Trail tip", Along(Tip)))
        {
            Seconds = 0.11f,
            Colour = kind.Wake.Fresh.WithAlpha(0.6f),
            TailColour = kind.Wake.Faded.WithAlpha(0),
        };

        return blade.AddChild("Trail").Add(trail);
    }

    /// <summary>The fine line of every stroke.</summary>
    public static void AddStreak(Node blade, BladeKind kind)
    {
        var node = blade.AddChild("Streak", Along(Strike));
        var (oneSide, otherSide) = (node.AddChild("One side"), node.AddChild("Other side"));
        // Starts silent: Streak turns it on in a frame whose step counts as a stroke, and spreads
        // the two sides, which begin at one point.
        var ribbon = node.Add(new Trail(Line, oneSide, otherSide)
        {
            Seconds = 0.17f,
            Taper = 1,
            TaperTowards = 0.5f,
            Colour = kind.Wake.Fresh,
            TailColour = kind.Wake.Faded.WithAlpha(0.8f),
            IsEmitting = false,
        });

        node.Add(new Streak(ribbon, oneSide, otherSide, kind.Sparks is { } style ? node.AddParticles("Sparks", style) : null));
    }

    public static Node AddBlitz(Node blade)
    {
        var blitz = blade.AddChild("Blitz", Along((Guard + Tip) / 2));
        blitz.AddParticles("Fire", Halo with { Colours = [Palette.Gold, Palette.Amber] });
        // The rate per second keeps embers coming from a blade held still; 24 a second for at most
        // 0.4 s is about 10 alive, under the cap of 40 kept from Glints.
        blitz.AddParticles("Embers", Glints with
        {
            PerMetre = 4,
            PerSecond = 24,
            Area = Halo.Area,
            Gravity = -0.8f,
            Colours = [Palette.Gold, Palette.Amber, Palette.Cream],
        });

        return blitz;
    }

    public static Node AddHighlight(Node blade)
    {
        var highlight = blade.AddParticles("Highlight", Halo with { Colours = [Palette.Cream] }, Along((Guard + Tip) / 2)).Node;
        highlight.SetActive(false);
        return highlight;
    }
}

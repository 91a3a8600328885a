/*
 * Describes ten blades, each as a BladeKind that joins a painted steel, a method that shapes the
 * mesh, and the colours, swipe sound and achievement that go with them. BladeBuilder.Build reads
 * the mesh, steel and sound from the kind to make a working blade. In the shape methods, along
 * runs from 0 at the guard to 1 at the tip. An outline gives the heights of back and edge there,
 * and the blade closes where the two meet.
 */
using static Orchavel.Content.Forge;

namespace Orchavel.Content;

/// <summary>The blades that achievements unlock, each with its own outline, steel, fittings and wake.</summary>
public static class Armoury
{
    /// <summary>
    /// Paler than the Sky of the badges. These colours have to stay above the steels: static
    /// initialisers run in the order of the text, and a steel painted during them would otherwise
    /// read an unset colour.
    /// </summary>
    private static readonly Colour Sky = Colour.Hex(0x7CC8F0);
    private static readonly Colour Ember = Colour.Hex(0xFF7A1A);
    private static readonly Colour Magenta = Colour.Hex(0xE0389C);
    private static readonly Colour Cyan = Colour.Hex(0x34D0E0);
    private static readonly Colour Dusk = Colour.Hex(0x6A3F8F);
    private static readonly Colour Pumpkin = Colour.Hex(0xF28A1E);
    private static readonly Colour Holly = Colour.Hex(0x2E8B3E);

    /// <summary>Made when first asked for, after the steels.</summary>
    public static IReadOnlyList<BladeKind> Kinds => field ??=
    [
        new("Ice", 1, Ice, IceSteel, (Colour.White, Sky), AudioType.bladeIceSwipe)
            { Unlock = BladeUnlocks.Ice, Sparks = Sparks(Colour.White, Palette.Frost, Sky) },
        new("Flame", 2, Flame, FlameSteel, (Palette.Gold, Ember), AudioType.bladeDragonFruitFlameSwipe)
            { Unlock = BladeUnlocks.Flame, Sparks = Sparks(Palette.Gold, Ember, Palette.Vermilion) },
        new("Butterfly", 3, Butterfly, ButterflySteel, (Palette.Blossom, Palette.Jade), AudioType.bladeButterflySwipe)
            { Unlock = BladeUnlocks.Butterfly, Sparks = Sparks(Palette.Blossom, Palette.Straw, Colour.White) },
        new("Disco", 4, Disco, DiscoSteel, (Magenta, Cyan), AudioType.bladeDiscoSwipe)
            { Unlock = BladeUnlocks.Disco, Sparks = Sparks(Magenta, Cyan, Palette.Gold, Colour.White) },
        new("Rock", 5, Rock, RockSteel, (Palette.Straw, Palette.Stone), AudioType.bladeRockSwipe)
            { Unlock = BladeUnlocks.Rock, Sparks = Sparks(Palette.Stone, Palette.Straw) },
        new("Shadow", 6, Shadow, ShadowSteel, (Dusk, Palette.Ink), AudioType.bladeShadowSwipe)
            { Unlock = BladeUnlocks.Shadow, Sparks = Sparks(Dusk, Palette.Indigo) },
        new("Song", 7, Song, SongSteel, (Palette.Gold, Palette.Blossom), AudioType.bladeSongSwordSwipe)
            { Unlock = BladeUnlocks.Song, Sparks = Sparks(Palette.Gold, Palette.Cream) },
        new("Wind", 8, Wind, WindSteel, (Colour.White, Palette.Jade), AudioType.bladeWindSwordSwipe)
            { Unlock = BladeUnlocks.Wind, Sparks = Sparks(Colour.White, Palette.Leaf) },
        new("Halloween", 9, Halloween, HalloweenSteel, (Pumpkin, Dusk), AudioType.bladeHalloweenSwordSwipe)
            { Unlock = BladeUnlocks.Halloween, Sparks = Sparks(Pumpkin, Palette.Gold, Dusk) },
        new("Christmas", 10, Christmas, ChristmasSteel, (Colour.White, Palette.Vermilion), AudioType.bladeChristmasSwordSwipe)
            { Unlock = BladeUnlocks.Christmas, Sparks = Sparks(Colour.White, Palette.Gold, Holly) },
    ];

    /// <summary>
    /// Shared by the blades built from this kind. BladeBuilder lights a copy for the selected look,
    /// so this material keeps its own glow.
    /// </summary>
    private static Material IceSteel { get; } = Steel("Ice steel", canvas =>
    {
        Wash(canvas, (u, v) => Colour.Mix(Colour.Hex(0xDFF4FF), Sky, 0.3f + 0.5f * v + 0.2f * Noise.At(u * 40, v * 3)));
        // Fourteen splinters, 66 apart from 70 to 928, each turned 30 degrees further than the one
        // before, so that neighbours never lie alike.
        for (int i = 0; i < 14; i++)
            Stamp(canvas, "M0 0L8 -20L14 0L8 20Z", Colour.White.WithAlpha(0.7f), 70 + i * 66, 30 + 20 * Noise.Scatter(i), 1.2f, 30 * i);
    }, gloss: 0.95f, rim: 0.9f);

    private static Material FlameSteel { get; } = Steel("Flame steel", canvas =>
    {
        // The sine shifts the start of the gold. It sets in where v plus the ripple passes 0.5, so
        // anywhere from v 0.35 to 0.65, in about six waves along the blade.
        Wash(canvas, (u, v) => Colour.Mix(Colour.Mix(Palette.Lacquer, Ember, v), Palette.Gold, Maths.SmoothStep(0.5f, 1, v + 0.15f * MathF.Sin(u * 40))));
        for (int i = 0; i < 9; i++)
            Stamp(canvas, "M0 40Q-20 10 6 -10Q0 10 14 16Q12 -8 30 -30Q26 8 40 40Z", Palette.Gold.WithAlpha(0.75f), 60 + i * 105, 40, 0.9f);
    });

    private static Material ButterflySteel { get; } = Steel("Butterfly steel", canvas =>
    {
        // The last factor swings between 0.2 and 1, so the pink comes and goes along the blade but
        // never quite leaves the side where v is high.
        Wash(canvas, (u, v) => Colour.Mix(Colour.Hex(0x9FE0C8), Palette.Blossom, Maths.SmoothStep(0.2f, 0.9f, v) * (0.6f + 0.4f * MathF.Sin(u * 9))));
        for (int i = 0; i < 6; i++)
        {
            float x = 110 + i * 150;
            Stamp(canvas, "M0 0C-30 -34 -44 -4 -20 8C-36 20 -14 36 0 10C14 36 36 20 20 8C44 -4 30 -34 0 0Z", Palette.Straw.WithAlpha(0.8f), x, 48, 0.9f, 90);
            // Has to share the wings' place and quarter turn, or the body would lie across them.
            Stamp(canvas, "M-2 -16H2V16H-2Z", Palette.Ink.WithAlpha(0.6f), x, 48, 1, 90);
        }
    });

    private static Material DiscoSteel { get; } = Steel("Disco steel", canvas =>
    {
        Colour[] tiles = [Magenta, Cyan, Palette.Gold, Colour.White, Colour.Hex(0x8A44C8)];
        for (int column = 0; column < 64; column++)
        {
            for (int row = 0; row < 6; row++)
            {
                // The remainder keeps the index within the five colours: 0.37 gives 18, and 18 % 5
                // is 3, which is white. Scatter must not be negative here, since the remainder
                // would keep the sign.
                var tile = tiles[(int)(Noise.Scatter(column, row) * 50) % tiles.Length];
                // Tiles of 14 stand 16 apart, which leaves a seam of 2. The 64 by 6 of them cover
                // 1024 by 96.
                canvas.DrawRect(SKRect.Create(column * 16 + 1, row * 16 + 1, 14, 14), Brush.Fill(Colour.Mix(tile, Colour.White, 0.2f)));
            }
        }
    }, gloss: 1, rim: 0.9f);

    private static Material RockSteel { get; } = Steel("Rock steel", canvas =>
    {
        Wash(canvas, (u, v) => Colour.Mix(Palette.Slate, Palette.Stone, 0.5f + 0.5f * Noise.Layered(new Vector3(u * 30, v * 3, 1))).Shaded(0.8f + 0.3f * v));
        // Each crack runs 30 along, and the next starts 55 further on. The second argument, 1 or
        // 2, gives its two ends heights of their own, so the cracks slant differently.
        for (int i = 0; i < 18; i++)
            canvas.DrawLine(40 + i * 55, 10 + 70 * Noise.Scatter(i, 1), 70 + i * 55, 20 + 60 * Noise.Scatter(i, 2), Brush.Line(Palette.Ink.WithAlpha(0.45f), 3));
    }, gloss: 0.3f, rim: 0.4f);

    private static Material ShadowSteel { get; } = Steel("Shadow steel", canvas =>
    {
        // The share of Dusk stays between 0.1 and 0.75, so the steel never reaches either pure
        // colour.
        Wash(canvas, (u, v) => Colour.Mix(Colour.Hex(0x1A1526), Dusk, 0.25f + 0.35f * v + 0.15f * MathF.Sin(u * 22 + v * 3)));
        canvas.DrawLine(30, 62, 990, 62, Brush.Line(Palette.Blossom.WithAlpha(0.5f), 3, blur: 2));
    }, gloss: 0.9f, rim: 1);

    private static Material SongSteel { get; } = Steel("Song steel", canvas =>
    {
        Wash(canvas, (u, v) => Colour.Mix(Palette.Cream, Palette.Gold, 0.25f + 0.5f * v));
        // A stave of five lines, 11 apart, from 24 to 68. The notes are drawn after it, to lie on
        // top.
        for (int line = 0; line < 5; line++)
            canvas.DrawLine(20, 24 + line * 11, 1000, 24 + line * 11, Brush.Line(Palette.Timber.WithAlpha(0.55f), 1.6f));
        for (int i = 0; i < 13; i++)
        {
            float x = 60 + i * 72, y = 30 + 35 * Noise.Scatter(i, 4);
            canvas.DrawOval(x, y, 8, 6, Brush.Fill(Palette.Ink));
            // The stem stands at 7, just inside the note head's half-width of 8, so the two join
            // without a gap.
            canvas.DrawLine(x + 7, y, x + 7, y - 26, Brush.Line(Palette.Ink, 2.5f));
        }
    });

    private static Material WindSteel { get; } = Steel("Wind steel", canvas =>
    {
        Wash(canvas, (u, v) => Colour.Mix(Colour.Hex(0xD8EEE4), Palette.Jade, 0.2f + 0.5f * v));
        // T mirrors the control point before it, which carries the curve on without a kink. Each
        // gust ends 10 short of the next: the first at 150, the second starting at 160.
        for (int i = 0; i < 8; i++)
            canvas.DrawPath(Brush.Outline(FormattableString.Invariant($"M{40 + i * 120} 60Q{80 + i * 120} 20 {120 + i * 120} 50T{150 + i * 120} 30")),
                Brush.Line(Colour.White.WithAlpha(0.8f), 4));
    }, gloss: 0.9f);

    private static Material HalloweenSteel { get; } = Steel("Halloween steel", canvas =>
    {
        // Plain dark up to v 0.45 and plain Pumpkin from 0.95, with a soft passage between.
        Wash(canvas, (u, v) => Colour.Mix(Colour.Hex(0x2A1C30), Pumpkin, Maths.SmoothStep(0.45f, 0.95f, v)));
        for (int i = 0; i < 7; i++)
            Stamp(canvas, "M0 0Q-10 -12 -24 -8Q-18 -2 -26 6Q-12 2 -6 10Q0 4 0 12Q0 4 6 10Q12 2 26 6Q18 -2 24 -8Q10 -12 0 0Z", Pumpkin, 90 + i * 130, 32, 1.1f);
    }, gloss: 0.7f);

    private static Material ChristmasSteel { get; } = Steel("Christmas steel", canvas =>
    {
        // Makes 24 pairs of stripes, half red and half white, slanted by 1.2 pairs from one side
        // to the other. Near u 0 the value falls below zero; a plain % would keep the sign, stay
        // under 0.5 and paint solid red there.
        Wash(canvas, (u, v) => Maths.Wrap(u * 24 - v * 1.2f, 1) < 0.5f ? Palette.Vermilion : Colour.Hex(0xFFF6EE));
        for (int i = 0; i < 10; i++)
            Stamp(canvas, "M0 -10L3 -3L10 0L3 3L0 10L-3 3L-10 0L-3 -3Z", Palette.Gold, 80 + i * 95, 70, 1.1f);
    }, gloss: 0.85f);

    /// <summary>Straight and slim, with a long point.</summary>
    private static void Ice(MeshBuilder sword)
    {
        // Widens slightly towards the tip. The point starts at 0.65, earlier than on the other
        // Centred blades, and so takes up the last third.
        sword.Steel(Centred(along => float.Lerp(0.05f, 0.062f, along), pointFrom: 0.65f), thickness: 0.014f);
        Fittings(sword, Palette.Frost, Sky, Palette.Steel, guard: 0.06f, petals: 6, dish: Colour.Hex(0x3E7FB8));
    }

    /// <summary>Waved along both sides, like a flame.</summary>
    private static void Flame(MeshBuilder sword)
    {
        // The breadth swings between 0.046 and 0.074, in about four waves.
        sword.Steel(Centred(along => 0.06f + 0.014f * MathF.Sin(along * 26), pointFrom: 0.84f), thickness: 0.015f);
        Fittings(sword, Palette.DarkTimber, Palette.Gold, Palette.Gold, guard: 0.064f, petals: 7, dish: Palette.Lacquer);
    }

    /// <summary>Swelling into a leaf at the middle, like a wing.</summary>
    private static void Butterfly(MeshBuilder sword)
    {
        // Broadest at along 0.43, where 1.15 × 0.43 is about a half and the breadth 0.115. Min
        // holds the sine at zero from 0.87 on; past 1 it would turn negative and pinch the blade
        // to 0.013 before the point is even applied.
        sword.Steel(Centred(along => 0.045f + 0.07f * float.SinPi(Math.Min(along * 1.15f, 1)), pointFrom: 0.8f), thickness: 0.013f);
        Fittings(sword, Palette.Cream, Palette.Blossom, Palette.Gold, guard: 0.07f, petals: 4, dish: Palette.Jade);
    }

    /// <summary>Broad and square-shouldered, to show off its mirrors.</summary>
    private static void Disco(MeshBuilder sword)
    {
        // One breadth all the way, so the shoulders stay square until the point starts at 0.88.
        sword.Steel(Centred(_ => 0.078f, pointFrom: 0.88f), thickness: 0.016f);
        Fittings(sword, Colour.Hex(0x3A2A5A), Magenta, Palette.Gold, guard: 0.058f, petals: 0, dish: Cyan);
    }

    /// <summary>A heavy cleaver that widens to a blunt end.</summary>
    private static void Rock(MeshBuilder sword)
    {
        sword.Steel(along =>
        {
            float back = 0.03f;
            // Only the last 8 per cent narrows, and the cube keeps that blunt. At along 0.96 the
            // fraction is 0.5, its cube 0.125, and the breadth 0.108 × 0.875, about 0.095.
            float breadth = float.Lerp(0.06f, 0.11f, along) * (1 - MathF.Pow(Maths.Fraction(0.92f, 1, along), 3));
            return (back, back - breadth);
        }, thickness: 0.022f);
        Fittings(sword, Palette.Timber, Palette.Stone, Palette.Iron, guard: 0.05f, petals: 3, dish: Palette.Slate);
    }

    /// <summary>Long, narrow and gently curved.</summary>
    private static void Shadow(MeshBuilder sword)
    {
        // The curve comes from lift, which no other blade sets; the breadth itself barely tapers.
        sword.Steel(Centred(along => float.Lerp(0.045f, 0.038f, along), pointFrom: 0.86f, lift: 0.05f), thickness: 0.012f);
        Fittings(sword, Palette.Ink, Dusk, Palette.Iron, guard: 0.045f, petals: 0, dish: Palette.Ink);
    }

    /// <summary>Its back rises and falls like a melody.</summary>
    private static void Song(MeshBuilder sword)
    {
        sword.Steel(along =>
        {
            // SmoothStep fades the ripple in over the first fifth, so the back leaves the guard
            // level at 0.03. The edge is measured from the back and rises and falls with it.
            float back = 0.03f + 0.01f * MathF.Sin(along * 18) * Maths.SmoothStep(0, 0.2f, along);
            // Relies on Fraction giving 0 before 0.78: MathF.Pow of a negative number with the
            // exponent 1.4 is not a number, and would spoil the outline.
            float breadth = 0.064f * (1 - MathF.Pow(Maths.Fraction(0.78f, 1, along), 1.4f));
            return (back, back - breadth);
        }, thickness: 0.014f);
        Fittings(sword, Palette.Cream, Palette.Vermilion, Palette.Gold, guard: 0.066f, petals: 5, dish: Palette.Blossom);
    }

    /// <summary>A strongly curved, slender scimitar.</summary>
    private static void Wind(MeshBuilder sword)
    {
        sword.Steel(along =>
        {
            // Squaring along keeps the blade nearly straight at the guard and bends it ever more
            // towards the tip: the back is at 0.02, then 0.05 halfway, then 0.14 at the end.
            float back = 0.02f + 0.12f * along * along;
            float breadth = float.Lerp(0.045f, 0.07f, along) * (1 - MathF.Pow(Maths.Fraction(0.75f, 1, along), 2));
            return (back, back - breadth);
        }, thickness: 0.013f);
        Fittings(sword, Palette.Cream, Palette.Jade, Palette.Steel, guard: 0.05f, petals: 8, dish: Palette.Leaf);
    }

    /// <summary>Its edge is cut into teeth, like a carving saw's.</summary>
    private static void Halloween(MeshBuilder sword)
    {
        sword.Steel(along =>
        {
            // Climbs from 0 to 0.012 and drops back at once, fourteen times along the blade, which
            // makes slanted teeth rather than waves.
            float teeth = 0.012f * Maths.Wrap(along * 14, 1);
            // The teeth are added before the taper, so they shrink with the blade and vanish at
            // the tip. The back stays straight, and only the edge is toothed.
            float breadth = (0.062f + teeth) * (1 - MathF.Pow(Maths.Fraction(0.8f, 1, along), 1.5f));
            return (0.03f, 0.03f - breadth);
        }, thickness: 0.015f);
        Fittings(sword, Palette.Ink, Pumpkin, Palette.Brass, guard: 0.062f, petals: 5, dish: Pumpkin);
    }

    /// <summary>A straight sword striped like a sweet, with a holly guard.</summary>
    private static void Christmas(MeshBuilder sword)
    {
        // Narrows from 0.064 to 0.056 before the point. The stripes come from the steel, not from
        // the shape.
        sword.Steel(Centred(along => float.Lerp(0.064f, 0.056f, along), pointFrom: 0.8f), thickness: 0.015f);
        Fittings(sword, Palette.Vermilion, Colour.White, Palette.Gold, guard: 0.066f, petals: 8, dish: Holly);
    }
}

/*
 * Paints the body of each fruit's texture. Some painters take the canvas directly, others are
 * built from colours by a method that returns the painter, and FruitKinds gives one to each kind
 * for SkinCanvas.Paint to run. Each begins with Wash, itself or through Peel, and lays any Speckle
 * and Mark over it, since a later Wash would cover them. Patterns that repeat along U need a whole
 * number of repeats, or a seam shows where 1 meets 0.
 */
using static Orchavel.Engine.Colour;
using static Orchavel.Engine.Maths;

namespace Orchavel.Content;

/// <summary>How each fruit looks from outside.</summary>
public static class Skins
{
    public static void Watermelon(SkinCanvas skin) => skin.Wash(columns: 384, colourAt: spot =>
    {
        // The cosine has a period of 2, so U gives eleven stripes. The noise moves the phase by at
        // most 0.5 + 0.28 = 0.78, or 0.39 of a stripe's spacing, which makes their edges ragged.
        float wave = float.CosPi(2 * 11 * spot.U + 0.5f * spot.Mottle(9) + 0.28f * spot.Mottle(26));
        var light = Colour.Mix(Hex(0x6CBB3F), Hex(0xB4DF6A), 0.4f + 0.4f * spot.Mottle(17) - 0.25f * wave);
        return Colour.Mix(light, Hex(0x1B6428), SmoothStep(-0.2f, 0.15f, wave));
    });

    /// <summary>Two spirals of furrows cross to make the scales; each has a dark thorn.</summary>
    public static void Pineapple(SkinCanvas skin) => skin.Wash(columns: 384, colourAt: spot =>
    {
        var (around, down) = (spot.U * 10, spot.V * 6.5f);
        // Around gains a whole 10 over one turn, so the cells meet at the seam. Each part of the
        // cell runs from -0.5 to 0.5, with the scale's middle at zero: around 0.5 and down 1 give
        // 1.5 and 0.5, both wrap to 0.5, and the cell is (0, 0).
        var cell = new Vector2(Wrap(around + down, 1), Wrap(down - around, 1)) - new Vector2(0.5f);
        float edge = 2 * Math.Max(MathF.Abs(cell.X), MathF.Abs(cell.Y));
        var ripe = Colour.Mix(Hex(0xFFD23E), Hex(0xE88A1C), 0.35f + cell.X + cell.Y + 0.2f * spot.Mottle(5));
        var scale = Colour.Mix(ripe, Hex(0x86A630), SmoothStep(0.5f, 0.9f, edge) * (0.8f - 0.6f * spot.V));
        return Colour.Mix(scale, Hex(0x66401A), Math.Max(SmoothStep(0.76f, 0.96f, edge), SmoothStep(0.15f, 0.06f, cell.Length())));
    });

    public static void Strawberry(SkinCanvas skin)
    {
        skin.Wash(spot =>
        {
            var red = Colour.Mix(Hex(0xF5333A), Hex(0xCF1229), spot.V + 0.2f * spot.Mottle(4));
            return Colour.Mix(red, Hex(0xFFB08A), SmoothStep(0.2f, 0.04f, spot.V));
        });

        var (pit, seed) = (Brush.Fill(Hex(0x9C0A20, 0.75f), blur: 0.9f), Brush.Fill(Hex(0xFFE58A)));
        for (int row = 0; row < 9; row++)
        {
            float v = 0.22f + row * 0.074f;
            // The first four rows hold 13 seeds, then 12, 10, 8, 6 and 4 towards the tip. Odd rows
            // start half a gap along, which staggers them.
            int seeds = Math.Min(13, 4 + 2 * (8 - row));
            for (int i = 0; i < seeds; i++)
            {
                skin.Mark((i + 0.5f * (row % 2)) / seeds, v, mark =>
                {
                    mark.DrawOval(0, 0, 3, 4.2f, pit);
                    mark.DrawOval(0, 0.3f, 1.3f, 2.3f, seed);
                });
            }
        }
    }

    public static void Apple(SkinCanvas skin)
    {
        skin.Wash(columns: 256, colourAt: spot =>
        {
            var red = Colour.Mix(Hex(0xC4121F), Hex(0xF0402C), 0.5f + 0.45f * spot.Streaks(22));
            float sunless = SmoothStep(0.2f, 0.02f, spot.V) + SmoothStep(0.2f, 0.6f, spot.Position.Z + 0.16f * spot.Streaks(15)) * 0.3f;
            return Colour.Mix(red, Hex(0xF2C845), sunless);
        });
        skin.Speckle(130, Hex(0xFFE0A0, 0.55f), 1.4f, 1.4f);
    }

    public static Action<SkinCanvas> Pitted(Colour light, Colour deep) => skin =>
    {
        skin.Wash(spot =>
        {
            var rind = Colour.Mix(light, deep, 0.15f + 0.6f * spot.V + 0.22f * spot.Mottle(4));
            return Colour.Mix(rind, Hex(0x93AE34), SmoothStep(0.07f, 0.01f, spot.V));
        });
        // Both calls draw from the canvas's one generator, which starts from a fixed seed: the
        // specks fall alike each time, and a change to this count also moves the pale ones.
        skin.Speckle(900, deep.Shaded(0.88f).WithAlpha(0.5f), 1.7f, 1.7f);
        skin.Speckle(500, Hex(0xFFF3B8, 0.3f), 1.5f, 1.5f);
    };

    /// <summary>A ground colour, a cheek that the sun has coloured, and freckles.</summary>
    public static Action<SkinCanvas> Blushing(Colour top, Colour bottom, Colour cheek, Colour freckles) => skin =>
    {
        skin.Wash(spot =>
        {
            // The position is in units, not scaled to the fruit, so how far the cheek spreads
            // depends on the shape's size as well as on the thresholds below.
            float sun = Vector3.Dot(spot.Position, new Vector3(0.9f, 0.55f, 0.3f)) + 0.1f * spot.Mottle(5) + 0.04f * spot.Mottle(15);
            return Colour.Mix(Colour.Mix(top, bottom, spot.V * 1.3f), cheek, SmoothStep(-0.2f, 0.42f, sun));
        });
        skin.Speckle(260, freckles, 1.4f, 1.4f);
    };

    /// <summary>A stone fruit, darker along its seam.</summary>
    public static Action<SkinCanvas> Creased(Colour light, Colour deep, Colour bloom) => skin =>
    {
        skin.Wash(columns: 192, colourAt: spot =>
        {
            var body = Colour.Mix(light, deep, 0.5f + 0.9f * spot.Position.Y + 0.5f * spot.Position.X + 0.22f * spot.Mottle(4));
            var dusted = Colour.Mix(body, bloom, 0.14f + 0.14f * spot.Mottle(7));
            // The crease fades out 0.022 to either side of U 0.25, about four of the 192 columns.
            // The difference does not wrap, so the crease must stay clear of U 0 and 1.
            return Colour.Mix(dusted, deep.Shaded(0.7f), 0.75f * SmoothStep(0.022f, 0, MathF.Abs(spot.U - 0.25f)));
        });
        skin.Speckle(300, bloom.WithAlpha(0.25f), 1.2f, 1.2f);
    };

    public static void Kiwi(SkinCanvas skin)
    {
        skin.Wash(spot =>
        {
            var fur = Colour.Mix(Hex(0xB08A48), Hex(0x84762E), 0.5f + 0.5f * spot.Mottle(4));
            return Colour.Mix(fur, Hex(0x3F2A14), SmoothStep(0.43f, 0.48f, MathF.Abs(spot.V - 0.5f)));
        });
        skin.Speckle(1100, Hex(0x5A3C1A, 0.5f), 0.9f, 3.2f);
        skin.Speckle(800, Hex(0xE3C58A, 0.5f), 0.8f, 3);
    }

    public static void Coconut(SkinCanvas skin)
    {
        skin.Wash(columns: 256, colourAt: spot =>
            Colour.Mix(Hex(0x5E361C), Hex(0xA06A38), 0.5f + 0.35f * spot.Streaks(30) + 0.2f * spot.Mottle(4)));
        skin.Speckle(420, Hex(0x3C2010, 0.55f), 1, 17);
        skin.Speckle(420, Hex(0xD9AA6C, 0.55f), 0.9f, 19);
        for (int i = 0; i < 3; i++)
        {
            // The eyes sit a third of a turn apart, at U 0.1, 0.43 and 0.77, and come last so that
            // no fibre crosses them.
            skin.Mark(i / 3f + 0.1f, 0.1f, eye =>
            {
                eye.DrawCircle(0, 0, 8, Brush.Fill(Hex(0xC79A62, 0.7f), blur: 1));
                eye.DrawCircle(0, 0, 6, Brush.Fill(Hex(0x24130A), blur: 0.5f));
            });
        }
    }

    public static void Banana(SkinCanvas skin)
    {
        Peel(skin, tips: Hex(0x4A2C14), spot =>
        {
            var yellow = Colour.Mix(Hex(0xFFE143), Hex(0xFFC926), 0.5f + spot.Streaks(12));
            return Colour.Mix(yellow, Hex(0x9DBB35), SmoothStep(0.36f, 0.16f, spot.V));
        });
        skin.Speckle(60, Hex(0x8A5420, 0.5f), 1.6f, 2.6f);
    }

    /// <summary>A power banana: bands that wind around it, with glints.</summary>
    public static Action<SkinCanvas> Banded(Colour ground, Colour band, int bands) => skin =>
    {
        // Height gives one band for each 1 / bands of a unit, and U adds exactly one cycle per
        // turn, so a band shifts by one spacing as it goes around and still joins at the seam.
        Peel(skin, tips: band.Shaded(0.6f), spot =>
            Colour.Mix(ground, band, SmoothStep(-0.2f, 0.3f, float.CosPi(2 * (spot.Position.Y * bands + spot.U)))));
        skin.Speckle(70, Hex(0xFFFFFF, 0.85f), 2.4f, 2.4f);
    };

    public static void Pumpkin(SkinCanvas skin)
    {
        skin.Wash(columns: 256, colourAt: spot =>
        {
            // The root turns the sine's round humps into broad bright ribs with narrow dark
            // grooves: a sine of 0.25 already gives 0.5.
            float rib = MathF.Sqrt(MathF.Abs(float.SinPi(Shapes.PumpkinRibs * spot.U)));
            return Colour.Mix(Hex(0xB8440C), Hex(0xFF9220), rib + 0.12f * spot.Streaks(24));
        });

        var face = Brush.Outline(
            "M-30 -6 L-19 -25 L-8 -6Z M30 -6 L19 -25 L8 -6Z M0 -4 L-5 5 L5 5Z"
            + "M-35 8 L-20 14 L-15 20 L-9 15 L9 15 L15 20 L20 14 L35 8 Q26 30 6 33 L0 26 L-6 33 Q-26 30 -35 8Z");
        foreach (float u in (ReadOnlySpan<float>)[0.25f, 0.75f])
        {
            skin.Mark(u, 0.5f, mark =>
            {
                mark.DrawPath(face, Brush.Line(Hex(0x4A1604), 4));
                mark.DrawPath(face, Brush.Radial(default, 40, Hex(0xFFF6A8), Hex(0xFFD23A)));
            });
        }
    }

    /// <summary>A banana's peel: darker along the ridges and at both tips.</summary>
    private static void Peel(SkinCanvas skin, Colour tips, Func<SkinSpot, Colour> colourAt) => skin.Wash(columns: 192, colourAt: spot =>
    {
        // A cosine above 0.85 lies within about 0.09 of the ridge spacing on either side of a
        // ridge's top, so the dark lines stay thin.
        float ridge = SmoothStep(0.85f, 1, float.CosPi(2 * Shapes.BananaRidges * spot.U));
        return Colour.Mix(colourAt(spot), tips, 0.16f * ridge + SmoothStep(0.15f, 0.11f, spot.V) + SmoothStep(0.85f, 0.9f, spot.V));
    });
}

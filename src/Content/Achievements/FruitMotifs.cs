/*
 * Paints fruit as vector pictures round the origin, with y growing downwards. Every public method
 * takes just a canvas, so it can serve as a Badge's motif or be handed to Place, which is how the
 * apple and the melon slice return inside larger pictures. Later strokes cover earlier ones, so
 * the order of the calls decides what lies in front.
 */
using static Orchavel.Content.Inking;

namespace Orchavel.Content;

/// <summary>Inked fruit for the badges and the title picture, drawn within −40 to 40.</summary>
public static class FruitMotifs
{
    private static readonly Colour AppleRed = Colour.Hex(0xE23B30);
    private static readonly Colour MelonFlesh = Colour.Hex(0xF2424F);
    private static readonly Colour Rind = Colour.Hex(0x2F8A3C);
    private static readonly Colour Lime = Colour.Hex(0xA6D04A);

    public static void Apple(SKCanvas canvas)
    {
        Line(canvas, "M0 -16 Q-1 -26 -5 -31", Palette.Ink, 3.5f);
        Inked(canvas, "M0 -17 C34 -36 38 26 8 29 L0 27 L-8 29 C-38 26 -34 -36 0 -17Z", AppleRed);
        Inked(canvas, "M1 -21 Q4 -36 19 -33 Q16 -20 1 -21Z", Lime);
        Line(canvas, "M-20 -2 Q-19 -12 -11 -13", Palette.Cream, 3);
    }

    public static void CutApple(SKCanvas canvas)
    {
        // Both outlines share the slanting cut from (−50, 24) to (50, −16). Moving one half by
        // (−3, −3) and the other by (3, 4) opens it by about 8.7 units, where the white flesh is
        // then laid.
        Part("M-50 24 L50 -16 V-50 H-50Z", -3, -3);
        Part("M-50 24 L50 -16 V50 H-50Z", 3, 4);
        Fill(canvas, "M-42 21 Q0 -2 42 -13 Q0 10 -42 21Z", Colour.White);

        void Part(string side, float x, float y) => Place(canvas, part =>
        {
            // Clipping inside Place makes the cut move with its half. The clip has to end with the
            // part: if it lingered, the second half would keep only the overlap of both.
            part.ClipPath(Brush.Outline(side), antialias: true);
            Apple(part);
        }, x, y);
    }

    public static void MelonSlice(SKCanvas canvas)
    {
        // The three layers reach down to 23, 19.2 and 15.7, so rind and pith show as bands 3.8 and
        // 3.5 deep.
        Inked(canvas, "M-35 -12 A35 35 0 0 0 35 -12Z", Rind);
        Fill(canvas, "M-30.5 -10.8 A30.5 30 0 0 0 30.5 -10.8Z", Colour.Hex(0xE6F2BC));
        var flesh = Brush.Radial(new(0, -11), 28, MelonFlesh.Shaded(0.92f), MelonFlesh, Colour.Hex(0xFF8078));
        canvas.DrawPath(Brush.Outline("M-27.5 -10.8 A27.5 26.5 0 0 0 27.5 -10.8Z"), flesh);
        for (int seed = -3; seed <= 3; seed++)
        {
            // The spokes fan from −72 to 72 degrees. Even seeds lie 12 out and odd ones 17; −3 % 2
            // is −1, which still counts as odd.
            float depth = seed % 2 == 0 ? 12 : 17;
            Place(canvas, spoke => Place(spoke, Pip, 0, depth), 0, -11, degrees: seed * 24);
        }

        static void Pip(SKCanvas pip) => Fill(pip, "M0 -3 Q3.4 2.5 0 2.7 Q-3.4 2.5 0 -3Z", Palette.Ink);
    }

    public static void OrangeSlice(SKCanvas canvas)
    {
        Inked(canvas, Disc(0, 0, 30), Palette.Amber);
        canvas.DrawCircle(0, 0, 25.5f, Brush.Fill(Palette.Cream));
        // Nine segments, 40 degrees apart. Each spans about 35, since 6.6 across at 21 out is 17.4
        // degrees to a side, and the cream between them shows as pith.
        for (int degrees = 0; degrees < 360; degrees += 40)
            Place(canvas, segment => Fill(segment, "M0 -3.5 L-6.6 -21 Q0 -26 6.6 -21Z", Colour.Hex(0xFFA62E)), 0, 0, 1, degrees);
    }

    public static void SingingMelon(SKCanvas canvas)
    {
        Place(canvas, MelonSlice, -2, 13, 0.92f, degrees: -14);
        Place(canvas, Motifs.Notes, 0, -20, 0.52f, degrees: -6);
    }

    public static void VisitedStrawberry(SKCanvas canvas)
    {
        Place(canvas, Emblems.Strawberry, -7, 7, 0.85f, degrees: -14);
        Place(canvas, Motifs.Butterfly, 16, -17, 0.55f, degrees: 28);
    }

    public static void Pineapple(SKCanvas canvas)
    {
        Inked(canvas, "M-8 -6 L-21 -22 L-9 -19 L-12 -35 L-3 -26 L0 -40 L3 -26 L12 -35 L9 -19 L21 -22 L8 -6Z", Lime);
        var body = Brush.Outline("M0 -11 C27 -11 27 36 0 36 C-27 36 -27 -11 0 -11Z");
        Inked(canvas, body, Palette.Gold);
        // Keeps the lattice inside the body. The clip is not lifted here, so the crown has to be
        // drawn before it, and the caller has to restore the canvas.
        canvas.ClipPath(body, antialias: true);
        // Invariant formatting writes a plain hyphen for minus, as path data needs, whatever the
        // user's culture.
        for (int x = -66; x <= 22; x += 11)
            Line(canvas, FormattableString.Invariant($"M{x} -12 l48 48 M{-x} -12 l-48 48"), Palette.Timber, 1.6f);
    }

    public static void Skewer(SKCanvas canvas) => Place(canvas, upright =>
    {
        Place(upright, Motifs.Sword, 0, 0, 1.08f);
        // Drawn after the sword, to hide the blade running through it. It ends at 4 + 12 = 16,
        // just on the guard, whose top is at 15 × 1.08 = 16.2.
        Inked(upright, Disc(0, 4, 12), Palette.Amber);
        Inked(upright, Disc(0, -18, 11), Lime);
        Line(upright, "M-7 3 Q-6 -2 -2 -3 M-6 -19 Q-5 -23 -2 -24", Palette.Cream, 2);
    }, 0, 0, degrees: 42);

    /// <summary>A fallen apple, and the worm that has moved in.</summary>
    public static void Windfall(SKCanvas canvas)
    {
        const string worm = "M8 6 Q24 6 21 -7 T27 -19";
        canvas.DrawOval(-4, 29, 24, 5, Brush.Fill(Palette.Ink.WithAlpha(0.35f)));
        Place(canvas, Apple, -7, 5, 0.88f, degrees: -22);
        canvas.DrawCircle(7, 6, 6, Brush.Fill(Palette.Ink));
        // Ink 12 wide under colour 7.5 wide leaves an outline of 2.25 on either side.
        Line(canvas, worm, Palette.Ink, 12);
        Line(canvas, worm, Palette.Blossom, 7.5f);
        canvas.DrawCircle(26, -20, 1.5f, Brush.Fill(Palette.Ink));
    }

    public static void Tree(SKCanvas canvas)
    {
        Inked(canvas, "M-5 4 H5 Q4 26 12 35 H-12 Q-4 26 -5 4Z", Palette.Timber);
        // The crown comes after the trunk, to cover its flat top at 4.
        Inked(canvas, "M-16 11 A13 13 0 0 1 -26 -13 A13 13 0 0 1 -11 -28 "
            + "A14 14 0 0 1 12 -28 A13 13 0 0 1 26 -13 A13 13 0 0 1 16 11 Q0 18 -16 11Z", Palette.Leaf);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(-18, -1), (-11, -17), (0, 3), (5, -22), (17, -4)])
            Inked(canvas, Disc(x, y, 5), Palette.Gold);
    }

    public static void CarvedPumpkin(SKCanvas canvas)
    {
        Inked(canvas, "M-4 -18 Q-5 -30 4 -34 L9 -29 Q4 -26 5 -18Z", Palette.Leaf);
        Inked(canvas, "M0 -18 C42 -34 46 38 0 28 C-46 38 -42 -34 0 -18Z", Palette.Amber);
        Line(canvas, "M-5 -17 C-24 -12 -24 22 -6 27 M5 -17 C24 -12 24 22 6 27", Palette.Vermilion.WithAlpha(0.6f), 2);
        // Eyes and mouth go on last, over the ribs.
        Inked(canvas, "M-20 1 L-13 -11 L-6 1Z M20 1 L13 -11 L6 1Z "
            + "M-21 8 L-11 12 L-7 8 L0 13 L7 8 L11 12 L21 8 Q14 24 0 23 Q-14 24 -21 8Z", Colour.Hex(0xFFF08A));
    }
}

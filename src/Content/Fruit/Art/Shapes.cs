/*
 * Defines the body and garnish of each fruit as a FruitShape made once and shared. A body starts
 * as an Oval or as an outline given to Turned, which must run from the top of the axis to the
 * bottom and touch the axis at both ends to be closed. Grooved then varies its girth and Bent
 * curves it. Garnish is placed by height on the axis, so its figures depend on where the outline's
 * top lies and must move with it.
 */
using static Orchavel.Content.FruitShape;

namespace Orchavel.Content;

public static class Shapes
{
    /// <summary>
    /// Sets both the girth and the columns of Pumpkin, so that the mesh keeps in step with the
    /// ribs.
    /// </summary>
    public const int PumpkinRibs = 9;
    public const int BananaRidges = 5;

    /// <summary>
    /// Oval takes the full height, so the top is at 0.75 and the stalk's foot at 0.73 is buried
    /// just beneath it.
    /// </summary>
    public static FruitShape Watermelon { get; } = new(Oval(1.24f, 1.5f))
    {
        Columns = 24,
        Radius = 0.72f,
        CoreRadius = 0.22f,
        Garnish = add => add.Stalk(from: 0.73f, length: 0.13f, radius: 0.028f, lean: 0.07f),
    };

    /// <summary>
    /// Seven points make six spans, so twelve rows give each span exactly two.
    /// </summary>
    public static FruitShape Pineapple { get; } = new(Turned(
        (0, 0.47f), (0.25f, 0.41f), (0.41f, 0.21f), (0.47f, -0.1f), (0.44f, -0.4f), (0.28f, -0.62f), (0, -0.68f)))
    {
        Columns = 18,
        Rows = 12,
        Radius = 0.68f,
        Garnish = add =>
        {
            // The whorls grow longer and steeper towards the middle. Whorl also turns each by
            // seven times its rise, here 350, 504 and 616 degrees, so the leaves of one do not
            // stand behind those of another.
            add.Whorl(7, from: 0.4f, length: 0.46f, width: 0.2f, rise: 50, droop: 55);
            add.Whorl(6, from: 0.41f, length: 0.6f, width: 0.2f, rise: 72, droop: 48);
            add.Whorl(4, from: 0.42f, length: 0.72f, width: 0.18f, rise: 88, droop: 28);
        },
    };

    public static FruitShape Strawberry { get; } = new(Turned(
        (0, 0.38f), (0.22f, 0.41f), (0.39f, 0.3f), (0.43f, 0.09f), (0.35f, -0.17f), (0.22f, -0.39f), (0.1f, -0.51f), (0, -0.54f)))
    {
        Radius = 0.5f,
        CoreRadius = 0.12f,
        Garnish = add =>
        {
            // Leaf takes half the droop off the rise at the tip, 26 − 29 = −3 degrees, so these
            // leaves arch and end just below the height of their foot.
            add.Whorl(7, from: 0.42f, length: 0.42f, width: 0.2f, rise: 26, droop: 58);
            add.Stalk(from: 0.38f, length: 0.24f, radius: 0.026f, lean: 0.06f);
        },
    };

    /// <summary>
    /// The outline rises from 0.33 on the axis to 0.43 beside it, which makes the hollow for the
    /// stalk, and dips the same way underneath.
    /// </summary>
    public static FruitShape Apple { get; } = new(Turned(
        (0, 0.33f), (0.16f, 0.43f), (0.35f, 0.41f), (0.49f, 0.2f), (0.48f, -0.08f),
        (0.36f, -0.35f), (0.2f, -0.46f), (0.09f, -0.44f), (0, -0.4f)))
    {
        Rows = 16,
        Garnish = add =>
        {
            add.Stalk(from: 0.32f, length: 0.32f, radius: 0.024f, lean: 0.08f);
            // The foot at 0.48 is halfway up the stalk, which runs from 0.32 to 0.64, so the leaf
            // grows from the stalk and not from the skin.
            add.Leaf(from: 0.48f, bearing: -80, length: 0.46f, width: 0.25f, rise: 48, droop: 55);
        },
    };

    public static FruitShape Orange { get; } = new(Oval(1, 0.95f))
    {
        Garnish = add =>
        {
            add.Stalk(from: 0.46f, length: 0.07f, radius: 0.035f, lean: 0);
            add.Leaf(from: 0.49f, bearing: 70, length: 0.46f, width: 0.22f, rise: 30, droop: 60);
        },
    };

    public static FruitShape Lemon { get; } = new(Turned(
        (0, 0.6f), (0.07f, 0.57f), (0.15f, 0.47f), (0.32f, 0.3f), (0.4f, 0), (0.32f, -0.3f), (0.16f, -0.46f), (0.08f, -0.55f), (0, -0.58f)))
    {
        Rows = 16,
        Radius = 0.52f,
        CoreRadius = 0.12f,
    };

    public static FruitShape Pear { get; } = new(Turned(
        (0, 0.66f), (0.13f, 0.62f), (0.21f, 0.44f), (0.28f, 0.22f), (0.42f, 0),
        (0.47f, -0.22f), (0.38f, -0.44f), (0.18f, -0.54f), (0, -0.52f)))
    {
        Rows = 16,
        Radius = 0.58f,
        CoreRadius = 0.12f,
        Garnish = add =>
        {
            add.Stalk(from: 0.64f, length: 0.24f, radius: 0.024f, lean: 0.1f);
            add.Leaf(from: 0.69f, bearing: -95, length: 0.38f, width: 0.19f, rise: 30, droop: 70);
        },
    };

    /// <summary>
    /// Crease cuts 9 per cent off the girth at u = 0.25, the +z side, and nothing beyond 0.09 to
    /// either side. The default of 20 columns puts one right at 0.25, so the bottom of the groove
    /// is not skipped.
    /// </summary>
    public static FruitShape Plum { get; } = new(Grooved(
        Turned((0, 0.37f), (0.17f, 0.41f), (0.35f, 0.26f), (0.42f, 0), (0.35f, -0.25f), (0.18f, -0.41f), (0, -0.46f)), Crease))
    {
        Radius = 0.5f,
        CoreRadius = 0.12f,
        Garnish = add => add.Stalk(from: 0.36f, length: 0.24f, radius: 0.018f, lean: 0.08f),
    };

    public static FruitShape Kiwi { get; } = new(Turned(
        (0, 0.47f), (0.19f, 0.42f), (0.33f, 0.24f), (0.37f, 0), (0.33f, -0.24f), (0.19f, -0.42f), (0, -0.47f)))
    {
        Radius = 0.5f,
        CoreRadius = 0.12f,
    };

    /// <summary>
    /// Three shallow ridges, with a girth between 0.982 and 1.018. The wave must fit a whole number
    /// of times, or the surface would not meet itself where u goes from 1 back to 0.
    /// </summary>
    public static FruitShape Coconut { get; } = new(Grooved(Oval(1.02f, 1.12f), u => 1 + 0.018f * float.CosPi(6 * u))) { Radius = 0.58f };

    /// <summary>
    /// The girth is 1 along x and 0.88 along z, which flattens the fruit. The shift brings the bent
    /// top back to the axis, 1.7 * cos(0.58 / 1.7) − 1.7 + 0.1 being about 0.002, so the stalk
    /// still meets it at a height of about 0.57.
    /// </summary>
    public static FruitShape Mango { get; } = new(Bent(
        Grooved(
            Turned((0, 0.58f), (0.22f, 0.52f), (0.39f, 0.31f), (0.44f, 0.02f), (0.37f, -0.28f), (0.2f, -0.53f), (0, -0.64f)),
            u => 0.94f + 0.06f * float.CosPi(4 * u)),
        radius: 1.7f,
        shift: 0.1f))
    {
        Radius = 0.58f,
        CoreRadius = 0.13f,
        Garnish = add =>
        {
            add.Stalk(from: 0.55f, length: 0.13f, radius: 0.028f, lean: -0.04f);
            add.Leaf(from: 0.62f, bearing: -100, length: 0.52f, width: 0.17f, rise: 22, droop: 85);
        },
    };

    /// <summary>
    /// The middle moves to +x by 0.07 while the top swings to about −0.4, at a height of 0.73.
    /// </summary>
    public static FruitShape Banana { get; } = new(Bent(
        Grooved(
            Turned((0, 0.92f), (0.06f, 0.9f), (0.055f, 0.74f), (0.15f, 0.58f), (0.205f, 0.3f), (0.215f, 0), (0.2f, -0.3f), (0.14f, -0.6f),
                (0.06f, -0.76f), (0, -0.8f)),
            u => 0.97f + 0.04f * float.CosPi(2 * BananaRidges * u)),
        radius: 0.8f,
        shift: 0.07f))
    {
        // Two columns for each ridge put the vertices in turn on a crest, 1.01, and in a trough,
        // 0.93. The 27 rows give each of the nine spans three.
        Columns = 2 * BananaRidges,
        Rows = 27,
        Radius = 0.6f,
        CoreRadius = 0.04f,
    };

    /// <summary>
    /// The stalk rises from the hollow at 0.36, and both leaves leave it at 0.45, just above the
    /// rim of 0.44.
    /// </summary>
    public static FruitShape Peach { get; } = new(Grooved(
        Turned((0, 0.36f), (0.19f, 0.44f), (0.41f, 0.31f), (0.5f, 0.03f), (0.43f, -0.24f), (0.24f, -0.42f), (0.08f, -0.49f),
            (0, -0.53f)), Crease))
    {
        Garnish = add =>
        {
            add.Stalk(from: 0.35f, length: 0.16f, radius: 0.026f, lean: 0.02f);
            add.Leaf(from: 0.45f, bearing: 85, length: 0.52f, width: 0.2f, rise: 42, droop: 60);
            add.Leaf(from: 0.45f, bearing: -70, length: 0.42f, width: 0.18f, rise: 50, droop: 50);
        },
    };

    /// <summary>
    /// The absolute sine makes rounded ribs with sharp grooves between them, where the girth falls
    /// to 0.91.
    /// </summary>
    public static FruitShape Pumpkin { get; } = new(Grooved(
        Turned((0, 0.39f), (0.25f, 0.49f), (0.54f, 0.36f), (0.69f, 0), (0.54f, -0.37f), (0.26f, -0.5f), (0, -0.44f)),
        u => 0.91f + 0.09f * MathF.Abs(float.SinPi(PumpkinRibs * u))))
    {
        // Four columns for each rib catch the groove, the crest and a point on either flank: 0.91,
        // 0.974, 1, 0.974.
        Columns = 4 * PumpkinRibs,
        Rows = 12,
        Radius = 0.68f,
        CoreRadius = 0.2f,
        Garnish = add =>
        {
            add.Stalk(from: 0.37f, length: 0.34f, radius: 0.065f, lean: 0.12f);
            add.Leaf(from: 0.5f, bearing: -70, length: 0.46f, width: 0.34f, rise: 25, droop: 45);
        },
    };

    /// <summary>The seam down one side of a stone fruit.</summary>
    private static float Crease(float u) => 1 - 0.09f * Maths.SmoothStep(0.09f, 0, MathF.Abs(u - 0.25f));
}

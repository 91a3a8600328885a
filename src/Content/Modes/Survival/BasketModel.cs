/*
 * Models the flying basket in code: hull, cannon, rotor and eyes are separate meshes, so that
 * BasketBuilder can move or tint each by itself. Each mesh is built when first read and then kept,
 * so all baskets share it. The measurements at the top tie the parts together and also place the
 * nodes, the collider and the steam, so changing one moves both the model and what is attached to
 * it. Whatever comes in pairs is modelled on the +x side and mirrored by a scale of -1.
 */
namespace Orchavel.Content;

/// <summary>The parts of a flying basket, in metres. It looks along +z from the middle of its belly.</summary>
public static class BasketModel
{
    public const float Radius = 0.3f;
    public const float RimHeight = 0.19f;

    /// <summary>From the cannon's mount to its muzzle.</summary>
    public const float CannonLength = 0.27f;

    /// <summary>
    /// Inside the belly, whose wall is about 0.27 m out at this height, so the rear of the barrel
    /// stays hidden.
    /// </summary>
    public static readonly Vector3 CannonMount = new(0, -0.085f, 0.2f);
    public static readonly Vector3 RotorHub = new(0, 0.5f, 0);

    /// <summary>The mouth of the steam pipe on the +x side; the other mirrors it.</summary>
    public static readonly Vector3 PipeMouth = new(0.4f, 0.25f, -0.04f);

    /// <summary>
    /// Radius and height from the bottom up. It starts at radius 0 to close the underside and stays
    /// open at the rim, where the cargo's lid covers it.
    /// </summary>
    private static readonly (float Radius, float Height)[] Belly =
        [(0, -0.23f), (0.15f, -0.23f), (0.22f, -0.18f), (0.275f, -0.08f), (0.298f, 0.02f), (0.295f, 0.11f), (0.275f, RimHeight)];

    /// <summary>
    /// One fruit is modelled for each entry, so the length also sets their spacing.
    /// </summary>
    private static readonly Colour[] CargoColours =
        [Palette.Vermilion, Palette.Amber, Palette.Leaf, Palette.Gold, Colour.Hex(0x7A3B86), Palette.Amber, Palette.Vermilion];

    /// <summary>Two sub-meshes: <see cref="Wicker"/> and <see cref="Fittings"/>.</summary>
    public static Mesh Hull => field ??= MeshBuilder.Make("Basket", model =>
    {
        // The weave repeats 7 times around and 3 times up. The shade rises with height, from about
        // 0.71 at the bottom to 1.09 at the rim.
        model.Mapped(uv => uv * new Vector2(7, 3)).Painted((point, _) => Colour.White.Shaded(0.92f + point.Y * 0.9f)).Lathe(Belly, 20);
        var fittings = model.InSubMesh(1);
        AddRim(fittings);
        AddCargo(fittings);
        AddMast(fittings);
        AddSide(fittings);
        AddSide(fittings.Scaled(-1, 1, 1));
    });

    /// <summary>Along +z from its mount.</summary>
    public static Mesh Cannon => field ??= MeshBuilder.Make("BasketCannon", model =>
    {
        // A lathe turns its profile around y; this quarter turn lays that axis along +z, so
        // heights below are distances from the mount.
        var barrel = model.Turned(90, 0, 0);
        barrel.Painted(Palette.Iron).Lathe([(0.105f, 0), (0.1f, 0.1f), (0.085f, 0.2f)], 12);
        barrel.Painted(Palette.Brass).At(0, 0.1f, 0).Ring(0.102f, 0.03f, 12, 4);
        barrel.Painted(Palette.Brass).Lathe([(0.085f, 0.19f), (0.118f, 0.245f), (0.116f, CannonLength), (0.085f, CannonLength)], 12);
        // The bore: its profile runs from the muzzle back to 0.21, which leaves a dark hollow 0.06
        // m deep.
        barrel.Painted(Palette.Ink.Shaded(0.4f)).Lathe([(0.085f, CannonLength), (0.07f, 0.21f), (0, 0.21f)], 12);
    });

    /// <summary>Four vanes of lacquered paper on bamboo spars, around its hub.</summary>
    public static Mesh Rotor => field ??= MeshBuilder.Make("BasketRotor", model =>
    {
        model.Painted(Palette.Brass).Lathe([(0, -0.03f), (0.045f, -0.02f), (0.045f, 0.015f), (0.015f, 0.035f), (0, 0.08f)], 8);
        for (int i = 0; i < 4; i++)
        {
            // A quarter turn for each arm, then a tilt of 7 degrees that lifts the tips by about
            // 0.06 m.
            var arm = model.Turned(0, i * 90, 0).Turned(0, 0, 7);
            arm.Painted(Palette.Straw).At(0.23f, 0, 0).Box(new Vector3(0.46f, 0.016f, 0.016f));
            // Pitched 58 degrees around the spar, like a propeller's blade.
            arm.Painted(i % 2 == 0 ? Palette.Vermilion : Palette.Cream).Turned(58, 0, 0)
                .Slab([new(0.08f, 0), new(0.47f, -0.015f), new(0.5f, 0.05f), new(0.45f, 0.125f), new(0.3f, 0.11f)], 0.008f);
        }
    });

    /// <summary>A pair of slanted lamps, white so that they can be tinted.</summary>
    public static Mesh Eyes => field ??= MeshBuilder.Make("BasketEyes", model =>
    {
        foreach (var side in (ReadOnlySpan<MeshBuilder>)[model, model.Scaled(-1, 1, 1)])
        {
            OnEye(side).At(0, 0, 0.008f).Scaled(1, 0.72f, 0.35f).Ball(0.056f, 10);
            // The pupil sits slightly towards the nose and stands about 6 mm out of the lamp,
            // which would otherwise swallow it.
            OnEye(side).At(-0.008f, 0, 0.026f).Painted(Colour.Black).Scaled(0.6f, 1, 0.3f).Ball(0.026f, 6);
        }
    });

    public static Material Wicker { get; } = new("Wicker") { Texture = new("Weave", 128, 128, PaintWeave) { Repeats = true }, Rim = 0.6f };

    public static Material Fittings { get; } = new("BasketFittings") { Gloss = 0.45f, Rim = 0.6f };

    /// <summary>
    /// Unlit, so the eyes show the tint from BasketLamps at full strength whatever the light.
    /// </summary>
    public static Material Lamp { get; } = new("BasketLamp", Shading.Unlit);

    /// <summary>
    /// The turn comes before the shift, so the eye swings around the belly to about x 0.11, z 0.27,
    /// just at the wicker's surface. The last 16 degrees slant it. Lamp, pupil, socket and brow all
    /// start from here and stay aligned.
    /// </summary>
    private static MeshBuilder OnEye(MeshBuilder side) => side.Turned(0, 23, 0).At(new Vector3(0, 0.085f, 0.292f), new Vector3(0, 0, 16));

    private static void AddRim(MeshBuilder model)
    {
        // Two canes twisted around each other.
        for (int cane = 0; cane < 2; cane++)
        {
            var path = MeshBuilder.Path(48, t =>
            {
                var (sin, cos) = float.SinCosPi(t * 2);
                // Eight twists in one round. Adding the cane's number shifts the second by half a
                // twist, so the two are always on opposite sides. Both angles complete whole turns
                // at t = 1, which closes the loop.
                var (rise, bulge) = float.SinCosPi(t * 16 + cane);
                float radius = 0.28f + bulge * 0.016f;
                return new Vector3(cos * radius, RimHeight + rise * 0.016f, sin * radius);
            });
            model.Painted(cane == 0 ? Palette.Straw : Palette.Lacquer).Tube(path, _ => 0.02f, 4);
        }

        model.Painted(Palette.DarkTimber).At(0, -0.225f, 0).Ring(0.16f, 0.04f, 12, 4);
    }

    private static void AddCargo(MeshBuilder model)
    {
        // A shallow lid just under the rim, which hides the empty inside between the fruit.
        model.Painted(Palette.DarkTimber).Lathe([(0.275f, RimHeight - 0.02f), (0, RimHeight)], 10);
        for (int i = 0; i < CargoColours.Length; i++)
        {
            var colour = CargoColours[i].Shaded(0.85f);
            // Seven fruit stand about 51 degrees apart. Their centres are some 0.14 m from each
            // other, less than two radii, so they touch without gaps, and the scatter varies their
            // heights.
            model.Turned(0, 20 + i * 360f / CargoColours.Length, 0).At(0, RimHeight + 0.025f + 0.03f * Noise.Scatter(i), 0.165f)
                .Painted((_, normal) => colour.Shaded(0.85f + 0.25f * normal.Y)).Ball(0.078f, 8);
        }
    }

    private static void AddMast(MeshBuilder model)
    {
        // Its length is derived from the hub, so that the mast still meets the rotor when either
        // end moves.
        model.Painted(Palette.Timber).At(0, RimHeight, 0).Cylinder(0.022f, RotorHub.Y - RimHeight, 6);
        model.Painted(Palette.Brass).At(0, RimHeight, 0).Lathe([(0.09f, 0), (0.095f, 0.1f), (0.06f, 0.17f), (0.02f, 0.19f)], 8);
        model.Painted(Palette.Brass).At(0, -0.3f, 0).Ball(0.025f, 6);
        // It is 0.2 m high, so its thin end passes through the brass ball and meets the underside
        // of the belly at -0.23.
        model.Painted(Palette.Vermilion).At(0, -0.43f, 0).Lathe([(0, 0), (0.035f, 0), (0.012f, 0.12f), (0.005f, 0.2f)], 6);
    }

    /// <summary>An eye's socket and brow, and a steam pipe.</summary>
    private static void AddSide(MeshBuilder side)
    {
        // Larger than the lamp but flatter, so it shows as a dark border with the lamp standing
        // out of it.
        OnEye(side).Painted(Palette.Ink).Scaled(1, 0.76f, 0.3f).Ball(0.07f, 10);
        OnEye(side).Painted(Palette.DarkTimber).At(new Vector3(0, 0.044f, 0.02f), new Vector3(0, 0, 8))
            .Box(new Vector3(0.15f, 0.028f, 0.03f), 0.008f);

        // Begins inside the belly so that no gap shows, and ends at the point where BasketBuilder
        // puts the steam.
        Vector3[] pipe = [new(0.24f, -0.04f, -0.04f), new(0.33f, -0.03f, -0.04f), new(0.38f, 0.04f, -0.04f), PipeMouth];
        side.Painted(Palette.Brass).Tube(pipe, _ => 0.026f);
        side.Painted(Palette.Iron).At(PipeMouth).Lathe([(0.026f, -0.06f), (0.05f, 0.01f), (0.05f, 0.01f), (0, -0.01f)], 8);
    }

    /// <summary>Four rows of cane that pass over and under two stakes.</summary>
    private static void PaintWeave(SKCanvas canvas)
    {
        canvas.Clear(Palette.DarkTimber);
        // The stakes at 0 and 128 are each cut in half by the edge and join into one when the
        // texture repeats.
        for (int x = 0; x <= 128; x += 64)
            canvas.DrawRect(x - 9, 0, 18, 128, Brush.Gradient(new(x - 9, 0), new(x + 9, 0), Palette.Timber, Palette.Straw, Palette.Timber));

        for (int row = 0; row < 4; row++)
        {
            var straw = Palette.Straw.Shaded(0.95f + 0.2f * Noise.Scatter(row));
            // Even rows centre their canes on 0 and 128, odd rows on 64, so each cane covers one
            // stake and the next shows in the 16-pixel gap. Canes cut by the edge continue on the
            // other side, and one shade per row keeps the halves alike.
            for (int middle = row % 2 * 64 - 128; middle <= 192; middle += 128)
            {
                var cane = SKRect.Create(middle - 56, row * 32 + 1, 112, 30);
                var shade = Palette.DarkTimber.WithAlpha(0.6f);
                canvas.DrawRoundRect(cane, 12, 12, Brush.Gradient(new(0, cane.Top), new(0, cane.Bottom), straw.Shaded(1.2f), straw, straw.Shaded(0.75f)));
                // Darkens both ends, where the cane dips under the neighbouring stakes.
                canvas.DrawRoundRect(cane, 12, 12, Brush.Gradient(new(cane.Left, 0), new(cane.Right, 0), shade, shade.WithAlpha(0), shade.WithAlpha(0), shade));
            }
        }
    }
}

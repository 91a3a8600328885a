namespace Orchavel.Content;

/// <summary>An iron barrel bound in brass that points along its node's y axis and kicks in the state "Shoot".</summary>
public static class Cannon
{
    /// <summary>From the pivot to the mouth.</summary>
    public const float Length = 0.27f;

    private const int Sides = 12;
    private const float KickSeconds = 0.45f;

    private static readonly Material Polish = new("Cannon") { Gloss = 0.65f, Rim = 0.25f, Weathering = 0.5f };
    private static readonly Curve Recoil = Curve.Eased((0, 0), (0.05f, -0.075f), (0.24f, 0.014f), (KickSeconds, 0));
    private static readonly Curve Bulge = Curve.Eased((0, 0), (0.04f, 0.2f), (0.16f, -0.07f), (0.3f, 0.02f), (KickSeconds, 0));

    /// <summary>The material of the timber and stone that cannons stand on.</summary>
    public static Material Carriage { get; } = new("Carriage") { Gloss = 0.1f, Weathering = 1 };

    private static Mesh Barrel => field ??= MeshBuilder.Make("Barrel", Model);

    /// <summary>A cannon whose mouth is at a place.</summary>
    public static Node Build(Vector3 muzzle, Quaternion aim)
    {
        var pivot = new Node("Cannon") { LocalPosition = PivotUnder(muzzle, aim), LocalRotation = aim };
        var barrel = pivot.AddChild("Barrel");
        barrel.AddMesh(Barrel, Polish).CastsShadows = true;

        var animator = pivot.Add(new Animator());
        var recoil = animator.AddChannel(y => barrel.LocalPosition = new Vector3(0, y, 0));
        var bulge = animator.AddChannel(by => barrel.LocalScale = new Vector3(1 + by, 1 - by / 2, 1 + by));
        animator.AddState("Idle");
        animator.AddState("Shoot", KickSeconds).Drive(recoil, Recoil).Drive(bulge, Bulge).Then("Idle");
        return pivot;
    }

    public static Vector3 PivotUnder(Vector3 muzzle, Quaternion aim) => muzzle - aim.Rotate(Vector3.UnitY * Length);

    /// <summary>One of the two cheeks that hold a barrel, around the height of its pivot.</summary>
    public static void Cheek(MeshBuilder cheek)
    {
        Vector2[] outline = [new(-0.15f, -0.2f), new(-0.12f, -0.08f), new(-0.05f, 0.05f), new(0.05f, 0.05f), new(0.12f, -0.08f), new(0.15f, -0.2f)];
        cheek.Turned(0, 90, 0).Painted((at, _) => Palette.Timber.Shaded(1 + 1.2f * at.Y)).Slab(outline, 0.045f);
        cheek.At(0, 0.055f, 0).Painted(Palette.Brass).Cylinder(0.03f, 0.035f, sides: 5, topRadius: 0.008f);
    }

    private static void Model(MeshBuilder cannon)
    {
        // Dark and dull beside the fruit that come out of it.
        var iron = cannon.Painted((at, _) => Colour.Mix(Palette.Iron.Shaded(0.8f), Palette.Slate.Shaded(0.95f), (at.Y + 0.1f) * 3));
        iron.Lathe([(0, -0.17f), (0.075f, -0.145f), (0.101f, -0.07f), (0.099f, 0.03f), (0.088f, 0.22f)], Sides);
        cannon.Painted(Palette.Lacquer).Lathe([(0.101f, 0.035f), (0.097f, 0.105f)], Sides);

        var brass = cannon.Painted(Palette.Brass.Shaded(0.9f));
        foreach (float height in (float[])[0.03f, 0.11f])
            brass.Lathe([(0.094f, height - 0.013f), (0.107f, height), (0.092f, height + 0.013f)], Sides);

        brass.Lathe([(0.087f, 0.205f), (0.107f, 0.222f), (0.109f, 0.256f), (0.1f, Length), (0.1f, Length), (0.08f, Length)], Sides);
        cannon.Painted((at, _) => Colour.Mix(Colour.Black, Palette.Iron, (at.Y - 0.2f) * 12)).Lathe([(0.08f, Length), (0.076f, 0.19f), (0, 0.17f)], Sides);
    }
}

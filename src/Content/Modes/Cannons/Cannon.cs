namespace Orchavel.Content;

/// <summary>A lacquered, bell-mouthed barrel that points along its node's y axis and kicks in the state "Shoot".</summary>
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
        var lacquer = cannon.Painted((at, _) => Colour.Mix(Palette.Lacquer.Shaded(0.7f), Palette.Lacquer.Shaded(1.15f), (at.Y + 0.15f) * 3));
        lacquer.Lathe([(0, -0.17f), (0.075f, -0.14f), (0.102f, -0.06f), (0.097f, 0.04f), (0.078f, 0.19f)], Sides);

        var brass = cannon.Painted(Palette.Brass);
        brass.Lathe([(0.096f, 0.005f), (0.109f, 0.027f), (0.092f, 0.05f)], Sides);
        brass.Lathe([(0.08f, 0.15f), (0.092f, 0.168f), (0.08f, 0.19f), (0.092f, 0.23f), (0.116f, 0.257f), (0.108f, Length), (0.092f, 0.262f)], Sides);
        cannon.Painted((at, _) => Colour.Mix(Colour.Black, Palette.DarkTimber, (at.Y - 0.17f) * 11))
            .Lathe([(0.092f, 0.262f), (0.068f, 0.19f), (0, 0.17f)], Sides);
    }
}

/*
 * Holds the positions of trees, bamboo, lanterns and cords in tables, and turns them into a ground
 * mesh and four quarter meshes. Furnish fills a quarter with its walls, plants, lanterns and
 * garlands, choosing from the tables by bearing, or for garlands by the side on which they start.
 * Ahead is negative z, and bearings grow to the right. The meshes are made on first use and then
 * kept.
 */
namespace Orchavel.Content;

/// <summary>Where everything in the courtyard stands, in meshes that can be left out one by one when the head turns away.</summary>
internal static class CourtyardPlan
{
    private const float HalfWidth = 14;
    private const float GateDistance = 17;
    private const float HallDistance = 13;

    private static readonly (float Bearing, float Distance, Leafage Leafage, float Height)[] Trees =
    [
        (-39, 13, Leafage.Cherry, 5.5f),
        (41, 13, Leafage.Cherry, 6),
        (28, 16.2f, Leafage.Pine, 4.6f),
        (-28, 21, Leafage.Pine, 7),
        (-58, 12, Leafage.Maple, 4.6f),
        (66, 11, Leafage.Pine, 6),
        (-92, 10.5f, Leafage.Green, 5.4f),
        (98, 10, Leafage.Maple, 5),
        (-128, 11.5f, Leafage.Pine, 6),
        (130, 12, Leafage.Cherry, 5.5f),
    ];

    private static readonly (float Bearing, float Distance)[] Bamboo = [(-46, 18), (51, 16.5f), (-76, 13), (82, 13), (-110, 13.5f), (115, 14)];

    public static (float Bearing, float Distance)[] StoneLanterns { get; } = [(-12, 11), (12, 11), (-44, 8.6f), (35, 8.4f), (-158, 6), (158, 6), (-98, 6.5f), (92, 6.5f)];

    /// <summary>Cords of paper lanterns, from one end to the other.</summary>
    public static (Vector3 From, Vector3 To)[] Garlands { get; } =
    [
        (new(4.2f, 3.7f, 2 - GateDistance), new(9, 3.3f, -11.5f)),
        (new(-4.2f, 3.7f, 2 - GateDistance), new(-9.5f, 3.4f, -11.5f)),
        (new(6, 3.3f, HallDistance - 3.6f), new(0, 3.3f, HallDistance - 3.6f)),
        (new(0, 3.3f, HallDistance - 3.6f), new(-6, 3.3f, HallDistance - 3.6f)),
    ];

    /// <summary>The big things that the pond mirrors, as coloured balls.</summary>
    public static IEnumerable<(Vector3 Centre, float Radius, Colour Colour)> Masses =>
    [
        (Stage.At(0, GateDistance, 4.4f), 3.6f, Colour.Hex(0x3A3C44)),
        .. Trees.Select(tree => (Stage.At(tree.Bearing, tree.Distance, tree.Height * 0.7f), tree.Height * 0.5f, tree.Leafage.Deep)),
    ];

    public static Mesh Ground => field ??= MeshBuilder.Make("Ground", mesh =>
    {
        mesh.Terrace();
        mesh.Path(Grounds.Shore(0) + 0.4f, GateDistance - 2);
        // Path runs towards negative z, so the half turn sends this one back to the hall.
        mesh.Turned(0, 180, 0).Path(Grounds.TerraceRadius, HallDistance - 3.7f);
        mesh.Lawn([.. Trees.Select(tree => (Stage.At(tree.Bearing, tree.Distance, 0), tree.Height * 0.6f))]);
    });

    /// <summary>What stands ahead, to the right, behind and to the left.</summary>
    public static Mesh[] Quarters => field ??= [.. Enumerable.Range(0, 4).Select(quarter => MeshBuilder.Make($"Quarter {quarter}", mesh => Furnish(mesh, quarter)))];

    /// <summary>The places that the lanterns of a garland hang from.</summary>
    public static IEnumerable<Vector3> HooksOf((Vector3 From, Vector3 To) garland) => MeshBuilder.Path(6, along => Sag(garland, along))[1..^1];

    /// <summary>
    /// The drop is 2t(1 - t): nothing at the ends and half a metre in the middle, where a cord from
    /// 3.7 to 3.3 hangs at 3.
    /// </summary>
    private static Vector3 Sag((Vector3 From, Vector3 To) garland, float along) =>
        Vector3.Lerp(garland.From, garland.To, along) - Vector3.UnitY * 2 * along * (1 - along);

    /// <summary>
    /// Quarters are centred on 0, 90, 180 and 270 degrees, hence the 45 added first. A bearing of
    /// -39 becomes 6 and falls in quarter 0; -128 becomes 277 and falls in quarter 3.
    /// </summary>
    private static int QuarterOf(float bearing) => (int)(Maths.Wrap(bearing + 45, 360) / 90);

    private static void Furnish(MeshBuilder mesh, int quarter)
    {
        Build(mesh, quarter);
        Plant(mesh, quarter);
        foreach (var (bearing, distance) in StoneLanterns.Where(lantern => QuarterOf(lantern.Bearing) == quarter))
            mesh.Standing(bearing, distance).StoneLantern();

        foreach (var garland in Garlands.Where(garland => (garland.From.Z < 0 ? 0 : 2) == quarter))
        {
            mesh.Of(Stuff.Plain, Palette.Ink).Tube(MeshBuilder.Path(6, along => Sag(garland, along)), _ => 0.014f, sides: 3);
            foreach (var (index, hook) in HooksOf(garland).Index())
                mesh.At(hook).PaperLantern(index % 2 == 0 ? Colour.Hex(0xD9725A) : Colour.Hex(0xF2DDAE), radius: 0.19f, sides: 6);
        }
    }

    private static void Build(MeshBuilder mesh, int quarter)
    {
        if (quarter % 2 == 1)
        {
            // The side walls are 30 metres long, and their middle lies 2 metres towards the gate,
            // which is 17 away against the hall's 13. Local x points opposite ways on the two
            // sides, so the shift is 2 for quarter 1 and -2 for quarter 3.
            mesh.Standing(quarter * 90, HalfWidth).At((quarter - 2) * (HallDistance - GateDistance) / 2, 0, 0).Wall(GateDistance + HallDistance, bays: 11);
            return;
        }

        var side = mesh.Standing(quarter * 90, quarter == 0 ? GateDistance : HallDistance);
        // Half the gap in the wall: at the gate each piece is 10.7 wide and centred at 8.65, so it
        // spans 3.3 to 14.
        float opening = quarter == 0 ? 3.3f : 5;
        foreach (float mirror in (float[])[-1, 1])
            side.Scaled(mirror, 1, 1).At((HalfWidth + opening) / 2, 0, 0).Wall(HalfWidth - opening, bays: 4);

        if (quarter == 0)
        {
            side.Gate();
            mesh.PondLife();
        }
        else
        {
            side.Hall(width: 12, bays: 5);
        }
    }

    private static void Plant(MeshBuilder mesh, int quarter)
    {
        foreach (var (bearing, distance, leafage, height) in Trees.Where(tree => QuarterOf(tree.Bearing) == quarter))
        {
            if (leafage == Leafage.Pine)
                mesh.Standing(bearing, distance).Pine(height, lean: MathF.CopySign(0.12f, bearing), seed: (int)bearing);
            else
                mesh.Standing(bearing, distance).Tree(leafage, height, seed: (int)bearing);
        }

        foreach (var (bearing, distance) in Bamboo.Where(clump => QuarterOf(clump.Bearing) == quarter))
            mesh.Standing(bearing, distance).Bamboo(canes: 7, height: 6, seed: (int)bearing);

        // The seed is the quarter and the draws come in a fixed order, so one more draw in the
        // loop moves the plants after it.
        var rng = new Rng(quarter);
        // Doubling the bearing in the test below brings both 0 and 180 to 0, so one test serves
        // both paths: no bush or tuft is started within 14 degrees of the way ahead, or within 30
        // of the one behind.
        for (float bearing = quarter * 90 - 44; bearing < quarter * 90 + 45; bearing += rng.Between(3, 6))
        {
            // The two paths stay clear.
            if (Math.Abs(Maths.AngleBetween(0, bearing * 2)) < (quarter == 2 ? 60 : 28))
                continue;

            var leafage = rng.Fraction() < 0.25f ? Leafage.Azalea : Leafage.Green;
            mesh.Standing(bearing, rng.Between(10.5f, quarter == 0 ? 16 : 13)).Bush(leafage, rng.Between(0.5f, 0.95f), (int)bearing);
            mesh.Standing(bearing + 2, Grounds.Shore(bearing) + rng.Between(0.8f, 5)).Tuft(Sprig.Grass, rng.Between(0.3f, 0.5f));
        }
    }
}

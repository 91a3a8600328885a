/*
 * Assembles the garden's node from the plan's meshes, the climate, the lights, the pond and the
 * sounds, and gives it colliders. What is seen and what is landed on are built apart, but both
 * take their outline from Grounds, so a changed shore moves the two together.
 */
namespace Orchavel.Content;

/// <summary>The garden that the game is played in.</summary>
public static class Courtyard
{
    /// <summary>The bearings between the wedges of lawn that things land on: narrow around the pond, and wide behind.</summary>
    private static readonly float[] LawnWedges = [-80, -62, -45, -25, 0, 25, 45, 62, 80, 147, 213, 280];

    private static Mesh Lamplight => field ??= MeshBuilder.Make("Lamplight", mesh =>
    {
        foreach (var (bearing, distance) in CourtyardPlan.StoneLanterns)
        {
            mesh.Halo(Stage.At(bearing, distance, GardenPieces.FlameHeight), size: 1.9f);
            mesh.Pool(Stage.At(bearing, distance, 0), size: 5.5f);
        }

        foreach (var hook in CourtyardPlan.Garlands.SelectMany(CourtyardPlan.HooksOf))
            mesh.Halo(hook - Vector3.UnitY * 0.25f, size: 1.5f);
    });

    public static Node Build(bool isNight)
    {
        var courtyard = new Node("Courtyard");
        courtyard.AddChild(Climate.Changing(isNight));
        foreach (var quarter in CourtyardPlan.Quarters)
            courtyard.AddScenery(quarter);

        courtyard.AddScenery(CourtyardPlan.Ground, castsShadows: false);
        courtyard.AddScenery(Hills.Mesh, castsShadows: false).ReceivesShadows = false;
        courtyard.AddLamplight(Lamplight);
        courtyard.AddDrifters();
        courtyard.AddChild(Pond.Build());
        courtyard.AddChild(HangingGourds.Build());
        courtyard.AddChild(Footing());
        courtyard.AddChild(Soundscapes.Courtyard());
        return courtyard;
    }

    /// <summary>
    /// Things that miss the terrace and the lawn fall to the floor at the pond bed. The lawn is
    /// split because one hull would fill in the pond's hollow; the last bearing, 280, is -80 again
    /// and closes the ring.
    /// </summary>
    private static Node Footing()
    {
        var ground = Floor.Build(height: Grounds.PondBed);
        ground.Add(Prism(Enumerable.Range(0, 16).Select(i => Stage.At(i * 22.5f, Grounds.TerraceRadius, 0))));
        foreach (var (from, to) in LawnWedges.Zip(LawnWedges.Skip(1)))
            ground.Add(Prism([Stage.At(from, Grounds.Shore(from), 0), Stage.At(to, Grounds.Shore(to), 0), Stage.At(from, 40, 0), Stage.At(to, 40, 0)]));

        return ground;
    }

    /// <summary>
    /// Each corner is doubled a metre lower, so the prism reaches below the bed at -0.6 and leaves
    /// no gap above the floor.
    /// </summary>
    private static HullCollider Prism(IEnumerable<Vector3> outline) =>
        new() { Mesh = new Mesh("Ground") { Positions = [.. outline.SelectMany(corner => (Vector3[])[corner, corner - Vector3.UnitY])] } };
}

/*
 * Creates five spawn points under the director's node and assigns each to its slot there. The
 * three of the row share a centre and reach out to the cannons by an arc distance, whereas each
 * flank stands at its own muzzle and brings a tower with a visible cannon. Both kinds get their
 * tilt from the spawn point, as their nodes only turn level.
 */
namespace Orchavel.Content;

/// <summary>
/// The five launchers of a wave director. Three throw out of the cannon row, to different heights; two stand just outside
/// the view and throw across it. The thrusts suit a thrown mass of 1 kg.
/// </summary>
public static class Launchers
{
    private const float FlankBearing = 56;
    private const float FlankDistance = 2.05f;
    private const float FlankHeight = 1;
    private const float FlankTilt = 23;

    /// <summary>The flanks aim at the place this far ahead of the player.</summary>
    private const float FlankAimDistance = 1.65f;

    private static Mesh Pedestal => field ??= MeshBuilder.Make("Cannon pedestal", ModelPedestal);

    public static void AddTo(WaveManager director)
    {
        var parent = director.Node;
        director.m_defaultSpawner = FromTheRow(parent, "Launcher", thrust: 178, CannonRow.Tilt);
        // More thrust and a more upright tilt than the default carry the fruit higher; the low
        // launcher below does the reverse on both counts.
        director.m_topSpawner = FromTheRow(parent, "High launcher", thrust: 190, tilt: -7);
        director.m_bottomSpawner = FromTheRow(parent, "Low launcher", thrust: 157, tilt: -11);
        director.m_leftSpawner = FromTheFlank(parent, "Left launcher", -FlankBearing);
        director.m_rightSpawner = FromTheFlank(parent, "Right launcher", FlankBearing);
    }

    private static Node AddLauncher(Node parent, string name, Vector3 place, Quaternion heading) =>
        parent.AddChild(new Node(name) { LocalPosition = place, LocalRotation = heading, LocalScale = new Vector3(Stage.FruitScale) });

    /// <summary>
    /// The node stands on the player's axis at muzzle height, and the arc settings spread throws
    /// over the same arc and distance as the cannons. Bombs get a range from the tilt up to 3
    /// degrees more upright: -9 to -6 for the default.
    /// </summary>
    private static SpawnPoint FromTheRow(Node parent, string name, float thrust, float tilt) =>
        AddLauncher(parent, name, new Vector3(0, Stage.MuzzleHeight, 0), Rotations.Look(-Vector3.UnitZ)).Add(new SpawnPoint
        {
            arcRange = Stage.CannonArc,
            arcDistance = Stage.CannonDistance,
            thurst = thrust,
            forwardAngle = tilt,
            bombAngle = new Vector2(tilt, tilt + 3),
            angleRange = 4,
            m_spawnFX = true,
        });

    private static SpawnPoint FromTheFlank(Node parent, string name, float bearing)
    {
        var muzzle = Stage.At(bearing, FlankDistance, FlankHeight);
        // Both points are at the same height, so the heading is level and the tilt is added only
        // once, by forwardAngle. Opposite bearings share the aim point, which makes the two flanks
        // mirror images.
        var heading = Rotations.Look(Stage.At(0, FlankAimDistance, FlankHeight) - muzzle);
        return AddLauncher(parent, name, muzzle, heading).Add(new SpawnPoint
        {
            arcRange = 3,
            arcDistance = 0,
            thurst = 180,
            forwardAngle = FlankTilt,
            bombAngle = new Vector2(FlankTilt - 3, FlankTilt + 3),
            angleRange = 1,
            m_useInitialPositionAsOffset = true,
            m_spawnTowerFXContainer = AddTower(parent, muzzle, heading),
        });
    }

    private static TowerSpawnFX AddTower(Node parent, Vector3 muzzle, Quaternion heading)
    {
        var tower = parent.AddChild("Tower");
        // Repeats the launcher's tilt on the barrel, so that it points the way the fruit leave.
        // The pedestal takes the bare heading and stays upright.
        var cannon = tower.AddChild(Cannon.Build(muzzle, heading * Rotations.Euler(FlankTilt, 0, 0)));
        var pedestal = tower.AddChild(new Node("Pedestal") { LocalPosition = cannon.LocalPosition, LocalRotation = heading });
        pedestal.AddMesh(Pedestal, Cannon.Carriage).CastsShadows = true;
        return tower.Add(new TowerSpawnFX { effectOffset = Vector3.UnitY * Cannon.Length });
    }

    private static void ModelPedestal(MeshBuilder pedestal)
    {
        Cannon.Cheek(pedestal.At(-0.128f, 0, 0));
        Cannon.Cheek(pedestal.At(0.128f, 0, 0));
        pedestal.At(0, -0.235f, 0).Painted(Palette.DarkTimber).Box(new Vector3(0.38f, 0.07f, 0.38f), 0.012f);
        // Heights count from the barrel's pivot, which the tilt leaves at about 1 - 0.27 × cos 23°
        // = 0.75. The foot at 0.27 - 1 - 0.03 = -0.76 thus ends about a centimetre below zero
        // height, with no gap under it.
        pedestal.Painted(Palette.Stone.Shaded(0.8f)).Lathe([(0.24f, Cannon.Length - FlankHeight - 0.03f), (0.22f, -0.62f), (0.14f, -0.56f), (0.13f, -0.34f), (0.18f, -0.27f)], 8);
    }
}

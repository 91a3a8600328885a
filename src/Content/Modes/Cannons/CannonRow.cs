namespace Orchavel.Content;

/// <summary>The ten cannons at the bottom of the view, on their curved bench. They stand where the launchers throw from.</summary>
public static class CannonRow
{
    /// <summary>Degrees from upright; negative leans towards the player, as the fruit fly.</summary>
    public const float Tilt = -9;

    private const float BenchTop = Stage.MuzzleHeight - Cannon.Length - 0.2f;

    private static Mesh Bench => field ??= MeshBuilder.Make("Cannon bench", Model);

    /// <summary>Adds the row to a location that stands at the origin.</summary>
    public static CannonSpawnFX AddTo(Node location)
    {
        location.AddChild("Cannon bench").AddMesh(Bench, Cannon.Carriage).CastsShadows = true;
        var row = location.AddChild("Cannons");
        for (int i = 0; i < Stage.CannonCount; i++)
        {
            var (muzzle, aim) = Place(i);
            row.AddChild(Cannon.Build(muzzle, aim));
        }

        return row.Add(new CannonSpawnFX { effectOffset = Vector3.UnitY * Cannon.Length });
    }

    /// <summary>The muzzle of a cannon, or of one that would stand between two.</summary>
    private static Pose Place(float cannon)
    {
        float bearing = Stage.CannonArc * (2 * (cannon + 0.5f) / Stage.CannonCount - 1);
        return new Pose(Stage.At(bearing, Stage.CannonDistance, Stage.MuzzleHeight), Rotations.Euler(Tilt, 180 + bearing, 0));
    }

    private static MeshBuilder AtPivot(MeshBuilder builder, float cannon)
    {
        var (muzzle, aim) = Place(cannon);
        var pivot = Cannon.PivotUnder(muzzle, aim);
        return builder.At(pivot, Stage.FacingPlayer(pivot));
    }

    private static void Model(MeshBuilder bench)
    {
        const float pivotHeight = Stage.MuzzleHeight - Cannon.Length;
        float width = 1.04f * Vector3.Distance(Place(0).Position, Place(1).Position);
        for (int i = 0; i <= Stage.CannonCount; i++)
            Cannon.Cheek(AtPivot(bench, i - 0.5f));

        for (int i = 0; i < Stage.CannonCount; i++)
        {
            var ground = AtPivot(bench, i).At(0, -pivotHeight, 0);
            float tone = 0.85f + 0.25f * Noise.Scatter(i);
            float ends = i is 0 or Stage.CannonCount - 1 ? 0.1f : 0;
            ground.At(0, BenchTop - 0.035f, 0).Painted(Palette.DarkTimber.Shaded(tone * 1.2f)).Box(new Vector3(width + ends + 0.02f, 0.07f, 0.42f), 0.012f);
            ground.At(0, (BenchTop - 0.07f) / 2, 0).Painted(Palette.Stone.Shaded(tone * 0.8f)).Box(new Vector3(width + ends, BenchTop - 0.07f, 0.35f), 0.02f);
        }
    }
}

namespace Orchavel.Playtest;

/// <summary>Single trials of the pointer rig, each set up at random and played through the mouse. Each tells what came of it.</summary>
public sealed class StrokeTrials(Driver driver, int seed)
{
    private const float NearestDistance = 1.1f;
    private const float FastestThrow = 3.5f;

    /// <summary>A throw that starts lower may hit the ground or a cannon before it meets the stroke.</summary>
    private const float ClearHeight = 1;

    private readonly PracticeYard yard = new(driver);
    private readonly Rng rng = new(seed);

    /// <summary>For each cut so far, the degrees between it and its stroke as they are seen.</summary>
    public List<float> CutAngles { get; } = [];

    /// <summary>A stroke across a fruit, at rest or flying. Was it cut?</summary>
    public bool StrokeCutsFruit()
    {
        var (point, distance) = (AnyViewPoint(), AnyDistance());
        var fruit = yard.HangFruit(PracticeYard.PlaceAt(point, distance));
        var stroke = HumanStroke.Random(point, rng);
        stroke = Beside(stroke, fruit, RadiusOf(fruit) * rng.Between(-0.8f, 0.8f));
        var heading = Seen(stroke);

        void MeasureCut(SliceObject cut)
        {
            if (cut == fruit && fruit.CanBeSliced())
                CutAngles.Add(AngleOfCut(PracticeYard.BladeIn(stroke.Hand), fruit, heading));
        }

        SliceObject.OnSliceObjectDeactivated += MeasureCut;
        Play(stroke, fruit, MaybeFlying(stroke, fruit));
        SliceObject.OnSliceObjectDeactivated -= MeasureCut;
        return Finish(!fruit.IsActive());
    }

    /// <summary>A stroke that passes two diameters from a bomb's centre, half of the time to cut a fruit there. Was the bomb touched?</summary>
    public bool NearStrokeHitsBomb()
    {
        var point = AnyViewPoint();
        var bomb = yard.HangBomb(PracticeYard.PlaceAt(point, AnyDistance()));
        var stroke = Beside(HumanStroke.Random(point, rng), bomb, RadiusOf(bomb) * 4 * (rng.Fraction() < 0.5f ? -1 : 1));
        if (rng.Fraction() < 0.5f)
            yard.HangFruit(PracticeYard.PlaceAt(stroke.Through, AnyDistance()));

        Play(stroke, bomb, null);
        return Finish(PracticeYard.WasTouched(bomb));
    }

    /// <summary>The pointer crosses something with no button held, while it rests or flies through a resting blade. Was it touched?</summary>
    public bool IdlePointerHits()
    {
        var stroke = HumanStroke.Random(AnyViewPoint(), rng) with { UsesButton = false };
        bool isAtBlade = rng.Fraction() < 0.3f;
        var place = isAtBlade ? PracticeYard.BladeIn(stroke.Hand).GetTip() : PracticeYard.PlaceAt(stroke.Through, AnyDistance());
        SliceObject thing = rng.Fraction() < 0.5f ? yard.HangFruit(place) : yard.HangBomb(place);
        Play(stroke, thing, null);
        return Finish(PracticeYard.WasTouched(thing));
    }

    /// <summary>A short or long press on a fruit, at rest or flying. Was it skewered?</summary>
    public bool PressSkewersFruit()
    {
        var fruit = yard.HangFruit(PracticeYard.PlaceAt(AnyViewPoint(), Math.Min(AnyDistance(), Stage.Reach - 0.1f)));
        Press(fruit, rng.Fraction() < 0.5f ? rng.InsideUnitSphere() * FastestThrow : null);
        return Finish(fruit.IsSkewered());
    }

    /// <summary>A press on a bomb that is coming at the head. Did it go back whole, within 20 degrees of where it came from?</summary>
    public bool PressReturnsBomb()
    {
        var bomb = yard.HangBomb(PracticeYard.PlaceAt(AnyViewPoint(), rng.Between(1.4f, 2.4f)));
        var back = (bomb.Node.Position - Stage.Eye).Unit();
        Press(bomb, back * -rng.Between(3, 5));
        return Finish(bomb.CanExplode() && Vector3.Dot(bomb.Body.Velocity.Unit(), back) > float.CosPi(20f / 180));
    }

    /// <summary>A slow stroke into a bomb. Was it knocked away whole?</summary>
    public bool SlowPushBouncesBomb()
    {
        var point = AnyViewPoint();
        var bomb = yard.HangBomb(PracticeYard.PlaceAt(point, AnyDistance()));
        Play(HumanStroke.Random(point, rng) with { Speed = rng.Between(0.1f, 0.4f), RunUp = 0.12f, FollowThrough = 0.03f }, bomb, null);
        return Finish(bomb.IsActive() && bomb.Node.Layer == Layers.BombReflected);
    }

    /// <summary>A fast stroke across a bomb. Did it go off?</summary>
    public bool FastStrokeSetsOffBomb()
    {
        var point = AnyViewPoint();
        var bomb = yard.HangBomb(PracticeYard.PlaceAt(point, AnyDistance()));
        Play(HumanStroke.Random(point, rng) with { Speed = rng.Between(2, 12) }, bomb, null);
        return Finish(bomb.m_hasExploded);
    }

    /// <summary>Across the model's narrowest way.</summary>
    private static float RadiusOf(SliceObject thing)
    {
        var half = thing.Node.GetInTree<MeshHolder>()!.Mesh.Bounds.HalfSize * Stage.FruitScale;
        return Math.Min(half.X, Math.Min(half.Y, half.Z));
    }

    /// <summary>The stroke's direction in the world, square to the line of sight.</summary>
    public static Vector3 Seen(HumanStroke stroke) =>
        (PracticeYard.PlaceAt(stroke.Through + HumanStroke.Way(stroke.Direction * 0.002f), 1) - PracticeYard.PlaceAt(stroke.Through, 1)).Unit();

    /// <summary>Shifts a stroke so that it passes so many metres beside an object's centre.</summary>
    private static HumanStroke Beside(HumanStroke stroke, SliceObject thing, float metres)
    {
        var place = thing.Node.Position;
        var through = Driver.ViewPointOf(place + Vector3.Cross((place - Stage.Eye).Unit(), Seen(stroke)) * metres);
        return stroke with { Through = through };
    }

    /// <summary>The degrees, as seen, between the cut that a blade would make in a fruit now and a direction.</summary>
    public static float AngleOfCut(Blade blade, Fruit fruit, Vector3 heading)
    {
        var mean = blade.positions.Aggregate(Vector3.Add) / blade.positions.Count;
        var plane = fruit.GetBladeSlicePlane(blade.Node.Position, blade.GetTip(), mean, out _);
        var line = Vector3.Cross(plane.Normal, fruit.Node.Position - Stage.Eye).Unit();
        return float.RadiansToDegrees(MathF.Acos(Math.Min(Math.Abs(Vector3.Dot(line, heading)), 1)));
    }

    private Vector2 AnyViewPoint() => new(rng.Between(0.12f, 0.88f), rng.Between(0.22f, 0.85f));

    private float AnyDistance() => rng.Between(NearestDistance, Stage.Reach);

    /// <summary>Half of the time, a throw that meets the stroke. It does not start under the pointer, where the press would be a thrust.</summary>
    private Vector3? MaybeFlying(HumanStroke stroke, Fruit fruit)
    {
        if (rng.Fraction() < 0.5f)
            return null;

        var pointer = Graphics.Camera!.RayThrough(stroke.Start);
        for (int attempt = 0; attempt < 10; attempt++)
        {
            var velocity = rng.InsideUnitSphere() * FastestThrow * new Vector3(1, 1, 0.4f);
            var start = PracticeYard.StartOfThrow(fruit, velocity, stroke.SecondsToPass);
            if (start.Y > ClearHeight && (start - pointer.Origin).Without(pointer.Direction).Length() > Stage.FruitScale)
                return velocity;
        }

        return null;
    }

    private void Play(HumanStroke stroke, SliceObject thing, Vector3? velocity)
    {
        driver.Pointer = stroke.Start;
        yard.Settle();
        if (velocity is { } flight)
            PracticeYard.Throw(thing, flight, stroke.SecondsToPass);

        stroke.Perform(driver);
    }

    private void Press(SliceObject thing, Vector3? velocity)
    {
        driver.Pointer = Driver.ViewPointOf(thing.Node.Position + rng.InsideUnitSphere() * RadiusOf(thing) * 0.8f);
        yard.Settle();
        if (velocity is { } flight)
            PracticeYard.Throw(thing, flight, 0);

        var button = rng.Fraction() < 0.5f ? Keys.MouseLeft : Keys.MouseRight;
        int frames = rng.Whole(2, 16);
        driver.Hold(button);
        driver.RunFrames(frames);
        driver.Release(button);
        driver.RunFrames(16 - frames);
    }

    private bool Finish(bool outcome)
    {
        yard.Clear();
        return outcome;
    }
}

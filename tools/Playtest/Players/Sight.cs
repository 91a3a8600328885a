namespace Orchavel.Playtest;

/// <summary>
/// What a player can tell by looking: where the flying things are, and from their last three places where they are going.
/// Places are in heights of the view from its bottom left corner, so that a circle is round.
/// </summary>
public sealed class Sight : IDisposable
{
    private readonly List<Sighting> flying = [];

    public Sight() => SliceObject.OnSliceObjectActivated += Follow;

    /// <summary>The view's width over its height.</summary>
    public static float Width => Host.Input.ViewSize.X / Host.Input.ViewSize.Y;

    /// <summary>Every fruit and bomb in the air. Those out of view have not been seen for any time.</summary>
    public IReadOnlyList<Sighting> Flying => flying;

    /// <summary>How something of a fruit's size looks at a place in the world.</summary>
    public static Glimpse Of(Vector3 place)
    {
        if (Graphics.Camera is not { } camera || camera.WorldToView(place) is not { Z: > 0 } view)
            return new Glimpse(new Vector2(-1), 0, float.PositiveInfinity);

        float radius = Stage.FruitScale / 2 / (2 * view.Z * camera.HalfExtent.Y);
        return new Glimpse(new Vector2(view.X * Width, view.Y), radius, Vector3.Distance(place, camera.Node.Position));
    }

    public static bool Contains(Vector2 place) => place.X >= 0 && place.X <= Width && place.Y is >= 0 and <= 1;

    /// <summary>Takes in the present frame.</summary>
    public void Look()
    {
        flying.RemoveAll(static sighting => !sighting.IsInPlay);
        foreach (var sighting in flying)
            sighting.Update();
    }

    public void Dispose() => SliceObject.OnSliceObjectActivated -= Follow;

    private void Follow(SliceObject thing)
    {
        if (thing is not (Fruit or Bomb))
            return;

        // A pooled object may be thrown again before it has come down.
        flying.RemoveAll(sighting => sighting.Thing == thing);
        flying.Add(new Sighting(thing));
    }
}

/// <param name="Place">In heights of the view.</param>
/// <param name="Radius">In heights of the view.</param>
/// <param name="Distance">From the eye, in metres.</param>
public readonly record struct Glimpse(Vector2 Place, float Radius, float Distance)
{
    public bool IsInView => Sight.Contains(Place);

    public bool CanBeCut => IsInView && Distance <= Stage.Reach;
}

/// <summary>One flying thing, followed from frame to frame.</summary>
public sealed class Sighting(SliceObject thing)
{
    /// <summary>A sharper change of speed than this, in metres per frame squared, is a bounce and says nothing of the future.</summary>
    private const float SharpestCurve = 12 * Clock.FrameSeconds * Clock.FrameSeconds;

    private Vector3 place, step, curve;
    private int frames;

    public SliceObject Thing => thing;

    public float SecondsInView { get; private set; }

    public bool IsInPlay => thing.Exists() && thing.CanBeSliced() && !thing.IsSkewered() && (thing is not Bomb bomb || bomb.CanExplode());

    /// <summary>How it will look so many frames from now.</summary>
    public Glimpse After(float frameCount) => Sight.Of(place + step * frameCount + curve * (frameCount * (frameCount + 1) / 2));

    public void Update()
    {
        var now = thing.Node.Position;
        var newStep = frames > 0 ? now - place : Vector3.Zero;
        if (frames > 1 && (newStep - step).Length() <= SharpestCurve)
            curve = newStep - step;

        (place, step) = (now, newStep);
        frames++;
        if (After(0).IsInView)
            SecondsInView += Clock.FrameSeconds;
    }
}

namespace Orchavel.Playtest;

/// <summary>
/// What a player can tell by looking: where the flying things are, and from their last three places where they are going.
/// Places are in heights of the view from its bottom left corner, so that a circle is round.
/// </summary>
public sealed class Sight : IDisposable
{
    /// <summary>A fruit is fair when it can be cut, without a turn of the head, for at least this long.</summary>
    public const float FairSeconds = 0.8f;

    private readonly List<Sighting> flying = [];

    public Sight() => SliceObject.OnSliceObjectActivated += Follow;

    /// <summary>The view's width over its height.</summary>
    public static float Width => Host.Input.ViewSize.X / Host.Input.ViewSize.Y;

    /// <summary>Every fruit and bomb in the air. Those out of view have not been seen for any time.</summary>
    public IReadOnlyList<Sighting> Flying => flying;

    /// <summary>Fruit that came down uncut, after their whole flight.</summary>
    public int Landed { get; private set; }

    /// <summary>Of the <see cref="Landed"/> fruit, those that could be cut for <see cref="FairSeconds"/> or more.</summary>
    public int LandedFair { get; private set; }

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
        foreach (var sighting in flying)
        {
            if (!sighting.IsInPlay && sighting.Thing is Fruit fruit && fruit.HasBeenDropped() && !fruit.HasBeenSliced())
                (Landed, LandedFair) = (Landed + 1, LandedFair + (sighting.SecondsInReach >= FairSeconds ? 1 : 0));
        }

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

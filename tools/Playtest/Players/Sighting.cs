namespace Orchavel.Playtest;

/// <summary>One flying thing, followed from frame to frame.</summary>
public sealed class Sighting(SliceObject thing)
{
    /// <summary>A sharper change of speed than this, in metres per frame squared, is a bounce and says nothing of the future.</summary>
    private const float SharpestCurve = 12 * Clock.FrameSeconds * Clock.FrameSeconds;

    private Vector3 place, step, curve;
    private int frames;

    public SliceObject Thing => thing;

    public float SecondsInView { get; private set; }

    /// <summary>In view, and near enough for a blade.</summary>
    public float SecondsInReach { get; private set; }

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
        var glimpse = After(0);
        if (glimpse.IsInView)
            SecondsInView += Clock.FrameSeconds;
        if (glimpse.CanBeCut)
            SecondsInReach += Clock.FrameSeconds;
    }
}

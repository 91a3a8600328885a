using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>
/// The things that a stroke has crossed and the blade has yet to. Each takes two physics steps, whatever its depth: one to
/// arrive beside it, and one to go in, edge first and along the stroke. The blade then catches up with the pointer. A cut
/// that would lie askew of its stroke is preceded by a few steps up along it.
/// </summary>
internal sealed class Cuts
{
    /// <summary>The length of the move into the target, in metres. A bomb is set off by the blade's mean speed, so it gets a longer run.</summary>
    private const float MinBite = 0.04f, MaxBite = 0.16f, MaxBombBite = 0.4f;

    /// <summary>How near to the rim the blade may go in, as a share of the radius: beside the stroke, and altogether.</summary>
    private const float MaxAside = 0.75f, MaxOffCentre = 0.9f;

    /// <summary>The physics steps from arriving beside a target to touching it.</summary>
    private const float Lead = 2.4f;

    /// <summary>
    /// The sine of the widest angle, as seen, between a cut and its stroke. The rules lay a cut through the blade's latest
    /// positions, and just after a press those still hold its rest and its draw: then it first comes up along the stroke.
    /// </summary>
    private const float MaxSkew = 0.3f;

    /// <summary>The most physics steps spent coming up along the stroke, and the share of a bite that each closes in by.</summary>
    private const int MostWaits = 8;

    private const float WaitStep = 0.3f;

    private readonly List<Cut> waiting = [];
    private int waits;

    /// <summary>What has had its cut and is still under the pointer, with the last frame in which it was.</summary>
    private readonly Dictionary<Node, long> served = [];

    private BladePose? entry;

    public bool IsBusy => entry is not null || waiting.Count > 0;

    /// <summary>Queues what the pointer has crossed in this frame, in the order crossed.</summary>
    public void Notice(List<Target> targets, PointerPath path, Node? spared)
    {
        foreach (var target in targets)
        {
            var node = target.Collider.Node;
            if (node == spared || !target.IsCrossedBy(path, out float when, out var offset))
                continue;

            if (!served.ContainsKey(node))
            {
                if (!target.IsStruckBy(path))
                    continue;

                Queue(Plan(target, path, offset, Time.Frame + (double)when));
            }

            served[node] = Time.Frame;
        }

        foreach (var (node, frame) in served)
        {
            if (frame != Time.Frame)
                served.Remove(node);
        }
    }

    /// <summary>The pose for the next physics step, or null when nothing is left to cut.</summary>
    /// <param name="history">The latest positions of the blade's centre.</param>
    public Move? Next(Stance stance, Vector3 eye, List<Vector3> history)
    {
        if (entry is { } inside)
        {
            entry = null;
            return new Move(inside, Touches: true);
        }

        waiting.RemoveAll(static cut => !Target.IsInPlay(cut.Collider));
        if (waiting is not [var (collider, offset, heading, bite, _), ..])
            return null;

        var target = new Target(collider, eye);
        var place = collider.ClosestPoint(target.Centre + offset) + target.Step * Lead;
        var direction = Wrist.Aim(stance.DirectionTo(place), place, target.Sight, heading * bite, history, out float skew);
        var rotation = Rotations.Look(direction, upHint: -heading);
        if (skew > MaxSkew && waits < MostWaits && !target.IsBomb)
        {
            // Comes up along the stroke, and so makes the blade's path, which lays the cut, lie along it.
            waits++;
            var behind = place - heading * bite * (1 + WaitStep * (MostWaits - waits));
            return new Move(BladePose.With(BladeMeasures.Strike, behind, rotation), Touches: false);
        }

        waits = 0;
        waiting.RemoveAt(0);
        entry = BladePose.With(BladeMeasures.Strike, place, rotation);
        return new Move(entry.Value.Moved(rotation.Rotate(Vector3.UnitY) * bite), Touches: false);
    }

    public void Clear()
    {
        waiting.Clear();
        served.Clear();
        (entry, waits) = (null, 0);
    }

    private static Cut Plan(in Target target, PointerPath path, Vector3 offset, double time)
    {
        var heading = path.Motion.Without(target.Sight).Unit();
        var aside = offset.Without(heading).Limited(target.Radius * MaxAside);
        float rim = target.Radius * MaxOffCentre;
        float along = Math.Clamp(Vector3.Dot(offset, heading), -MathF.Sqrt(rim * rim - aside.LengthSquared()), 0);
        float speed = path.SpeedAt(target.Distance);
        float bite = target.IsBomb ? Math.Min(2 * speed, MaxBombBite) : Math.Clamp(speed, MinBite, MaxBite);
        return new Cut(target.Collider, aside + heading * along, heading, bite, time);
    }

    private void Queue(Cut cut)
    {
        int place = waiting.Count;
        while (place > 0 && waiting[place - 1].Time > cut.Time)
            place--;

        waiting.Insert(place, cut);
    }

    /// <param name="Offset">From the target's centre to where the blade goes in.</param>
    /// <param name="Time">Of the crossing, in frames.</param>
    private readonly record struct Cut(Collider Collider, Vector3 Offset, Vector3 Heading, float Bite, double Time);
}

/// <summary>Where a blade goes next, and whether it touches what lies on its way there.</summary>
internal readonly record struct Move(BladePose Pose, bool Touches);

using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>What a press on something does: the blade lines up with it and stabs. That skewers a fruit and bats a bomb away.</summary>
internal sealed class Thrust
{
    private const int AimSteps = 6, StabSteps = 3;

    /// <summary>In metres: from the tip to the target's surface before the stab, and the length of each of its steps.</summary>
    private const float StandOff = 0.04f, StabStep = 0.1f;

    /// <summary>The physics steps from being lined up to touching.</summary>
    private const float Lead = 2.5f;

    /// <summary>A pointer that slides further than this over the target, in metres, was pressed for a stroke.</summary>
    private const float MaxSlide = 0.04f;

    private Collider? collider;
    private Ray pressed;
    private Vector3 pressedOffset;
    private int step;

    /// <summary>The thing being stabbed, if any.</summary>
    public Node? Victim => collider?.Node;

    public bool IsStabbing => collider is not null && step > AimSteps;

    /// <summary>Starts on the nearest target under the pointer, if there is one.</summary>
    public void Begin(List<Target> targets, Ray pointer)
    {
        (collider, pressed, step) = (null, pointer, 0);
        float nearest = float.MaxValue;
        foreach (var target in targets)
        {
            if (target.IsUnder(pointer) && target.Distance < nearest)
                (collider, pressedOffset, nearest) = (target.Collider, target.OffsetOf(pointer), target.Distance);
        }
    }

    /// <summary>Gives up when the press turns out to be the start of a stroke. Following a flying target is none.</summary>
    public void Reconsider(Ray pointer)
    {
        if (collider is null || IsStabbing)
            return;

        var target = new Target(collider, pointer.Origin);
        float moved = Vector3.Distance(pointer.Direction, pressed.Direction) * target.Distance;
        if (!Target.IsInPlay(collider) || Math.Min(moved, Vector3.Distance(target.OffsetOf(pointer), pressedOffset)) > MaxSlide)
            Cancel();
    }

    public void Cancel() => collider = null;

    /// <summary>The pose for the next physics step, or null when no thrust is under way.</summary>
    public Move? Next(BladePose pose, Stance stance, Vector3 eye)
    {
        if (collider is null || ++step > AimSteps + StabSteps)
        {
            Cancel();
            return null;
        }

        // Dead straight, since any turn or sideways move would be judged a cut.
        if (step > AimSteps)
            return new Move(pose.Moved(pose.Forward * StabStep), Touches: true);

        var target = new Target(collider, eye);
        var place = target.Centre + target.Step * (AimSteps - step + Lead);

        // A bomb is sent back along the line of sight, which is where it came from.
        var direction = target.IsBomb ? (place - eye).Unit() : stance.DirectionTo(place);
        var linedUp = BladePose.With(BladeMeasures.Tip + target.Radius + StandOff, place, Rotations.Look(direction, stance.RestingBack));
        return new Move(pose.Towards(linedUp, 1f / (AimSteps - step + 1)), Touches: false);
    }
}

using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>
/// Turns the pointer and one button into the poses of a hand. A mouse has no depth, so the arm supplies it: what the pointer
/// crosses, the blade is brought through. On its way between such things a sword covers much that the pointer has avoided,
/// and there its collisions are off. What a touch means is left to the rules.
/// </summary>
internal sealed class Arm(Side side)
{
    /// <summary>The share of the way to the pointer that the blade covers grows by this much in each frame of a draw.</summary>
    private const float DrawRate = 0.3f;

    /// <summary>The frames after a press before a slow blade pushes things. A stroke that is about to begin must not knock its fruit away.</summary>
    private const int FramesBeforePushing = 14;

    /// <summary>In metres per frame: gentle enough not to count as a swing.</summary>
    private const float DepthSpeed = 0.02f, ReturnSpeed = 0.036f, MaxPushStep = 0.05f;

    /// <summary>Shares per frame: of the way back to rest, and of the roll that brings the edge forward or back to its rest.</summary>
    private const float ReturnRate = 0.2f, RollRate = 0.45f, RelaxRate = 0.04f;

    /// <summary>The edge leads a pointer that is faster than this, in radians per frame.</summary>
    private const float RollSpeed = 0.003f;

    /// <summary>The blade waits at the depth of the nearest thing that lies within so many metres beside the pointer.</summary>
    private const float Attention = 0.7f;

    private const float MinDepth = 1;

    /// <summary>A push stays this far below the speed that sets a bomb off.</summary>
    private const float CalmShare = 0.85f;

    private readonly Stance stance = new(side);
    private readonly PointerPath path = new();
    private readonly Cuts cuts = new();
    private readonly Thrust thrust = new();
    private readonly List<Target> targets = [];
    private BladePose? lastPose;
    private Pose lastHead;
    private float depth = Stage.CuttingDistance;
    private float drawn;
    private int framesHeld;
    private bool wasDown;
    private bool isHeld;
    private (bool Last, bool BeforeLast) touched;

    private Blade? Blade => side == Side.Right ? BladeManager.Instance?.Right : BladeManager.Instance?.Left;

    /// <summary>Takes one frame's input, before the frame runs, and returns the hand's pose.</summary>
    public Pose Update(Pose head, Ray pointer, bool isDown)
    {
        SwitchColliders();
        stance.Update(head, pointer);
        Target.FindAll(head.Position, targets);
        ReadButton(pointer, isDown);

        var pose = lastPose is { } last ? Carried(last, head) : stance.Rest;
        var move = Manoeuvre(pose, head.Position) ?? (isHeld ? Follow(pose) : Return(pose));
        if (Time.IsPhysicsStepNext)
            touched = (move.Touches, touched.Last);

        (lastPose, lastHead) = (move.Pose, head);
        return move.Pose.Hand;
    }

    /// <summary>In the coming step the first collider makes the blade's last move, and the other the move before it.</summary>
    private void SwitchColliders()
    {
        if (Blade is not { } blade)
            return;

        for (int i = 0; i < blade.m_colliders.Count; i++)
        {
            var collider = blade.m_colliders[i];
            if (!(i == 0 ? touched.Last : touched.BeforeLast) && collider.m_rigidbody.DetectsCollisions)
                collider.TurnOffCollision(0);
        }
    }

    private void ReadButton(Ray pointer, bool isDown)
    {
        // A press on a pause page is not for the blade, even if it lasts into the game.
        bool isPress = isDown && !wasDown;
        (isHeld, wasDown) = (isDown && (isHeld || isPress) && Time.Scale > 0, isDown);
        if (isHeld && !isPress)
            path.Continue(pointer);
        else
            path.Restart(pointer);

        framesHeld = isPress ? 0 : framesHeld + 1;
        if (Time.Scale == 0)
        {
            cuts.Clear();
            thrust.Cancel();
            touched = default;
        }
        else if (isPress)
        {
            thrust.Begin(targets, pointer);
        }

        thrust.Reconsider(pointer);
        cuts.Notice(targets, path, spared: thrust.Victim);
        if (cuts.IsBusy && !thrust.IsStabbing)
            thrust.Cancel();
    }

    /// <summary>A blade that is not in use turns with the head, so that it keeps its place in the view.</summary>
    private BladePose Carried(BladePose pose, Pose head)
    {
        if (isHeld || cuts.IsBusy || thrust.Victim is not null)
            return pose;

        var turn = head.Rotation * Quaternion.Conjugate(lastHead.Rotation);
        return new BladePose(head.Position + turn.Rotate(pose.Centre - lastHead.Position), Quaternion.Normalize(turn * pose.Rotation));
    }

    /// <summary>A thrust or a cut, once begun, is finished even if the button is let go.</summary>
    private Move? Manoeuvre(BladePose pose, Vector3 eye)
    {
        if (thrust.Victim is null && !cuts.IsBusy)
            return null;
        if (!Time.IsPhysicsStepNext)
            return new Move(pose, Touches: false);
        if ((thrust.Next(pose, stance, eye) ?? cuts.Next(stance, eye, Blade?.positions ?? [])) is not { } move)
            return null;

        var strike = move.Pose.Centre + move.Pose.Forward * (BladeMeasures.Strike - BladeMeasures.Centre);
        (depth, drawn) = (Vector3.Distance(strike, eye), move.Touches ? 1 : drawn);
        return move;
    }

    private Move Follow(BladePose pose)
    {
        depth = Maths.MoveTowards(depth, ExpectedDepth(), DepthSpeed);
        drawn = Math.Min(drawn + DrawRate, 1);

        var place = path.Now.At(depth);
        var direction = stance.DirectionTo(place);
        var (back, roll) = path.Motion.Length() > RollSpeed ? (-path.Motion, RollRate) : (stance.RestingBack, RelaxRate);
        var unrolled = Rotations.Look(direction, pose.Rotation.Rotate(Vector3.UnitY));
        var rotation = Quaternion.Slerp(unrolled, Rotations.Look(direction, back), roll);

        var next = pose.Towards(BladePose.With(BladeMeasures.Strike, place, rotation), drawn);
        return new Move(next, Touches: Vector3.Distance(pose.Centre, next.Centre) <= MaxPushStep && IsPushing());
    }

    private Move Return(BladePose pose)
    {
        (depth, drawn) = (ExpectedDepth(), 0);
        float way = Vector3.Distance(pose.Centre, stance.Rest.Centre);
        return new Move(pose.Towards(stance.Rest, Math.Min(ReturnRate, ReturnSpeed / Math.Max(way, Vectors.Epsilon))), Touches: false);
    }

    private bool IsPushing()
    {
        if (framesHeld < FramesBeforePushing || Blade is not { } blade || blade.magnitude > blade.minBombSliceSpeed * CalmShare)
            return false;

        // A menu is chosen by a stroke, never by a drift.
        foreach (var target in targets)
        {
            if (!target.IsMenuFruit && target.IsUnder(path.Now))
                return true;
        }

        return false;
    }

    private float ExpectedDepth()
    {
        var (nearest, distance) = (Attention, Stage.CuttingDistance);
        foreach (var target in targets)
        {
            float gap = target.OffsetOf(path.Now).Length();
            if (gap < nearest)
                (nearest, distance) = (gap, target.Distance);
        }

        return Math.Max(distance, MinDepth);
    }
}

using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>A blade's pose, given by its centre: that is the point whose path the rules take for the swing.</summary>
internal readonly record struct BladePose(Vector3 Centre, Quaternion Rotation)
{
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Pose Hand => new(Centre - Forward * BladeMeasures.Centre, Rotation);

    /// <summary>The pose that brings the point so many metres up the blade to a place.</summary>
    public static BladePose With(float point, Vector3 place, Quaternion rotation) =>
        new(place - rotation.Rotate(Vector3.UnitZ) * (point - BladeMeasures.Centre), rotation);

    public BladePose Towards(BladePose goal, float share) =>
        new(Vector3.Lerp(Centre, goal.Centre, share), Quaternion.Slerp(Rotation, goal.Rotation, share));

    public BladePose Moved(Vector3 way) => this with { Centre = Centre + way };
}

/// <summary>Where one arm holds its blade: low in a corner of the view at rest, and slanting in from that side in use.</summary>
internal sealed class Stance(Side side)
{
    /// <summary>The tangent of the widest angle between the blade and the line of sight.</summary>
    private const float MaxSlant = 0.8f;

    /// <summary>The resting blade's centre: how far out towards the side of the view, and then metres above and ahead of the eye.</summary>
    private const float RestOutward = 0.68f, RestHeight = -0.43f, RestDepth = 1.16f;

    // For the right arm, in the head's space.
    private static readonly Vector3 Shoulder = new(0.6f, -0.55f, 0.4f);
    private static readonly Vector3 RestForward = new(0.22f, 0.02f, 1);
    private static readonly Vector3 Back = new(0.7f, 0.7f, 0);

    /// <summary>How far the resting blade leans after the pointer, and how far it rises with a breath.</summary>
    private const float Lean = 0.09f, Breath = 0.004f;

    private readonly Vector3 mirror = new(side == Side.Right ? 1 : -1, 1, 1);
    private Pose head;

    /// <summary>Half the width and half the height of the view at a distance of one metre.</summary>
    public static Vector2 HalfView => Camera.HalfExtentOf(Stage.FieldOfView, Host.Input.ViewSize);

    public BladePose Rest { get; private set; }

    /// <summary>The way that the blade's back faces while there is no stroke to lead with the edge.</summary>
    public Vector3 RestingBack => head.Rotation.Rotate(Back * mirror);

    public void Update(Pose headPose, Ray pointer)
    {
        head = headPose;
        var centre = new Vector3(HalfView.X * RestDepth * RestOutward, RestHeight + Breath * MathF.Sin(Time.RealNow * 1.7f), RestDepth);
        var lean = (pointer.Direction - head.Rotation.Rotate(Vector3.UnitZ)) * Lean;
        var forward = head.Rotation.Rotate(RestForward * mirror) + lean;
        Rest = new BladePose(InWorld(centre) + lean * BladeMeasures.Centre, Rotations.Look(forward, RestingBack));
    }

    /// <summary>The direction of a blade that reaches a place from the shoulder.</summary>
    public Vector3 DirectionTo(Vector3 place)
    {
        var sight = (place - head.Position).Unit();
        var line = (place - InWorld(Shoulder)).Unit();
        var slant = line.Without(sight) / Math.Max(Vector3.Dot(line, sight), 0.1f);
        return (sight + slant.Limited(MaxSlant)).Unit();
    }

    private Vector3 InWorld(Vector3 place) => head.Position + head.Rotation.Rotate(place * mirror);
}

namespace Orchavel.Engine;

/// <summary>The way of a frame through one physics step, taken as an even slide and turn.</summary>
internal readonly record struct Motion(Pose From, Pose To)
{
    public Vector3 Velocity => (To.Position - From.Position) / Clock.PhysicsStepSeconds;

    public Vector3 AngularVelocity => Rotations.TurnBetween(From.Rotation, To.Rotation) / Clock.PhysicsStepSeconds;

    public static Motion Still(Pose pose) => new(pose, pose);

    public Vector3 PositionAfter(float seconds) => From.Position + Velocity * seconds;
}

namespace Orchavel.Content;

/// <summary>
/// Sets a new piece tumbling so that its cut face comes round to the player. A stroke's plane runs through the eye, so
/// otherwise the flesh would be seen edge-on. It also floats a little, as the whole fruit did, to stay in view long enough.
/// </summary>
/// <param name="faceNormal">Out of the cut face, in the piece's own space.</param>
public sealed class ShowCutFace(Vector3 faceNormal) : Component
{
    private const float RadiansPerSecond = 4.2f;

    /// <summary>In metres per second squared.</summary>
    private const float Lift = 4.2f;

    private Body Body => field ??= Node.Require<Body>();

    protected override void OnStart()
    {
        var toEye = (Graphics.Camera?.Node.Position ?? Stage.Eye) - Node.Position;
        Body.AngularVelocity += Vector3.Cross(Node.Rotation.Rotate(faceNormal), toEye).Unit() * RadiansPerSecond;
    }

    protected override void OnPhysicsStep() => Body.AddForce(Vector3.UnitY * Lift * Body.Mass);
}

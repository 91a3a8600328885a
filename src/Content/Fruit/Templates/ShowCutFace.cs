namespace Orchavel.Content;

/// <summary>
/// Sets a new piece tumbling so that its cut face comes round to the player. A stroke's plane runs through the eye, so
/// otherwise the flesh would be seen edge-on.
/// </summary>
/// <param name="faceNormal">Out of the cut face, in the piece's own space.</param>
public sealed class ShowCutFace(Vector3 faceNormal) : Component
{
    private const float RadiansPerSecond = 4.5f;

    protected override void OnStart()
    {
        var toEye = (Graphics.Camera?.Node.Position ?? Stage.Eye) - Node.Position;
        Node.Require<Body>().AngularVelocity += Vector3.Cross(Node.Rotation.Rotate(faceNormal), toEye).Unit() * RadiansPerSecond;
    }
}

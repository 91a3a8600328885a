/// <summary>
/// A development aid: dragging with the right or middle button orbits the camera, a child of this node, and the wheel zooms.
/// </summary>
public sealed class CameraRotation : Component
{
    private const float FullTurn = 360;
    private const float NearestZ = -2.5f;
    private const float FarthestZ = -8.5f;

    // The speeds are per unit of drag or scroll.
    private const float UnitsPerPixel = 0.1f;
    private const float UnitsPerNotch = 0.1f;

    public float cameraZoon = 10;
    public float speed = 100;
    public bool zoom = true;

    private Vector3 v3;
    private Vector3 p3 = new(0, 0, -6);

    protected override void OnStart() => v3 = Node.LocalEuler;

    protected override void OnLateFrame()
    {
        var input = Host.Input;
        if (input.IsHeld(Keys.MouseRight | Keys.MouseMiddle))
        {
            var turn = input.PointerDelta * input.ViewSize * UnitsPerPixel * speed * Time.Delta;
            v3 = new Vector3(WithinOneTurn(v3.X - turn.Y), WithinOneTurn(v3.Y + turn.X), v3.Z);
            Node.LocalEuler = v3;
        }

        if (zoom && Graphics.Camera is { } camera)
        {
            p3.Z = Math.Clamp(p3.Z + input.Wheel * UnitsPerNotch * cameraZoon, FarthestZ, NearestZ);
            camera.Node.LocalPosition = p3;
        }
    }

    private static float WithinOneTurn(float degrees) =>
        Math.Abs(degrees) > FullTurn ? degrees - float.CopySign(FullTurn, degrees) : degrees;
}

namespace Orchavel.Content;

/// <summary>Carved pumpkins with a candle in them, standing on the ground and looking at the player.</summary>
internal static class JackOLanterns
{
    private static readonly Material Face = Sprites.Painted("Carved face", canvas =>
    {
        var flame = Brush.Fill(Colour.Hex(0xFFD36A), blur: 1.5f);
        canvas.DrawPath(Brush.Outline("M-34 -8 L-12 -10 L-24 -32 Z M34 -8 L12 -10 L24 -32 Z M-6 4 L6 4 L0 -6 Z"), flame);
        canvas.DrawPath(Brush.Outline("M-38 10 Q0 44 38 10 L28 14 L22 22 L14 16 L6 26 L-2 18 L-10 26 L-16 16 L-24 22 L-28 14 Z"), flame);
    }).Glowing();

    private static Mesh Card => field ??= MeshBuilder.Make("Carved face", mesh => mesh.Painted(Colour.White).Card(1, 1));

    /// <summary>Stands one, of a height in metres, on the ground at a place in its parent's space, looking at the player.</summary>
    public static void AddJackOLantern(this Node parent, Vector3 foot, float height, float turn = 0) =>
        parent.AddJackOLantern(foot, height, Stage.FacingPlayer(foot) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn)));

    /// <summary>Stands one with its face along the +z of a rotation.</summary>
    public static Node AddJackOLantern(this Node parent, Vector3 foot, float height, Quaternion facing)
    {
        var kind = FruitKinds.Pumpkin;
        float scale = height / (2 * kind.Shape.Radius * 0.8f);
        var pumpkin = parent.AddChild(new Node("Jack o' lantern")
        {
            LocalPosition = foot + Vector3.UnitY * height * 0.5f,
            LocalRotation = facing,
        });

        pumpkin.AddChild(new Node("Pumpkin") { LocalScale = new Vector3(scale) }).AddMesh(kind.Shape.Mesh, kind.SkinMaterial).CastsShadows = true;
        var face = pumpkin.AddChild(new Node("Face") { LocalPosition = new Vector3(0, 0, kind.Shape.Radius * scale * 0.93f) });
        face.LocalScale = new Vector3(height * 0.8f);
        face.AddMesh(Card, Face);
        return pumpkin;
    }

    /// <summary>The glow of each lantern's candle, which shows only at night.</summary>
    public static void AddCandlelight(this Node parent, IEnumerable<(Vector3 Foot, float Height)> lanterns)
    {
        var light = MeshBuilder.Make("Candlelight", mesh =>
        {
            foreach (var (foot, height) in lanterns)
            {
                mesh.Halo(foot + Vector3.UnitY * height * 0.5f, size: height * 3.2f);
                mesh.Pool(foot, size: height * 3.5f);
            }
        });
        parent.AddLamplight(light);
    }
}

namespace Orchavel.Content;

/// <summary>
/// A board that hangs from a roofed post in an upper corner of the view: inside a 4:3 window, and above where most fruit
/// turn. It is square to the line of sight, so that its lettering is not drawn askew.
/// </summary>
public static class HangingSign
{
    public const int Left = 1, Right = -1;

    private const float Offset = 3.2f, Height = 4.15f;
    private const float PostOffset = 1.42f;
    private const float BeamHeight = 0.86f;

    public static Vector2 Size => new(2.1f, 1.2f);

    private static readonly Material Wood = new("Sign") { Gloss = 0.15f, Weathering = 1 };

    private static Mesh LeftFrame => field ??= MeshBuilder.Make("Left sign", frame => Model(frame.Scaled(-1, 1, 1)));

    private static Mesh RightFrame => field ??= MeshBuilder.Make("Right sign", Model);

    private static Texture Face { get; } = new("Sign face", 420, 240, canvas =>
    {
        canvas.Wash(24, 60, (u, v) => Colour.Mix(Colour.Hex(0x27335E), Colour.Hex(0x151A33), v + 0.12f * Noise.At(u * 2, v * 30)));
        canvas.DrawRoundRect(SKRect.Create(9, 9, 402, 222), 8, 8, Brush.Line(Palette.Brass.WithAlpha(0.75f), 2.5f));
    });

    /// <summary>The middle of the board on one side.</summary>
    public static Vector3 Place(int side) => new(side * Offset, Height, -Stage.BoardDistance);

    /// <summary>Adds a sign with a heading, and returns the node of its face; the sign as a whole is that node's parent.</summary>
    public static Node AddTo(Node parent, string name, int side, string headingKey)
    {
        var sign = parent.AddChild(new Node(name) { LocalPosition = Place(side), LocalRotation = Rotations.Look(-Vector3.UnitZ) });
        sign.AddMesh(side == Left ? LeftFrame : RightFrame, Wood).CastsShadows = true;
        var face = sign.AddPicture("Face", Face, Size).Node;
        face.AddText("Heading", Look.Trans(headingKey), Lettering.Light, new Vector2(1.8f, 0.3f), new Vector2(0, 0.41f)).Colour = Palette.Parchment;
        return face;
    }

    /// <summary>With the post on the reader's right; the origin is the middle of the face.</summary>
    private static void Model(MeshBuilder sign)
    {
        var timber = sign.Painted(Palette.Timber);
        var lacquer = sign.Painted(Palette.Lacquer);
        var half = Size / 2;
        sign.At(0, 0, 0.06f).Painted(Palette.DarkTimber).Box(new Vector3(Size, 0.08f));
        foreach (int way in (int[])[-1, 1])
        {
            timber.At(0, way * (half.Y + 0.045f), 0.03f).Box(new Vector3(Size.X + 0.34f, 0.11f, 0.16f), 0.02f);
            timber.At(way * (half.X + 0.045f), 0, 0.03f).Box(new Vector3(0.11f, Size.Y, 0.13f));
            sign.At(way * 0.75f, half.Y, 0.03f).Painted(Palette.Straw).Cylinder(0.025f, BeamHeight - half.Y, sides: 5);
            sign.At(way * (half.X + 0.045f), -half.Y - 0.42f, 0.03f).Painted(Palette.Vermilion)
                .Lathe([(0, 0), (0.06f, 0), (0.03f, 0.19f), (0.05f, 0.24f), (0.01f, 0.28f), (0.01f, 0.34f)], 6);
        }

        float top = BeamHeight + 0.1f;
        lacquer.At(PostOffset, -Height, 0.05f).Cylinder(0.12f, Height + top, sides: 8, topRadius: 0.095f);
        sign.At(PostOffset, -Height, 0.05f).Painted(Palette.Stone).Cylinder(0.28f, 0.45f, sides: 8, topRadius: 0.19f);
        lacquer.At(0.2f, BeamHeight, 0.05f).Box(new Vector3(2.95f, 0.15f, 0.15f), 0.02f);
        Roof(sign.At(0.2f, top, 0.05f));
    }

    private static void Roof(MeshBuilder roof)
    {
        const float length = 3.15f;
        const int tiles = 13;
        Vector2[] section = [new(-0.3f, -0.04f), new(-0.3f, 0.01f), new(0, 0.2f), new(0.3f, 0.01f), new(0.3f, -0.04f)];
        roof.Turned(0, 90, 0).Painted(Palette.Slate.Shaded(0.8f)).Slab(section, length);
        for (int i = 0; i < tiles; i++)
        {
            var tile = roof.At(length * ((i + 0.5f) / tiles - 0.5f), 0, 0).Painted(Palette.Slate.Shaded(1 + 0.3f * Noise.Scatter(i)));
            tile.At(new Vector3(0, 0, -0.33f), new Vector3(58, 0, 0)).Cylinder(0.06f, 0.38f, sides: 5);
        }
    }
}

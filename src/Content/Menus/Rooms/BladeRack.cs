namespace Orchavel.Content;

/// <summary>The lacquered rack in an arc before the player, on which the blades stand point up.</summary>
public static class BladeRack
{
    public const int Places = 11;

    /// <summary>From the eye's foot to the blades, in metres.</summary>
    public const float Radius = 1.9f;

    /// <summary>Degrees between two neighbouring blades.</summary>
    public const float Spacing = 5;

    /// <summary>Of a blade's fist: its pommel rests on the beam.</summary>
    public const float MountHeight = 1.0f;

    private const float BeamTop = MountHeight + BladeMeasures.Pommel - 0.005f;
    private const float BeamHeight = 0.09f, BeamDepth = 0.17f;
    private const float RailHeight = 1.2f, RailBehind = 0.07f;

    private static readonly Material Wood = new("Blade rack") { Gloss = 0.45f, Rim = 0.35f };

    public static Mesh Mesh => field ??= MeshBuilder.Make("Blade rack", Model);

    /// <summary>The bearing of a place, from the player's left to their right.</summary>
    public static float BearingOf(int place) => (place - (Places - 1) / 2f) * Spacing;

    public static Node Build()
    {
        var rack = new Node("Rack");
        rack.AddMesh(Mesh, Wood);
        return rack;
    }

    private static void Model(MeshBuilder rack)
    {
        float segment = MathF.Tau * Radius * Spacing / 360 + 0.004f;
        for (int place = 0; place < Places; place++)
        {
            var (on, behind) = (Along(place, Radius), Along(place, Radius + RailBehind));
            rack.At(on with { Y = BeamTop - BeamHeight / 2 }, Facing(place)).Painted(Palette.Lacquer)
                .Box(new Vector3(segment, BeamHeight, BeamDepth), bevel: 0.01f);
            rack.At(on with { Y = BeamTop - BeamHeight / 2 } + Inward(place) * (BeamDepth / 2 + 0.003f), Facing(place)).Painted(Palette.Gold)
                .Box(new Vector3(segment, 0.012f, 0.006f));
            rack.At(on with { Y = BeamTop }).Painted(Palette.Brass).Cylinder(0.03f, 0.012f, sides: 10, topRadius: 0.024f);
            rack.At(behind with { Y = RailHeight }, Facing(place)).Painted(Palette.DarkTimber).Box(new Vector3(segment, 0.045f, 0.04f), 0.008f);
        }

        foreach (float end in (ReadOnlySpan<float>)[-0.5f, Places - 0.5f])
        {
            var foot = Along(end, Radius + RailBehind / 2);
            rack.At(foot with { Y = (RailHeight + 0.12f) / 2 }, Facing(end)).Painted(Palette.Lacquer)
                .Box(new Vector3(0.07f, RailHeight + 0.12f, 0.07f), 0.012f);
            rack.At(foot with { Y = RailHeight + 0.14f }).Painted(Palette.Gold).Ball(0.045f, sides: 10);
            rack.At(foot).Painted(Palette.Stone).Cylinder(0.09f, 0.08f, sides: 8, topRadius: 0.07f);
        }

        // Low legs under the beam, where they hide behind it.
        for (float place = 1.5f; place < Places - 1; place += 3)
            rack.At(Along(place, Radius) with { Y = (BeamTop - BeamHeight) / 2 }, Facing(place)).Painted(Palette.DarkTimber)
                .Box(new Vector3(0.05f, BeamTop - BeamHeight, 0.05f));
    }

    /// <summary>On the ground at a place's bearing and a distance.</summary>
    public static Vector3 Along(float place, float distance) => Stage.At(BearingOf(0) + place * Spacing, distance, 0);

    private static Vector3 Inward(float place) => -Along(place, 1);

    private static Vector3 Facing(float place) => new(0, BearingOf(0) + place * Spacing + 180, 0);
}

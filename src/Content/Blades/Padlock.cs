/*
 * Builds a padlock mesh once and offers a template whose nodes share it, each placed 0.1875 m
 * along the blade, just beyond the guard.
 */
namespace Orchavel.Content;

/// <summary>Hangs on a blade that the player may try out but has not earned.</summary>
public static class Padlock
{
    private static readonly Material Metal = new("Padlock") { Gloss = 0.6f, Rim = 0.5f };

    private static readonly Mesh Shape = MeshBuilder.Make("Padlock", padlock =>
    {
        padlock.Turned(90, 0, 0).Painted(Palette.Steel).Ring(0.042f, 0.014f, sides: 16);
        padlock.At(0, -0.068f, 0).Painted(Palette.Brass).Box(new Vector3(0.105f, 0.08f, 0.034f), bevel: 0.008f);

        // Runs from z = −0.018 to 0.018, 1 mm past both faces of the body, so the keyhole shows on
        // either side.
        var keyhole = padlock.At(0, -0.06f, -0.018f).Turned(90, 0, 0).Painted(Palette.Ink);
        keyhole.Cylinder(0.011f, 0.036f, sides: 10);
        keyhole.At(0, 0.018f, 0.016f).Box(new Vector3(0.009f, 0.036f, 0.026f));
    });

    public static Template Template { get; } = new(() =>
        new Node("Padlock") { LocalPosition = BladeBuilder.Along(BladeMeasures.Guard * 2.5f) }.AddMesh(Shape, Metal).Node);
}

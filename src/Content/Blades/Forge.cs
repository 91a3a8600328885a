namespace Orchavel.Content;

/// <summary>What the blades of the armoury are made from: outlines, steels painted on a strip, and a common set of fittings.</summary>
public static class Forge
{
    private const int Width = 1024, Height = 96;

    /// <summary>A steel painted along the blade: u runs from the guard to the tip and v from the back to the edge.</summary>
    public static Material Steel(string name, Action<SKCanvas> paint, float gloss = 0.8f, float rim = 0.6f) =>
        new(name) { Texture = new Texture(name, Width, Height, paint), Gloss = gloss, Rim = rim };

    /// <summary>Fills the strip from the back to the edge and along the blade.</summary>
    public static void Wash(SKCanvas canvas, Func<float, float, Colour> colourAt) => canvas.Wash(256, 48, colourAt);

    /// <summary>A figure drawn at so many of the strip's units along it and across it, where the strip is 1024 by 96.</summary>
    public static void Stamp(SKCanvas canvas, string path, Colour colour, float along, float across, float scale = 1, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(along, across);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.DrawPath(Brush.Outline(path), Brush.Fill(colour));
    }

    /// <summary>A blade as broad as given at each fraction of the way, with its middle on the sword's axis and a point at the end.</summary>
    public static Func<float, (float Back, float Edge)> Centred(Func<float, float> breadth, float pointFrom = 0.82f, float lift = 0) =>
        along =>
        {
            float half = breadth(along) / 2 * (1 - MathF.Pow(Maths.Fraction(pointFrom, 1, along), 1.6f));
            float middle = lift * along * along;
            return (middle + half, middle - half);
        };

    /// <summary>Hilt and guard in the given colours, with a block where the guard meets the steel.</summary>
    public static void Fittings(MeshBuilder sword, Colour core, Colour cord, Colour metal, float guard, int petals, Colour dish)
    {
        var fittings = sword.InSubMesh(1);
        fittings.Hilt(core, cord, metal);
        fittings.PetalGuard(radius: guard, petals, dish, rim: metal);
        fittings.At(0, 0, BladeMeasures.Guard + 0.02f).Painted(metal).Box(new Vector3(0.02f, 0.055f, 0.036f), bevel: 0.004f);
    }

    public static ParticleStyle Sparks(params Colour[] colours) => BladeEffects.Glints with { Colours = colours };
}

using static Orchavel.Content.BladeMeasures;

namespace Orchavel.Content;

/// <summary>The parts that swords are modelled from, in the frame of <see cref="BladeMeasures"/>.</summary>
public static class Swordsmith
{
    public const float HiltRadius = 0.017f;

    private const int Stations = 28;

    /// <summary>From the back to the edge: the share of the breadth, and of the thickness there.</summary>
    private static readonly (float Across, float Thick)[] Section = [(0, 0), (0.1f, 0.8f), (0.42f, 1), (1, 0)];

    /// <summary>A frame for turned parts: its y axis runs up the sword, from so many metres.</summary>
    public static MeshBuilder OnAxis(this MeshBuilder sword, float metres) => sword.At(0, 0, metres).Turned(90, 0, 0);

    /// <summary>
    /// Faceted steel from the guard to the tip, between two heights for each fraction of the way. In the texture, u runs to the
    /// tip and v from the back to the edge.
    /// </summary>
    public static void Steel(this MeshBuilder sword, Func<float, (float Back, float Edge)> outline, float thickness = 0.012f)
    {
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
        {
            foreach (var (from, to) in Section.Zip(Section.Skip(1)))
            {
                sword.Scaled(side, 1, 1).Mapped(uv => new Vector2(Spaced(uv.X), float.Lerp(from.Across, to.Across, uv.Y)))
                    .Surface(Stations, 1, (u, v) => Point(Spaced(u), v == 0 ? from : to));
            }
        }

        // The outline turns fastest near the tip.
        static float Spaced(float u) => 1 - MathF.Pow(1 - u, 1.5f);

        Vector3 Point(float along, (float Across, float Thick) place)
        {
            var (back, edge) = outline(along);
            float half = place.Thick * thickness / 2 * Maths.Clamp01((back - edge) / (Breadth * 0.6f));
            return new Vector3(half, float.Lerp(back, edge, place.Across), float.Lerp(Guard, Tip, along));
        }
    }

    /// <summary>A grip bound with two crossing cords, between metal caps.</summary>
    public static void Hilt(this MeshBuilder fittings, Colour core, Colour cord, Colour metal)
    {
        const float Length = Guard - Pommel;
        var hilt = fittings.OnAxis(Pommel);
        hilt.Painted(core).Cylinder(HiltRadius, Length, sides: 8);
        foreach (int way in (ReadOnlySpan<int>)[1, -1])
        {
            var helix = MeshBuilder.Path(36, t => new Vector3(float.CosPi(t * 9) * HiltRadius, t * Length, way * float.SinPi(t * 9) * HiltRadius));
            hilt.Painted(cord).Tube(helix, _ => 0.0048f, sides: 4);
        }

        hilt.Painted(metal).Lathe([(0, -0.016f), (0.017f, -0.012f), (0.025f, 0), (0.023f, 0.012f), (0.023f, 0.012f), (0, 0.012f)], 10);
        hilt.At(0, Length - 0.018f, 0).Painted(metal).Cylinder(0.023f, 0.016f, sides: 10);
    }

    /// <summary>A dished guard with a raised rim, scalloped into petals; none leaves it round.</summary>
    public static void PetalGuard(this MeshBuilder fittings, float radius, int petals, Colour dish, Colour rim)
    {
        var guard = fittings.OnAxis(Guard);
        guard.Painted(dish).Surface(Math.Max(petals, 4) * 6, 4, (u, v) => Rim(u) * float.SinPi(v) + Vector3.UnitY * 0.009f * float.CosPi(v));
        guard.Painted(rim).Tube(MeshBuilder.Path(Math.Max(petals, 4) * 6, Rim), _ => 0.0055f, sides: 5);

        Vector3 Rim(float turns) =>
            new Vector3(float.CosPi(turns * 2), 0, float.SinPi(turns * 2)) * radius * (0.8f + 0.2f * Math.Abs(float.CosPi(turns * petals)));
    }
}

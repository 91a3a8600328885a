namespace Orchavel.Content;

/// <summary>Repeatable irregularity for shapes and colours.</summary>
public static class Noise
{
    /// <summary>From −1 to 1, changing smoothly over about one unit.</summary>
    public static float At(Vector3 point)
    {
        var cell = Vector3.Round(point, MidpointRounding.ToNegativeInfinity);
        var t = point - cell;
        t = t * t * (new Vector3(3) - 2 * t);
        return float.Lerp(Sheet(0), Sheet(1), t.Z);

        float Sheet(int z) => float.Lerp(Line(0, z), Line(1, z), t.Y);
        float Line(int y, int z) => float.Lerp(Corner(0, y, z), Corner(1, y, z), t.X);
        float Corner(int x, int y, int z) => Scatter((int)cell.X + x, (int)cell.Y + y, (int)cell.Z + z) * 2 - 1;
    }

    public static float At(float x, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    /// <summary>As <see cref="At(Vector3)"/>, with finer and fainter detail on top.</summary>
    public static float Layered(Vector3 point, int layers = 3) =>
        layers <= 1 ? At(point) : (2 * At(point) + Layered(point * 2.03f + new Vector3(17), layers - 1)) / 3;

    /// <summary>From 0 to 1, unrelated from one whole number to the next.</summary>
    public static float Scatter(int x, int y = 0, int z = 0)
    {
        uint bits = (uint)x * 0x8DA6B343 ^ (uint)y * 0xD8163841 ^ (uint)z * 0xCB1AB31F ^ 0x68E31DA4;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits ^ bits >> 15) / (float)uint.MaxValue;
    }
}

using SkiaSharp;

namespace Crenfold;

/// <summary>One vertex of a working mesh, with all its attributes.</summary>
public struct VertexData
{
    /// <summary>Shared by all vertices at one position, which is what joins a cut's outline across seams.</summary>
    public int nVertexHash;

    public Vector3 v3Vertex;
    public Vector3 v3Normal;
    public SKColor color32;
    public Vector2 v2Mapping1;
    public bool bHasNormal;
    public bool bHasColor32;
    public bool bHasMapping1;

    /// <summary>
    /// The vertex a fraction of the way along an edge. The hash and the presence flags are those of <paramref name="a"/>.
    /// </summary>
    public static VertexData Lerp(in VertexData a, in VertexData b, float t)
    {
        t = Maths.Clamp01(t);
        var (from, to) = (a.color32, b.color32);
        return a with
        {
            v3Vertex = Vector3.Lerp(a.v3Vertex, b.v3Vertex, t),
            v3Normal = Vector3.Lerp(a.v3Normal, b.v3Normal, t),
            v2Mapping1 = Vector2.Lerp(a.v2Mapping1, b.v2Mapping1, t),
            color32 = new SKColor(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha)),
        };

        byte Mix(byte x, byte y) => (byte)(x + (y - x) * t);
    }
}

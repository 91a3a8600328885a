using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Orchavel.Content;

public sealed partial record MeshBuilder
{
    private static readonly Vector2[] CornerUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>A flat, convex face, clockwise as seen from outside. Four corners take the whole texture, from its top left.</summary>
    public void Face(params ReadOnlySpan<Vector3> corners)
    {
        var normal = Direction(Vector3.Cross(corners[^2] - corners[0], corners[^1] - corners[1]));
        int first = positions.Count;
        for (int i = 0; i < corners.Length; i++)
            Vertex(corners[i], normal, CornerUvs[i % 4]);
        for (int i = 2; i < corners.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    /// <summary>An upright rectangle around the origin that faces +z, and reads correctly from there.</summary>
    public void Card(float width, float height)
    {
        var (x, y) = (width / 2, height / 2);
        Face(new(x, y, 0), new(-x, y, 0), new(-x, -y, 0), new(x, -y, 0));
    }

    /// <summary>Around the origin. A bevel cuts every edge back by so much, which catches the light.</summary>
    public void Box(Vector3 size, float bevel = 0)
    {
        var half = size / 2;
        var inner = half - new Vector3(bevel);
        for (int axis = 0; axis < 3; axis++)
        {
            var (a, b, c) = (Axis(axis), Axis(axis + 1), Axis(axis + 2));
            foreach (var outward in (ReadOnlySpan<Vector3>)[a, -a])
            {
                var up = axis == 1 ? Vector3.UnitZ : Vector3.UnitY;
                var right = Vector3.Cross(outward, up);
                Face(Corner(outward, up - right), Corner(outward, up + right), Corner(outward, right - up), Corner(outward, -up - right));
                if (bevel <= 0)
                    continue;

                foreach (var side in (ReadOnlySpan<Vector3>)[b, -b])
                    Outward(Corner(outward, side + c), Corner(outward, side - c), Corner(side, outward - c), Corner(side, outward + c));
            }
        }

        for (int i = 0; i < 8 && bevel > 0; i++)
        {
            var (x, y, z) = (Vector3.UnitX * ((i & 1) * 2 - 1), Vector3.UnitY * ((i & 2) - 1), Vector3.UnitZ * ((i & 4) / 2 - 1));
            Outward(Corner(x, y + z), Corner(y, x + z), Corner(z, x + y));
        }

        Vector3 Corner(Vector3 face, Vector3 towards) => face * half + towards * inner;

        static Vector3 Axis(int index) => Vector3.Zero.WithElement(index % 3, 1);
    }

    /// <summary>A simple outline in the x-y plane, either way round, given a thickness along z. The texture covers its bounds.</summary>
    public void Slab(IReadOnlyList<Vector2> outline, float thickness)
    {
        var ring = new LinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))]);
        var (box, front) = (ring.EnvelopeInternal, Vector3.UnitZ * thickness / 2);
        foreach (var piece in (GeometryCollection)PolygonTriangulator.Triangulate(new Polygon(ring)))
        {
            var corners = piece.Coordinates[..3].Select(point => new Vector3((float)point.X, (float)point.Y, 0)).ToArray();
            if (Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Z < 0)
                Array.Reverse(corners);

            Triangle(Cap(corners[0], 1), Cap(corners[1], 1), Cap(corners[2], 1));
            Triangle(Cap(corners[2], -1), Cap(corners[1], -1), Cap(corners[0], -1));
        }

        for (int i = 0; i < outline.Count; i++)
        {
            var (from, to) = (new Vector3(outline[i], 0), new Vector3(outline[(i + 1) % outline.Count], 0));
            (from, to) = ring.IsCCW ? (from, to) : (to, from);
            Face(from - front, to - front, to + front, from + front);
        }

        int Cap(Vector3 point, float side) =>
            Vertex(point + front * side, Vector3.UnitZ * side, new Vector2((float)((box.MaxX - point.X) / box.Width), (float)((box.MaxY - point.Y) / box.Height)));
    }

    /// <summary>A face that looks away from the origin, whichever way round its corners are given.</summary>
    private void Outward(params Span<Vector3> corners)
    {
        if (Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) < 0)
            corners.Reverse();

        Face(corners);
    }
}

using NetTopologySuite.Algorithm;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate;
using NetTopologySuite.Triangulate.Polygon;
using Triangles = System.Collections.Generic.List<NetTopologySuite.Geometries.Coordinate>;

namespace Crenfold;

/// <summary>A cut face: points of the outline, and triangles between them that face along the plane's normal.</summary>
internal sealed record Cap(List<CapPoint> Points, List<int> Triangles);

/// <summary>Fills the loops of an outline with triangles. A loop that cannot be filled is left open; it never stops the split.</summary>
internal sealed class CapTriangulator
{
    private static readonly GeometryFactory Factory = new();

    private readonly FracturedObject settings;
    private readonly Dictionary<Coordinate, CapPoint> outlinePoints = [];
    private readonly Dictionary<Coordinate, int> capIndices = [];
    private readonly Cap cap = new([], []);

    private CapTriangulator(FracturedObject settings) => this.settings = settings;

    public static Cap TriangulateConstrainedDelaunay(List<List<CapPoint>> loops, CapFrame frame, FracturedObject settings, bool asSoup)
    {
        var triangulator = new CapTriangulator(settings);
        var rings = loops.Select(loop => triangulator.Flatten(loop, frame)).OfType<LinearRing>().ToList();
        if (asSoup)
        {
            foreach (var ring in rings)
                triangulator.Try(() => AsPointSet(ring), "vertex soup triangulation.");
        }
        else
        {
            triangulator.FillWithHoles(rings);
        }

        return triangulator.cap;
    }

    private static Triangles AsPolygon(LinearRing shell, LinearRing[] holes) =>
    [
        .. new ConstrainedDelaunayTriangulator(Factory.CreatePolygon(shell, holes)).GetTriangles()
            .SelectMany(triangle => new[] { triangle.GetCoordinate(0), triangle.GetCoordinate(1), triangle.GetCoordinate(2) }),
    ];

    private static Triangles AsPointSet(LinearRing ring)
    {
        var builder = new DelaunayTriangulationBuilder();
        builder.SetSites(ring);
        return [.. builder.GetTriangles(Factory).Geometries.SelectMany(triangle => triangle.Coordinates.Take(3))];
    }

    private static bool Contains(LinearRing outer, LinearRing inner) =>
        outer != inner && outer.EnvelopeInternal.Contains(inner.EnvelopeInternal)
        && inner.Coordinates.All(point => PointLocation.IsInRing(point, outer.Coordinates));

    /// <summary>A loop in the plane's coordinates without the points that crowd each other; null when too few are left.</summary>
    private LinearRing? Flatten(List<CapPoint> loop, CapFrame frame)
    {
        float spacing = Math.Max(Parameters.EPSILONCAPPRECISIONMIN, settings.CapPrecisionFix);
        var ring = new List<Coordinate>(loop.Count + 1);
        var previous = frame.Flatten(loop[^1].Position);
        foreach (var point in loop)
        {
            var flat = frame.Flatten(point.Position);
            if (Vector2.Distance(flat, previous) < spacing)
                continue;

            ring.Add(new Coordinate(flat.X, flat.Y));
            outlinePoints[ring[^1]] = point;
            previous = flat;
        }

        return ring.Count < 3 ? null : Factory.CreateLinearRing([.. ring, ring[0]]);
    }

    /// <summary>A loop inside an odd number of others is a hole in the nearest of them; every other loop gets a cap.</summary>
    private void FillWithHoles(List<LinearRing> rings)
    {
        var depths = rings.ConvertAll(ring => rings.Count(outer => Contains(outer, ring)));
        for (int i = 0; i < rings.Count; i++)
        {
            if (depths[i] % 2 == 1)
                continue;

            var (shell, holeDepth) = (rings[i], depths[i] + 1);
            LinearRing[] holes = [.. rings.Where((ring, other) => depths[other] == holeDepth && Contains(shell, ring))];
            string method = $"hole triangulation (holes = {holes.Length}). Trying to use constrained delaunay.";
            if (holes.Length > 0 && Try(() => AsPolygon(shell, holes), method))
                continue;

            foreach (var ring in holes.Prepend(shell))
                FillAlone(ring, rings.IndexOf(ring));
        }
    }

    private void FillAlone(LinearRing ring, int index)
    {
        if (!Try(() => AsPolygon(ring, []), $"polygon triangulation of cap polygon {index}. Trying to use non constrained"))
            Try(() => AsPointSet(ring), $"non constrained triangulation of cap polygon {index}. Skipping");
    }

    private bool Try(Func<Triangles> triangulate, string method)
    {
        try
        {
            Add(triangulate());
            return true;
        }
        catch (Exception exception)
        {
            // The library reports an outline that crosses itself with exceptions of many types.
            settings.Warn($"Exception ({exception.GetType()}) using {method}");
            return false;
        }
    }

    private void Add(Triangles corners)
    {
        // All triangles of one result turn the same way. Their sum tells which, where a flat one alone would not.
        double clockwiseArea = 0;
        for (int i = 0; i < corners.Count; i += 3)
            clockwiseArea += Triangle.SignedArea(corners[i], corners[i + 1], corners[i + 2]);

        if (clockwiseArea < 0)
            corners.Reverse();

        cap.Triangles.AddRange(corners.ConvertAll(IndexOf));
    }

    private int IndexOf(Coordinate corner)
    {
        if (capIndices.TryGetValue(corner, out int index))
            return index;

        cap.Points.Add(outlinePoints[corner]);
        return capIndices[corner] = cap.Points.Count - 1;
    }
}

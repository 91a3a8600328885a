namespace Orchavel.Content;

public sealed partial record MeshBuilder
{
    /// <summary>Points closer than this, in the shape's own units, are one point with one normal.</summary>
    private const float Weld = 1e-4f;

    /// <summary>
    /// A smooth sheet through <c>point(u, v)</c>, both from 0 to 1. Seen from outside, u runs right and v runs down, as in
    /// the texture. Seams and poles are closed exactly.
    /// </summary>
    public void Surface(int columns, int rows, Func<float, float, Vector3> point) =>
        Grid(columns, rows, (column, row) => point((float)column / columns, (float)row / rows), row => (float)row / rows);

    /// <summary>
    /// Turns a profile about the y axis. It runs from the bottom up the outside; a point given twice is a sharp edge. The
    /// texture's top is at the profile's end.
    /// </summary>
    public void Lathe(IReadOnlyList<(float Radius, float Height)> profile, int sides = 16)
    {
        int last = profile.Count - 1;
        for (int start = 0, end = 1; end <= last; end++)
        {
            if (end < last && profile[end] != profile[end + 1])
                continue;

            int top = end;
            Grid(sides, end - start, (column, row) => Around(profile[top - row], (float)column / sides), row => 1 - (float)(top - row) / last);
            start = ++end;
        }

        static Vector3 Around((float Radius, float Height) point, float turns)
        {
            var (sin, cos) = float.SinCosPi(turns * 2);
            return new Vector3(cos * point.Radius, point.Height, sin * point.Radius);
        }
    }

    /// <summary>Standing on the origin, with both ends closed.</summary>
    public void Cylinder(float radius, float height, int sides = 12, float? topRadius = null) =>
        Lathe([(0, 0), (radius, 0), (radius, 0), (topRadius ?? radius, height), (topRadius ?? radius, height), (0, height)], sides);

    public void Ball(float radius, int sides = 12) => Lathe([.. Arc(sides / 2, 0.5f).Select(p => (p.Sin * radius, -p.Cos * radius))], sides);

    /// <summary>Lying level around the origin.</summary>
    public void Ring(float radius, float thickness, int sides = 20, int tubeSides = 6) =>
        Lathe([.. Arc(tubeSides, 1).Select(p => (radius + p.Sin * thickness / 2, -p.Cos * thickness / 2))], sides);

    /// <summary>A round tube along a path, with a radius for each fraction of the way. A radius of 0 closes an end.</summary>
    public void Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, int sides = 6) =>
        Sweep(path, sides, (around, along) => new Vector2(float.CosPi(around * 2), float.SinPi(around * 2)) * radius(along));

    /// <summary>
    /// Carries a section along a path without twisting it. <c>section(around, along)</c> goes from +x towards +y; for a path
    /// along +z these are the frame's own axes.
    /// </summary>
    public void Sweep(IReadOnlyList<Vector3> path, int sides, Func<float, float, Vector2> section)
    {
        int last = path.Count - 1;
        var frames = new Quaternion[path.Count];
        var up = Vector3.UnitY;
        for (int i = 0; i <= last; i++)
        {
            frames[i] = Rotations.Look(path[Math.Min(i + 1, last)] - path[Math.Max(i - 1, 0)], up);
            up = frames[i].Rotate(Vector3.UnitY);
        }

        Grid(sides, last, (column, row) => path[row] + frames[row].Rotate(new Vector3(section((float)column / sides, (float)row / last), 0)), row => (float)row / last);
    }

    /// <summary>So many steps along a curve, with both ends.</summary>
    public static Vector3[] Path(int steps, Func<float, Vector3> curve) => [.. Enumerable.Range(0, steps + 1).Select(i => curve((float)i / steps))];

    private static IEnumerable<(float Sin, float Cos)> Arc(int steps, float turns) =>
        Enumerable.Range(0, steps + 1).Select(i => float.SinCosPi(2 * turns * i / steps));

    private void Grid(int columns, int rows, Func<int, int, Vector3> point, Func<int, float> v)
    {
        int stride = columns + 1;
        var points = new Vector3[stride * (rows + 1)];
        int[] twin = new int[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var (row, column) = Math.DivRem(i, stride);
            points[i] = point(column, row);
            twin[i] = i;
            foreach (int earlier in (ReadOnlySpan<int>)[row * stride, column])
            {
                if (Vector3.Distance(points[i], points[earlier]) < Weld)
                    (points[i], twin[i]) = (points[earlier], twin[earlier]);
            }
        }

        var sums = new Vector3[points.Length];
        var cells = Enumerable.Range(0, rows * stride).Where(i => i % stride != columns).ToList();
        foreach (int i in cells)
        {
            var normal = Vector3.Cross(points[i + stride + 1] - points[i], points[i + stride] - points[i + 1]);
            foreach (int corner in (ReadOnlySpan<int>)[i, i + 1, i + stride, i + stride + 1])
                sums[twin[corner]] += normal;
        }

        int first = positions.Count;
        for (int i = 0; i < points.Length; i++)
            Vertex(points[i], Direction(sums[twin[i]]), new Vector2((float)(i % stride) / columns, v(i / stride)));

        foreach (int i in cells.Select(cell => first + cell))
        {
            Triangle(i, i + 1, i + stride + 1);
            Triangle(i, i + stride + 1, i + stride);
        }
    }

    /// <summary>Unlike <see cref="Vectors.Unit"/>, also for the tiny areas of a small model.</summary>
    private static Vector3 Direction(Vector3 area) => area == Vector3.Zero ? Vector3.UnitY : (area / area.LargestPart()).Unit();
}

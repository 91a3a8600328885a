namespace Orchavel.Engine;

/// <summary>Makes coarse stand-ins for meshes, good enough for a collider, by merging the vertices in each cell of a grid.</summary>
public static class MeshSimplifier
{
    /// <summary>Two cells along each axis are the fewest that still enclose a volume.</summary>
    private const int CoarsestGrid = 2;
    private const int FinestGrid = 32;

    /// <summary>A mesh of bare positions with at most <paramref name="maxVertices"/> of them, or eight if fewer are asked for.</summary>
    public static Mesh Reduce(string name, Vector3[] positions, int[] triangles, int maxVertices)
    {
        var corners = Array.ConvertAll(triangles, index => positions[index]);
        int[] merged = new int[corners.Length];
        var kept = new List<Vector3>();
        var bounds = Bounds.Around(corners);
        int grid = Math.Clamp((int)MathF.Sqrt(maxVertices), CoarsestGrid, FinestGrid);
        do
        {
            Merge(corners, bounds, grid, kept, merged);
        }
        while (kept.Count > maxVertices && --grid >= CoarsestGrid);

        return new Mesh(name) { Positions = [.. kept], SubMeshes = [WithoutCollapsed(merged)] };
    }

    /// <summary>Each cell keeps its outermost corner, so that the shape does not shrink.</summary>
    private static void Merge(Vector3[] corners, Bounds bounds, int grid, List<Vector3> kept, int[] merged)
    {
        kept.Clear();
        int[] keptInCell = new int[grid * grid * grid];
        Array.Fill(keptInCell, -1);
        var cellsPerUnit = new Vector3(grid) / Vector3.Max(bounds.Size, new Vector3(Vectors.Epsilon));
        var centre = bounds.Centre;

        for (int i = 0; i < corners.Length; i++)
        {
            var cell = Vector3.Min((corners[i] - bounds.Min) * cellsPerUnit, new Vector3(grid - 1));
            ref int index = ref keptInCell[(int)cell.X + grid * ((int)cell.Y + grid * (int)cell.Z)];
            if (index < 0)
            {
                index = kept.Count;
                kept.Add(corners[i]);
            }
            else if (Vector3.DistanceSquared(corners[i], centre) > Vector3.DistanceSquared(kept[index], centre))
            {
                kept[index] = corners[i];
            }

            merged[i] = index;
        }
    }

    private static int[] WithoutCollapsed(int[] triangles)
    {
        var whole = new List<int>();
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if (a != b && b != c && c != a)
                whole.AddRange(a, b, c);
        }

        return [.. whole];
    }
}

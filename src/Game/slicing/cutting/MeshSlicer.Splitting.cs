using Crenfold;

public sealed partial class MeshSlicer
{
    /// <summary>A sphere collider with this in its surface's name marks the heart of a fruit, which every cut reaches.</summary>
    public const string CORE_SURFACE = "FruitCore";

    /// <summary>The child of a guts reference with this in its name carries the material of the cut face.</summary>
    public const string CAP_HOLDER = "Plane";

    private const int MIN_PIECE_VERTICES = 5;

    /// <summary>Runs the splitter and dresses the pieces. Null when there is nothing to cut or nothing to cut with.</summary>
    /// <param name="target">The object to cut.</param>
    /// <param name="plane">In world space.</param>
    /// <param name="right">A unit vector in the plane.</param>
    /// <param name="reference">The guts reference, if any.</param>
    /// <param name="usedPlane">The plane that made the pieces, which is moved when the given one misses.</param>
    public List<Node>? CreateSplitFruit(Node? target, Plane plane, Vector3 right, Node? reference, out Plane usedPlane)
    {
        usedPlane = default;
        if (target?.Get<MeshRenderer>() is not { } skin || fractureObject is not { } settings)
            return null;

        usedPlane = ShiftedToCore(target, plane);
        Fracturer.SplitMeshUsingPlane(target, settings, Fracturer.SplitOptions.Default, usedPlane, right, out var above, out var below);
        if (above.Count == 0 || below.Count == 0)
        {
            // The lone piece is still listed in the settings, so the second split destroys it.
            usedPlane = Vectors.PlaneThrough(target.Position, plane.Normal);
            Fracturer.SplitMeshUsingPlane(target, settings, Fracturer.SplitOptions.Default, usedPlane, right, out above, out below);
            if (above.Count == 0 || below.Count == 0)
                Log.Info("Final error splitting fruit");
        }

        settings.ListFracturedChunks.Clear();

        var flesh = reference?.Children.FirstOrDefault(child => child.Name.Contains(CAP_HOLDER, StringComparison.Ordinal))
            ?.Get<MeshRenderer>()?.Material;
        var pieces = new List<Node>();
        foreach (var piece in above.Concat(below))
        {
            if (piece.Require<MeshHolder>().Mesh.VertexCount < MIN_PIECE_VERTICES)
            {
                DestroyEditorSwitch(piece);
                continue;
            }

            DestroyEditorSwitch(piece.Require<FracturedChunk>());
            Dress(piece, skin.Materials, flesh, usedPlane.Normal);
            pieces.Add(piece);
        }

        return pieces;
    }

    /// <summary>Moves a plane that misses every core sphere until it touches the nearest, so that no cut is a mere shaving.</summary>
    private static Plane ShiftedToCore(Node target, Plane plane)
    {
        var (shifted, smallestGap) = (plane, float.MaxValue);
        foreach (var sphere in target.GetAll<SphereCollider>())
        {
            if (sphere.Surface?.Name.Contains(CORE_SURFACE, StringComparison.Ordinal) != true)
                continue;

            float distance = Plane.DotCoordinate(plane, target.ToWorldPoint(sphere.Centre));
            float gap = MathF.Abs(distance) - sphere.Radius * target.WorldScale.X;
            if (gap < 0)
                return plane;
            if (gap < smallestGap)
                (shifted, smallestGap) = (new Plane(plane.Normal, plane.D - MathF.CopySign(gap, distance)), gap);
        }

        return shifted;
    }

    /// <summary>The new cut face is the last sub-mesh. Those of earlier cuts keep their materials.</summary>
    private static void Dress(Node piece, Material[] outer, Material? flesh, Vector3 worldNormal)
    {
        var mesh = piece.Require<MeshHolder>().Mesh;
        var renderer = piece.Require<MeshRenderer>();
        renderer.Materials = [.. mesh.SubMeshes.Select((_, i) => outer.ElementAtOrDefault(i) ?? outer[0])];
        renderer.Enabled = true;
        if (flesh is null || mesh.SubMeshes.Length < 2)
            return;

        renderer.Materials[^1] = flesh;
        FitTextureToCap(mesh, Quaternion.Conjugate(piece.Rotation).Rotate(worldNormal));
    }

    /// <summary>Stretches the flesh texture over the cut face, with u running up the fruit and v across it.</summary>
    private static void FitTextureToCap(Mesh mesh, Vector3 localNormal)
    {
        int[] cap = mesh.SubMeshes[^1];
        var toFace = Quaternion.Conjugate(Rotations.Look(localNormal));
        var points = Array.ConvertAll(cap, index => toFace.Rotate(mesh.Positions[index]));
        var (min, max) = Bounds.Around(points);

        if (mesh.Uvs.Length == 0)
            mesh.Uvs = new Vector2[mesh.VertexCount];
        for (int i = 0; i < cap.Length; i++)
            mesh.Uvs[cap[i]] = new Vector2(Maths.Fraction(min.Y, max.Y, points[i].Y), Maths.Fraction(min.X, max.X, points[i].X));

        mesh.MarkChanged();
    }
}

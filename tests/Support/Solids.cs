namespace Orchavel.Tests;

/// <summary>A triangle in the world, with the material that it is drawn in.</summary>
public readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Material Material)
{
    /// <summary>Out of its front, and as long as its area.</summary>
    public Vector3 AreaVector => Vector3.Cross(B - A, C - A) / 2;
}

/// <summary>Measures what an object really draws, whichever renderer it has.</summary>
public static class Solids
{
    public static List<Facet> Facets(this Node node)
    {
        var drawn = new DrawRecorder();
        node.Require<Visual>().Draw(drawn);
        return [.. drawn.Items.SelectMany(item => item.Mesh.SubMeshes[item.SubMesh].Chunk(3).Select(corners =>
        {
            var points = Array.ConvertAll(corners, index => Vector3.Transform(item.Mesh.Positions[index], item.World));
            return new Facet(points[0], points[1], points[2], item.Material);
        }))];
    }

    /// <summary>Negative for a solid that is inside out.</summary>
    public static float Volume(this List<Facet> solid) => solid.Sum(facet => Vector3.Dot(facet.A - solid[0].A, facet.AreaVector)) / 3;

    /// <summary>The edges that no neighbour runs the other way, once corners closer than <paramref name="weld"/> are joined.</summary>
    public static int OpenEdges(this List<Facet> solid, float weld)
    {
        var corners = solid.SelectMany(facet => new[] { facet.A, facet.B, facet.C }).Distinct().OrderBy(corner => corner.X).ToList();
        var group = corners.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        int[] joinedTo = [.. Enumerable.Range(0, corners.Count)];
        for (int i = 0; i < corners.Count; i++)
        {
            for (int j = i + 1; j < corners.Count && corners[j].X - corners[i].X < weld; j++)
            {
                if (Vector3.Distance(corners[i], corners[j]) < weld)
                    joinedTo[Root(j)] = Root(i);
            }
        }

        var balance = new Dictionary<(int, int), int>();
        foreach (var (from, to) in solid.SelectMany(facet => new[] { (facet.A, facet.B), (facet.B, facet.C), (facet.C, facet.A) }))
        {
            var (a, b) = (Root(group[from]), Root(group[to]));
            var edge = (Math.Min(a, b), Math.Max(a, b));
            balance[edge] = balance.GetValueOrDefault(edge) + Math.Sign(b - a);
        }

        return balance.Values.Count(count => count != 0);

        int Root(int index) => joinedTo[index] == index ? index : Root(joinedTo[index]);
    }

    /// <summary>Fails unless the pieces are closed, right side out, and add up to the whole within 1 %.</summary>
    public static void AssertAddUpTo(this List<Node> pieces, Node whole, float weld)
    {
        var solids = pieces.ConvertAll(Facets);
        Assert.All(solids, solid => Assert.Equal(0, solid.OpenEdges(weld)));
        Assert.All(solids, solid => Assert.True(solid.Volume() > 0));
        Assert.InRange(solids.Sum(Volume) / whole.Facets().Volume(), 0.99f, 1.01f);
    }
}

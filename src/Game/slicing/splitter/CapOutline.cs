namespace Crenfold;

/// <summary>A point of a cut's outline, with its position hash.</summary>
internal readonly record struct CapPoint(Vector3 Position, int Hash);

/// <summary>A directed segment of a cut's outline.</summary>
internal readonly record struct CapEdge(CapPoint From, CapPoint To);

/// <summary>The segments in which a surface meets the cutting plane, and the loops that they chain into.</summary>
internal sealed class CapOutline
{
    /// <summary>Each edge as first seen, and how many more times it was seen in that direction than in the other.</summary>
    private readonly OrderedDictionary<EdgeKeyByHash, (CapEdge Edge, int Balance)> seen = [];

    public bool IsEmpty => seen.Values.All(entry => entry.Balance == 0);

    /// <summary>
    /// Repeats of an edge count once, and opposite ones cancel: a ridge that only touches the plane, or a two-sided leaf,
    /// opens no face.
    /// </summary>
    public void Add(CapPoint from, CapPoint to)
    {
        if (from.Hash == to.Hash)
            return;

        var key = new EdgeKeyByHash(from.Hash, to.Hash);
        seen[key] = seen.TryGetValue(key, out var entry)
            ? (entry.Edge, entry.Balance + (entry.Edge.From.Hash == from.Hash ? 1 : -1))
            : (new CapEdge(from, to), 1);
    }

    public bool ResolveCap(FracturedObject settings, out List<List<CapPoint>> loops)
    {
        loops = [];
        List<CapEdge> edges =
        [
            .. seen.Values.Where(entry => entry.Balance != 0)
                .Select(entry => entry.Balance > 0 ? entry.Edge : new CapEdge(entry.Edge.To, entry.Edge.From)),
        ];
        if (edges.Count < 3)
        {
            settings.Warn("Cap has < 3 segments");
            return false;
        }

        while (edges.Count > 0)
        {
            var chain = TakeChain(edges);
            if (Vector3.Distance(chain[0].Position, chain[^1].Position) < Parameters.EPSILONDISTANCEVERTEX)
                chain.RemoveAt(chain.Count - 1);

            if (chain.Count >= 3)
                loops.Add(chain);
            else
                settings.Warn($"Cap group has less than 3 vertices ({chain.Count})");
        }

        return true;
    }

    /// <summary>Grows the first edge at both ends until the chain closes or no edge fits.</summary>
    private static List<CapPoint> TakeChain(List<CapEdge> edges)
    {
        List<CapPoint> chain = [edges[0].From, edges[0].To];
        edges.RemoveAt(0);

        while (chain[0].Hash != chain[^1].Hash)
        {
            var (first, last) = (chain[0].Hash, chain[^1].Hash);
            int index = edges.FindIndex(edge => edge.From.Hash == last || edge.To.Hash == first);
            if (index < 0)
                break;

            if (edges[index].From.Hash == last)
                chain.Add(edges[index].To);
            else
                chain.Insert(0, edges[index].From);

            edges.RemoveAt(index);
        }

        return chain;
    }
}

namespace Orchavel.Playtest;

/// <summary>
/// What the game holds at the main menu, visit by visit, by the scene it is in: day and night have sounds and lights of their
/// own, and a restart may change from one to the other.
/// </summary>
internal sealed class MenuWeights
{
    private const int MostGrownShown = 40;

    private readonly Dictionary<string, SceneWeights> scenes = new(StringComparer.Ordinal);

    /// <summary>Weighs the game as it is now. Only early and late visits are kept; those between make no difference.</summary>
    public void Add(bool isEarly, bool isLate)
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        string scene = Scenes.Active.Name;
        if (!scenes.TryGetValue(scene, out var weights))
            scenes[scene] = weights = new SceneWeights();

        weights.Add(heap, TakeCensus(), isEarly, isLate);
    }

    /// <summary>
    /// The most that any scene grew by, from its early visits to its leanest late one: of the heap in bytes, and of the objects
    /// with the kinds that make them up. Nothing for a scene that was not visited both early and late.
    /// </summary>
    public (long Heap, int Objects, IReadOnlyDictionary<string, int> Grown) Growth()
    {
        // Sounds, effects and pieces that are still on their way out come and go: the leanest of many visits leaves them out.
        var growths = scenes.Values.Select(scene => scene.Growth()).OfType<(long Heap, int Objects, Dictionary<string, int> Grown)>().ToList();
        if (growths.Count == 0)
            return (0, 0, new Dictionary<string, int>());

        var most = growths.MaxBy(growth => growth.Objects);
        return (growths.Max(growth => growth.Heap), most.Objects, most.Grown);
    }

    /// <summary>
    /// The main menu itself is made afresh for each visit and shows what has been unlocked, so it is left out; so are pools
    /// at rest, for they rightly grow to the most that was ever needed at once.
    /// </summary>
    private static Dictionary<string, int> TakeCensus()
    {
        var menu = SceneManager.Required.m_currentScene;
        var census = new Dictionary<string, int>(StringComparer.Ordinal) { ["bodies"] = Physics.BodyCount };
        foreach (var collider in Physics.Colliders)
            Add($"running collider on {collider.Node.Name}");
        foreach (var root in Scenes.Roots())
            Count(root);

        return census;

        void Count(Node node)
        {
            if (!node.IsActive || node == menu)
                return;

            Add(node.Name);
            foreach (var component in node.Components)
                Add($"{node.Name}/{component.GetType().Name}");
            foreach (var child in node.Children)
                Count(child);
        }

        void Add(string key) => census[key] = census.GetValueOrDefault(key) + 1;
    }

    /// <summary>The weights of the visits to the main menu in one scene, early and late in the soak.</summary>
    private sealed class SceneWeights
    {
        private long earlyHeap = long.MaxValue, lateHeap = long.MaxValue;

        /// <summary>The most of each kind at any early visit, and the census of the leanest late visit: only these are kept, so that they do not weigh on the heap they measure.</summary>
        private readonly Dictionary<string, int> earlyMost = new(StringComparer.Ordinal);
        private (int Objects, Dictionary<string, int>? Census) late = (int.MaxValue, null);

        public void Add(long heap, Dictionary<string, int> census, bool isEarly, bool isLate)
        {
            if (isEarly)
            {
                earlyHeap = Math.Min(earlyHeap, heap);
                foreach (var (kind, count) in census)
                    earlyMost[kind] = Math.Max(count, earlyMost.GetValueOrDefault(kind));
            }
            else if (isLate)
            {
                lateHeap = Math.Min(lateHeap, heap);
                int objects = census.Values.Sum();
                if (objects < late.Objects)
                    late = (objects, census);
            }
        }

        /// <summary>Null unless the scene was visited both early and late.</summary>
        public (long Heap, int Objects, Dictionary<string, int> Grown)? Growth()
        {
            if (earlyHeap == long.MaxValue || late.Census is not { } census)
                return null;

            var grown = census.Select(each => (kind: each.Key, more: each.Value - earlyMost.GetValueOrDefault(each.Key))).Where(each => each.more > 0).ToList();
            return (lateHeap - earlyHeap, grown.Sum(each => each.more), grown.OrderByDescending(each => each.more).ThenBy(each => each.kind, StringComparer.Ordinal)
                .Take(MostGrownShown).ToDictionary(each => each.kind, each => each.more));
        }
    }
}

namespace Orchavel.Engine;

/// <summary>
/// The fading ribbon that the line between two nodes leaves in the air. In the texture, u runs from the newest edge to the
/// oldest and v from the tip to the root. Deactivation clears it.
/// </summary>
public sealed class Trail(Material material, Node root, Node tip) : Visual
{
    /// <summary>Quads between two frames' edges, so that a fast swing is a curve and not a polygon.</summary>
    private const int Smoothing = 4;

    private readonly List<Edge> edges = [];
    private readonly WorldQuads batch = new("Trail");
    private double now;
    private float lastDelta;

    public Material Material { get; set; } = material;

    /// <summary>How long an edge lasts, in game time.</summary>
    public float Seconds { get; set; } = 0.18f;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>What the colour has become at the oldest edge.</summary>
    public Colour TailColour { get; set; } = Colour.White.WithAlpha(0);

    /// <summary>From 0 to 1: how far the oldest edge has shrunk.</summary>
    public float Taper { get; set; } = 0.85f;

    /// <summary>The place that the edges shrink to, from 0 at the root to 1 at the tip.</summary>
    public float TaperTowards { get; set; } = 1;

    /// <summary>While false, the ribbon that is there fades and no more is added.</summary>
    public bool IsEmitting { get; set; } = true;

    protected internal override int Order => HookOrder.Presentation;

    public void Clear() => edges.Clear();

    public override void Draw(IDrawList list)
    {
        double moment = now - lastDelta * (1 - list.Blend);
        float newest = edges.Count - 1 - (edges.Count > 0 && edges[^1].Time == now && lastDelta > 0 ? 1 - list.Blend : 0);
        if (newest <= 0)
            return;

        int quads = (edges.Count - 1) * Smoothing;
        batch.Begin(quads);
        var ahead = Section(newest, moment);
        for (int i = quads - 1; i >= 0; i--)
        {
            var behind = Section(newest * i / quads, moment);
            batch.Add(ahead.Tip, new Vector2(ahead.Spent, 0), ahead.Colour);
            batch.Add(behind.Tip, new Vector2(behind.Spent, 0), behind.Colour);
            batch.Add(behind.Root, new Vector2(behind.Spent, 1), behind.Colour);
            batch.Add(ahead.Root, new Vector2(ahead.Spent, 1), ahead.Colour);
            ahead = behind;
        }

        batch.Draw(list, Material);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateFrame()
    {
        now += lastDelta = Time.Delta;
        while (edges.Count > 1 && now - edges[1].Time > Seconds)
            edges.RemoveAt(0);

        if (IsEmitting && lastDelta > 0)
            edges.Add(new Edge(root.Position, tip.Position, now));
        else if (edges.Count == 1 && now - edges[0].Time > Seconds)
            Clear();
    }

    /// <summary>The ribbon across, at a fractional index of the edges.</summary>
    private (Vector3 Root, Vector3 Tip, float Spent, Colour Colour) Section(float index, double moment)
    {
        int first = Math.Min((int)index, edges.Count - 2);
        float t = index - first;
        var (before, from, to, after) = (edges[Math.Max(first - 1, 0)], edges[first], edges[first + 1], edges[Math.Min(first + 2, edges.Count - 1)]);

        // A young ribbon ends as softly as one that has its full length.
        float span = (float)Math.Clamp(moment - edges[0].Time, Clock.FrameSeconds, Seconds);
        float spent = Maths.Clamp01((float)(moment - double.Lerp(from.Time, to.Time, t)) / span);
        var inner = Vectors.Spline(before.Root, from.Root, to.Root, after.Root, t);
        var outer = Vectors.Spline(before.Tip, from.Tip, to.Tip, after.Tip, t);
        var focus = Vector3.Lerp(inner, outer, TaperTowards);
        return (Vector3.Lerp(inner, focus, spent * Taper), Vector3.Lerp(outer, focus, spent * Taper), spent, Colour.Mix(Colour, TailColour, spent));
    }

    private readonly record struct Edge(Vector3 Root, Vector3 Tip, double Time);
}

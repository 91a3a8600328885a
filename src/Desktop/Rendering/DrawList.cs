using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>The stages of a picture, in the order in which they are drawn.</summary>
internal enum Pass
{
    Shadow,
    Opaque,
    Blended,
    Overlay,
}

internal readonly record struct QueuedItem(DrawItem Item, Bounds Bounds, Visual Owner);

/// <summary>Gathers the items of one picture, drops those out of view and puts the rest in order.</summary>
internal sealed class DrawList : IDrawList
{
    private readonly List<QueuedItem> items = [];
    private readonly List<Turn>[] passes = [[], [], [], []];
    private Frustum view;
    private Visual? visual;
    private float? visualDistance;

    public float Blend { get; private set; }

    public Pose Eye { get; private set; }

    public float PixelsPerMetre { get; private set; }

    public ref readonly QueuedItem this[Turn turn] => ref CollectionsMarshal.AsSpan(items)[turn.Index];

    /// <summary>The items of a pass, in order. Shadow casters are all there, in view or not.</summary>
    public ReadOnlySpan<Turn> In(Pass pass) => CollectionsMarshal.AsSpan(passes[(int)pass]);

    public void Gather(IReadOnlyList<Visual> visuals, Frustum frustum, Pose eye, float blend, float pixelsPerMetre)
    {
        (view, Eye, Blend, PixelsPerMetre) = (frustum, eye, blend, pixelsPerMetre);
        items.Clear();
        foreach (var pass in passes)
            pass.Clear();

        for (int i = 0; i < visuals.Count; i++)
            Gather(visuals[i]);

        foreach (var pass in passes)
            pass.Sort();
    }

    public void Add(in DrawItem item)
    {
        bool isBlended = item.Material.Blending is Blending.Alpha or Blending.Additive;
        bool isEmpty = (item.IndexCount ?? item.Mesh.SubMeshes[item.SubMesh].Length) == 0;
        if (visual is null || isEmpty || (isBlended && item.Material.Colour.A * item.Tint.A <= 0))
            return;

        var bounds = item.Mesh.Bounds.Transformed(item.World);
        int index = items.Count;
        items.Add(new QueuedItem(item, bounds, visual));
        if (visual.CastsShadows && !isBlended && !visual.IsOverlay)
            passes[(int)Pass.Shadow].Add(new Turn(0, 0, index));

        // All of a visual's blended items share one distance, so that they stay together and in order.
        float distance = Vector3.Distance(bounds.Centre, Eye.Position);
        visualDistance ??= distance;
        if (!view.MayShow(bounds))
            return;

        visual.IsInView = true;
        if (isBlended || visual.IsOverlay)
        {
            passes[(int)(visual.IsOverlay ? Pass.Overlay : Pass.Blended)].Add(new Turn(visual.SortOrder, -visualDistance.Value, index));
        }
        else
        {
            // Near things first, so that what they hide is never shaded. By the far end, since scenery surrounds the eye.
            passes[(int)Pass.Opaque].Add(new Turn(0, distance + bounds.HalfSize.Length(), index));
        }
    }

    private void Gather(Visual next)
    {
        (visual, visualDistance) = (next, null);
        next.IsInView = false;
        try
        {
            next.Draw(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>An item's place in its pass.</summary>
    internal readonly record struct Turn(int Order, float Depth, int Index) : IComparable<Turn>
    {
        public int CompareTo(Turn other) => (Order, Depth, Index).CompareTo((other.Order, other.Depth, other.Index));
    }
}

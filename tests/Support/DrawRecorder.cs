namespace Orchavel.Tests;

/// <summary>Stands in for a renderer, and keeps what the visuals ask it to draw.</summary>
public sealed class DrawRecorder : IDrawList
{
    public List<DrawItem> Items { get; } = [];

    public float Blend => 1;

    public Pose Eye { get; set; } = Pose.Identity;

    public float PixelsPerMetre { get; set; } = 600;

    public void Add(in DrawItem item) => Items.Add(item);

    /// <summary>Makes one picture of the world.</summary>
    public List<DrawItem> Draw()
    {
        Items.Clear();
        for (int i = 0; i < Graphics.Visuals.Count; i++)
            Graphics.Visuals[i].Draw(this);

        return Items;
    }
}

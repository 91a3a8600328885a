namespace Orchavel.Engine;

/// <summary>One sub-mesh to draw.</summary>
public readonly record struct DrawItem(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 World)
{
    /// <summary>Multiplies the material's colour.</summary>
    public Colour Tint { get; init; } = Colour.White;

    /// <summary>
    /// Draws only so many of the sub-mesh's first indices, and uploads only the vertices that they use: for a mesh with
    /// spare room that is refilled for each picture. Null for all.
    /// </summary>
    public int? IndexCount { get; init; }
}

/// <summary>What a renderer hands to each <see cref="Visual"/> for one picture.</summary>
public interface IDrawList
{
    /// <summary>How far, from 0 to 1, the picture lies between the last two frames.</summary>
    float Blend { get; }

    /// <summary>The camera's pose in this picture.</summary>
    Pose Eye { get; }

    /// <summary>How many pixels a metre covers at a distance of one metre, for choosing the resolution of text.</summary>
    float PixelsPerMetre { get; }

    /// <summary>Adds an item. The blended items of one visual are drawn together, in the order added.</summary>
    void Add(in DrawItem item);
}

/// <summary>Something that is drawn. It is asked for its items only when a picture is made, so without a window it costs next to nothing.</summary>
public abstract class Visual : Component
{
    private Matrix4x4 previousWorld;
    private Matrix4x4 currentWorld;
    private bool hasPose;

    public bool CastsShadows { get; set; }

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Drawn last and over everything, whatever lies in front: pause pages, banners and fades.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Among blended or overlaid visuals, a higher order is drawn later; equals are drawn from far to near.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether the last picture showed any of it. Always false without a window.</summary>
    public bool IsInView { get; set; }

    public abstract void Draw(IDrawList list);

    /// <summary>The node's matrix between the last two frames.</summary>
    public Matrix4x4 WorldAt(float blend) => hasPose ? Matrix4x4.Lerp(previousWorld, currentWorld, blend) : Node.LocalToWorld;

    protected override void OnEnable()
    {
        // A recycled object must not be seen sliding over from where it last was.
        hasPose = false;
        Graphics.Show(this);
    }

    protected override void OnDisable()
    {
        IsInView = false;
        Graphics.Hide(this);
    }

    internal void CapturePose()
    {
        var world = Node.LocalToWorld;
        previousWorld = hasPose ? currentWorld : world;
        currentWorld = world;
        hasPose = true;
    }
}

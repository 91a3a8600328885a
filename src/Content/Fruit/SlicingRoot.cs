using Crenfold;

namespace Orchavel.Content;

/// <summary>The part of a game scene that cuts: the mesh slicer with every fruit's baked cuts, and the registry of pieces.</summary>
public static class SlicingRoot
{
    private static readonly Material PlainCut = new("Cut face") { Colour = Palette.Parchment };

    public static Node Build()
    {
        var slicer = BareSlicer();
        var root = slicer.Node;
        root.Add(new FruitHalvesManager());
        if (Host.IsDebugBuild)
            QuantiserView.AddTo(slicer);

        foreach (var cuts in FruitBake.LoadAll(BakeCache.BesideProgram))
            root.AddChild(cuts.Node);

        return root;
    }

    /// <summary>A dormant slicer with empty caches.</summary>
    public static MeshSlicer BareSlicer()
    {
        var root = new Node("MeshSlicer");
        var pieces = root.AddChild(new Node("Pieces") { Layer = Layers.FruitHalves });
        return root.Add(new MeshSlicer { fractureObject = pieces.Add(new FracturedObject { SplitMaterial = PlainCut }) });
    }
}

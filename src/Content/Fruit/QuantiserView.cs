namespace Orchavel.Content;

/// <summary>
/// For debug builds: two plane markers at the last fruit cut, the plane of the stroke in amber and the cached plane that it
/// snapped to in blue. It is off until the debug page switches it on.
/// </summary>
internal static class QuantiserView
{
    public const string Name = "QuantiserView";

    private const float Size = 0.42f;

    private static readonly Mesh Card = MeshBuilder.Make("Plane marker", mesh =>
    {
        mesh.Painted(Colour.White).Card(Size, Size);
        mesh.At(0, 0, 0.002f).Painted(Colour.White).Scaled(0.08f, 0.08f, 1).Card(Size, Size);
    });

    public static SliceQuantizerDebugger AddTo(MeshSlicer slicer)
    {
        var view = slicer.Node.AddChild(Name);
        view.SetActive(false);
        var debugger = view.Add(new SliceQuantizerDebugger
        {
            m_SlicePlaneDisplay = Marker(view, "Stroke plane", Colour.Hex(0xFFB13B)),
            m_SlicePlaneDisplay2 = Marker(view, "Cached plane", Colour.Hex(0x4AB8F0)),
        });
        slicer.sliceDebugger = debugger;
        return debugger;
    }

    /// <summary>Shows the view, or hides it when it is on show.</summary>
    public static void Toggle()
    {
        if (MeshSlicer.Instance?.sliceDebugger is { } debugger)
            debugger.Node.SetActive(!debugger.Node.ActiveSelf);
    }

    private static MeshRenderer Marker(Node view, string name, Colour colour)
    {
        var material = new Material(name, Shading.Unlit) { Colour = colour.WithAlpha(0.6f), Blending = Blending.Alpha, IsDoubleSided = true };
        return view.AddChild(name).AddMesh(Card, material);
    }
}

namespace Orchavel.Content;

/// <summary>
/// For debug builds: two plane markers at the last fruit cut, the plane of the stroke in amber and the cached plane that it
/// snapped to in blue. It is off until the debug page switches it on.
/// </summary>
internal static class QuantiserView
{
    public const string Name = "QuantiserView";

    private const float Size = 0.42f;

    /// <summary>A pane with a solid frame, so that its edge shows where it lies even when it is seen nearly edge-on.</summary>
    private static readonly Mesh Card = MeshBuilder.Make("Plane marker", mesh =>
    {
        mesh.Painted(Colour.White.WithAlpha(0.4f)).Card(Size, Size);
        foreach (float turn in (ReadOnlySpan<float>)[0, 90, 180, 270])
            mesh.Turned(0, 0, turn).At(0, Size / 2, 0.001f).Painted(Colour.White).Card(Size, 0.012f);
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
        var material = new Material(name, Shading.Unlit) { Colour = colour, Blending = Blending.Alpha, IsDoubleSided = true };
        return view.AddChild(name).AddMesh(Card, material);
    }
}

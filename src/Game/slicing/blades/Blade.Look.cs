public partial class Blade
{
    private const float MaxLockTurn = 180;

    public Trail? bladeTrail;

    /// <summary>The blade's look on its stand, plain and highlighted.</summary>
    public Material? m_materialBase, m_materialSelected;

    public Node? m_highlightedMesh;
    public Node? blitzEffect;
    public Template? m_leftHandModel, m_rightHandModel;
    public Template? m_lockTemplate;

    private MeshRenderer? m_meshRender;
    /// <summary>
    /// Made by ShowHandModel, which destroys the previous one first, so a blade that changes hands
    /// never shows two.
    /// </summary>
    private Node? m_handModel;

    public void SetBlitzMode(bool on) => blitzEffect?.SetActive(on);

    public void SelectBlade() => Highlight(m_materialSelected, true);

    public void DeselectBlade() => Highlight(m_materialBase, false);

    /// <summary>A new blade of the same kind.</summary>
    public Blade Duplicate()
    {
        var template = Template ?? throw new InvalidOperationException($"'{Node}' was not made by the blade catalogue.");
        // The copy gets the same config and template but no hand; it follows nothing until
        // SetController mounts it.
        var copy = template.Instantiate().Require<Blade>();
        (copy.Config, copy.Template) = (Config, Template);
        return copy;
    }

    /// <summary>
    /// A blade without a Config counts as unlocked and shows no lock.
    /// </summary>
    public void ShowLockIfLocked()
    {
        if (Config is not null && !Config.IsUnlocked())
            m_lockTemplate?.Instantiate(Node).Turn(Vector3.UnitZ, Dice.Between(0, MaxLockTurn));
    }

    private void PrepareLook()
    {
        // Stays off until OnFrame measures a magnitude of at least MinTrailSpeed.
        bladeTrail?.IsEmitting = false;
        SetBlitzMode(false);
        m_meshRender = Node.GetInTree<MeshRenderer>();
        if (m_meshRender is null)
            Log.Error("Mesh Renderer not found");
    }

    /// <summary>
    /// A null material keeps the current one, yet the highlight mesh is still switched. Before
    /// PrepareLook has found a renderer, only that mesh changes.
    /// </summary>
    private void Highlight(Material? material, bool on)
    {
        if (material is not null)
            m_meshRender?.Material = material;
        m_highlightedMesh?.SetActive(on);
    }

    /// <summary>
    /// A null model just removes the current one. Without a grip the new model hangs on the blade's
    /// root, after a warning.
    /// </summary>
    private void ShowHandModel(Template? model)
    {
        if (model is not null && m_grip is null)
            Log.Warning("Blade " + Node.Name + " does not have a hand grip location node specified!");

        m_handModel?.Destroy();
        m_handModel = model?.Instantiate(m_grip ?? Node);
    }
}

public partial class Fruit
{
    /// <summary>The start colours of the sliced effect's emitters, in order; the last one serves all that remain.</summary>
    public Colour[] m_particleColors = [];

    /// <summary>The id of the sliced effect in the effects pool.</summary>
    public string slicedParticleName = "";

    public AudioSound? m_soundImpact = new(), m_soundSplatter = new();

    /// <summary>A critical hit's effect replaces the sliced effect instead of adding to it.</summary>
    public bool m_overridePFXWithCritical = true;

    private SliceParams sliceParams;

    public override bool Slice(
        ObjectPooler? pool, Vector3 bladePos, Vector3 bladeTip, Vector3 previousTip, bool isRightBlade, BladeConfig? bladeConfig)
    {
        if (!base.Slice(pool, bladePos, bladeTip, previousTip, isRightBlade, bladeConfig))
            return false;

        CallOnSliceObjectDeactivatedEvent();
        SetSkewered(false, null);
        // One cut is accepted per fruit. A later hit returns false and leaves the stored
        // sliceParams as they were.
        if (m_sliced || m_sliceQueued)
            return false;

        // Kept in a field because the cut may have to wait for a later frame, when the blade has
        // moved on.
        sliceParams = new SliceParams(pool, bladePos, bladeTip, previousTip, isRightBlade, bladeConfig);
        m_sliceQueued = m_sliced = true;
        MoveBack();
        ProcessQueuedSlice();
        // True means that the cut was accepted, even if it is still queued.
        return true;
    }

    /// <summary>
    /// An empty id stands for no effect, and so gives null without asking the pool.
    /// </summary>
    private static Node? TakeEffect(string id) => id.Length > 0 ? SceneManager.Instance?.m_effectsPooler?.GetObjectInstance(id) : null;

    private void ProcessQueuedSlice()
    {
        // The queue flag is tested first, so a fruit with nothing queued does not ask for a share
        // of the frame's slices. When refused, the flag stays set and a later call tries again.
        // Without a SceneManager there is no limit.
        if (m_sliceQueued && (SceneManager.Instance?.AttemptToGenerateSlicesThisFrame() ?? true))
            ProcessSliceLogic(sliceParams);
    }

    private void ProcessSliceLogic(SliceParams cut)
    {
        // Looked up when the cut is carried out, not when it was accepted. With no blade on that
        // side the cut cannot be critical.
        var blade = cut.isRightBlade ? BladeManager.Instance?.Right : BladeManager.Instance?.Left;
        var plane = GetBladeSlicePlane(cut.bladePos, cut.bladeTip, cut.previousTip, out var right);
        SlicingSounds.Play(m_soundImpact, Node);
        SlicingSounds.Play(m_soundSplatter, Node);

        Split(plane, right);
        // Comes after Split, which hands this node to the slicer. The steps below still read the
        // node's position and name, so recycling must leave both usable.
        Recycle();

        var mode = GameMode.CurrentGameMode;
        bool isCritical = blade is not null && mode.CriticalChance(blade, Node.Position, plane);
        // Turns the plane's normal into the angle of the cut line: a normal of (0, 1) gives 90 -
        // 90 = 0, a level cut, and (1, 0) gives 0 - 90 = -90, an upright one.
        float angle = float.RadiansToDegrees(MathF.Atan2(plane.Normal.Y, plane.Normal.X)) - 90;
        if (isCritical)
            ShowEffect(mode.m_criticalSlicedEffect, angle);
        // With the override on, a critical hit shows one effect; with it off, it shows both.
        if (!isCritical || !m_overridePFXWithCritical)
            ShowEffect(slicedParticleName, angle);

        // Only the queue flag is cleared. m_sliced stays true, so Slice goes on refusing this
        // fruit.
        m_sliceQueued = false;
        CountSlice(mode.IsFreeze(), cut.bladeConfig?.Name);
    }

    private void Split(Plane plane, Vector3 right)
    {
        // Without a slicer there are no pieces, but the fruit is still recycled, shown as sliced
        // and counted.
        if (MeshSlicer.Instance is not { } slicer)
            return;

        slicer.SplitFruit(Node, plane, right, FruitGutsReferenceObject, out var pieces);
        foreach (var piece in pieces ?? [])
            piece.Add(new FruitGutsRef());
    }

    /// <summary>Placed and tinted before it restarts, so that a burst at its start comes out right.</summary>
    private void ShowEffect(string id, float angle)
    {
        if (TakeEffect(id) is not { } effect)
            return;

        effect.SetActive(false);
        effect.Position = Node.Position;
        effect.Euler = effect.Euler with { Z = angle };
        // Only the ordinary sliced effect is tinted, and an empty colour list leaves its own tints
        // alone.
        if (id == slicedParticleName && m_particleColors.Length > 0)
        {
            var emitters = effect.GetAllInTree<ParticleEmitter>();
            // With two colours and four emitters, the indexes used are 0, 1, 1, 1.
            for (int i = 0; i < emitters.Count; i++)
                emitters[i].Tint = m_particleColors[Math.Min(i, m_particleColors.Length - 1)];
        }

        effect.SetActive(true);
    }

    /// <summary>
    /// A slice adds to the total, to the freeze count if it applies, and to at most one of the
    /// fruit counts. A watermelon cut with "Song" during a freeze raises three stats.
    /// </summary>
    private void CountSlice(bool isFreeze, string? bladeName)
    {
        Count(StatsId.SlicedFruit);
        if (isFreeze)
            Count(StatsId.SlicedFruitFreezeMode);

        if (IsNamed("pineapple"))
            Count(StatsId.SlicedFruitPineapple);
        else if (IsNamed("watermelon") && bladeName == "Song")
            Count(StatsId.SlicedFruitWatermelonWithSongWord);
        else if (IsNamed("strawberry") && bladeName == "Butterfly")
            Count(StatsId.SlicedFruitStrawberryWithButterFlyBlade);
    }

    /// <summary>
    /// The whole name must match, ignoring case, so a node name with a suffix does not count.
    /// </summary>
    private bool IsNamed(string name) => Node.Name.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>A cut that has been accepted.</summary>
    public readonly record struct SliceParams(
        ObjectPooler? pool, Vector3 bladePos, Vector3 bladeTip, Vector3 previousTip, bool isRightBlade, BladeConfig? bladeConfig);
}

/// <summary>
/// The blade room's stand: it puts every blade of the catalogue on a point, lights the blade that a hand reaches into, and on
/// the grab input puts a copy of it into that hand. What is kept is decided when the room is left.
/// </summary>
public sealed class BladeStand : Component
{
    public required BladeMenuScroll m_scroll;

    /// <summary>In the order in which the catalogue's blades are placed.</summary>
    public required List<BladeStandPoint> m_bladePoints;

    /// <summary>The gentle pulse of a hand on a blade. Its strength is set in every frame.</summary>
    public HandVibration m_vibrationSettings = new(length: 0.05f, freq: 0.2f, strength: 0);

    public float m_scaleTime = 8;
    public float m_scaleMax = 20;
    public float m_scaleOffset = 1;

    public required AchievementsData m_achievementsData;

    public readonly BladeStandSelection m_left = new();
    public readonly BladeStandSelection m_right = new();

    private Hand.InputCallback? m_listener;

    /// <summary>Whether every blade of the catalogue that has a point is on it.</summary>
    public bool IsSetUp { get; private set; }

    /// <summary>Lets a hand, or the hand of a blade, select a point: a hand takes it over, a blade only when its side has none.</summary>
    public void TrySelectBlade(Collider col, BladeStandPoint p)
    {
        if (col.Node.GetInTree<Hand>() is { } hand)
        {
            SelectionOf(hand).TrySetSelection(hand, p, force: true);
        }
        else if (col.Node.GetInTree<BladeCollider>()?.m_blade?.m_hand is { } holder)
        {
            SelectionOf(holder).TrySetSelection(holder, p, force: false);
        }
        else if (col.Node.GetInTree<BladeCollider>() is null)
        {
            Log.Error("BladeColl = null");
        }
    }

    public void TryDeSelectBlade(Collider col, BladeStandPoint p)
    {
        var hand = col.Node.GetInTree<Hand>() ?? col.Node.GetInTree<BladeCollider>()?.m_blade?.m_hand;
        if (hand is not null)
            SelectionOf(hand).TryRemoveSelection(hand, p);
    }

    public bool IsSelected(BladeStandPoint p) => m_left.IsCurrentPointSet(p) || m_right.IsCurrentPointSet(p);

    /// <summary>What the scroll shows for a blade: its texts, and the achievement that unlocks it with the progress towards it.</summary>
    public BladeMenuScroll.BladeDetails GetBladeDetails(Blade blade)
    {
        var details = new BladeMenuScroll.BladeDetails();
        if (blade.Config is not { } config)
            return details;

        (details.m_titleId, details.m_descId) = (config.m_titleStringId, config.m_descriptionStringId);
        if (!string.IsNullOrEmpty(config.m_unlockAchievement) && m_achievementsData.GetAchievementById(config.m_unlockAchievement) is { } unlock)
        {
            details.m_unlockDescId = unlock.m_DescriptionId;
            details.m_unlockProgress = ProfileManager.Instance?.GetAchievmentProgress(unlock.m_achievementId) ?? 0;
        }

        return details;
    }

    /// <summary>The grab input of a hand that has reached into a point takes a copy of its blade.</summary>
    public void OnHandInput(Hand hand, Hand.InputAction action, Vector2 delta)
    {
        if (!IsRunning || action != Hand.InputAction.GRAB || SceneManager.Instance?.CurrentScene != SceneManager.Scene.BLADES_MENU)
            return;

        var selection = SelectionOf(hand);
        if (!selection.HandEquals(hand) || selection.GetBlade() is not { } blade || BladeManager.Instance is not { } blades)
            return;

        m_scroll.ShowBladeDetails(GetBladeDetails(blade));
        var copy = blade.Duplicate();
        copy.ShowLockIfLocked();
        if (blade.Config is { } config && GameService.Instance.InventoryService.IsBladeAvailable(config))
            GameService.Instance.InventoryService.SetBladeAsSeen(config);

        blades.ChangeBlade(hand.IsRight, copy, save: false);
        selection.ForceClear();
    }

    protected override void OnStart() => StartRoutine(SetUp());

    protected override void OnFrame()
    {
        m_vibrationSettings.strength = (MathF.Sin(m_scaleTime) + m_scaleOffset) / m_scaleMax;
        Pulse(m_left);
        Pulse(m_right);
    }

    protected override void OnDisable()
    {
        m_left.ForceClear();
        m_right.ForceClear();
    }

    protected override void OnDestroy()
    {
        if (m_listener is not null)
            Hand.UnregisterInputCallback(m_listener);
    }

    private BladeStandSelection SelectionOf(Hand hand) => hand.m_type == Hand.Type.Right ? m_right : m_left;

    private void Pulse(BladeStandSelection selection)
    {
        if (selection.m_hand is not { } hand)
            return;

        hand.Vibrate(m_vibrationSettings);
        selection.InternalUpdate(this, Time.Delta, Time.Now);
    }

    private IEnumerator<Wait> SetUp()
    {
        m_listener = OnHandInput;
        Hand.RegisterInputCallback(m_listener);

        var inventory = GameService.Instance.InventoryService;
        while (!inventory.IsReady)
            yield return Wait.Frame;

        int index = 0;
        foreach (var config in inventory.BladeConfigs)
        {
            if (index >= m_bladePoints.Count)
                break;

            Blade? blade = null;
            yield return Wait.For(config.LoadAndInstantiateAssetAsync(this, loaded => blade = loaded));
            var point = m_bladePoints[index++];
            if (blade is null)
            {
                Log.Error($"The blade '{config.Name}' could not be put on its stand.");
                continue;
            }

            blade.Node.SetParent(point.Node);
            (blade.Node.LocalPosition, blade.Node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

            // A blade on the stand is for looking at, and never cuts.
            foreach (var collider in blade.m_colliders)
                collider.Node.SetActive(false);

            (point.m_blade, point.m_stand) = (blade, this);
        }

        IsSetUp = true;
    }
}

/// <summary>
/// One place on the blade stand. It holds a blade, shows whether the blade is locked or new, and tells the stand when a hand
/// or a held blade reaches into its trigger.
/// </summary>
public sealed class BladeStandPoint : Component
{
    /// <summary>How often the signs are brought up to date, in game seconds.</summary>
    public const float StateCheckSeconds = 5;

    /// <summary>The frames for which a blade stays lit after the hand has left it.</summary>
    private const int HighlightFrames = 2;

    public Blade? m_blade;
    public BladeStand? m_stand;

    public required Node m_lock;
    public required Node m_newSign;

    /// <summary>Counts down the frames of highlight left; 0 when the blade is not lit.</summary>
    public int m_isSelected;

    public float m_nextStateCheckTimer;

    /// <summary>Content's wish; the points check every <see cref="StateCheckSeconds"/>.</summary>
    public float m_stateCheckDelay = StateCheckSeconds;

    public Blade? GetBlade() => m_blade;

    /// <summary>Shows the lock on a blade that may not be used yet, and the new sign on a usable one that was never taken.</summary>
    public void UpdateBladeState()
    {
        if (m_blade?.Config is not { } config)
            return;

        var inventory = GameService.Instance.InventoryService;
        bool isAvailable = inventory.IsBladeAvailable(config);
        m_lock.SetActive(!isAvailable);
        m_newSign.SetActive(isAvailable && !inventory.HasBladeBeenSeen(config));
    }

    protected override void OnCreate()
    {
        m_lock.SetActive(false);
        m_newSign.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (m_stand is null)
            return;

        m_nextStateCheckTimer -= Time.Delta;
        if (m_nextStateCheckTimer <= 0)
        {
            UpdateBladeState();
            m_nextStateCheckTimer = StateCheckSeconds;
        }

        UpdateHighlight();
    }

    protected override void OnTriggerEnter(Collider other) => Select(other);

    protected override void OnTriggerStay(Collider other) => Select(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (IsReady(other))
            m_stand!.TryDeSelectBlade(other, this);
    }

    private void Select(Collider other)
    {
        if (IsReady(other))
            m_stand!.TrySelectBlade(other, this);
    }

    private bool IsReady(Collider other) => !other.IsTrigger && m_blade is not null && m_stand is not null;

    private void UpdateHighlight()
    {
        if (m_stand!.IsSelected(this))
        {
            if (m_isSelected == 0)
                m_blade?.SelectBlade();

            m_isSelected = HighlightFrames;
        }
        else if (m_isSelected > 0 && --m_isSelected == 0)
        {
            m_blade?.DeselectBlade();
        }
    }
}

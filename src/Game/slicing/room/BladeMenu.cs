/// <summary>
/// Sits on the blade room's way in from the main menu: shows it only when a blade may be used, and a notice while a usable
/// blade has not been taken yet.
/// </summary>
public sealed class BladeMenu : Component
{
    public Node? m_newInventoryNotification;

    /// <summary>Whether the children are active.</summary>
    public bool m_activated = true;

    public bool m_newInventory;

    public void ActivateChildren(bool activate)
    {
        if (activate == m_activated)
            return;

        foreach (var child in Node.Children)
            child.SetActive(activate);
        m_activated = activate;
    }

    protected override void OnStart() => StartRoutine(Check());

    // The catalogue may still be loading when the menu appears.
    private IEnumerator<Wait> Check()
    {
        var inventory = GameService.Instance.InventoryService;
        while (!inventory.IsReady)
            yield return Wait.Frame;

        bool isAnyUsable = false;
        foreach (var config in inventory.BladeConfigs)
        {
            if (!inventory.IsBladeAvailable(config))
                continue;

            isAnyUsable = true;
            m_newInventory |= !inventory.HasBladeBeenSeen(config);
        }

        ActivateChildren(isAnyUsable);
        m_newInventoryNotification?.SetActive(m_newInventory);
    }
}

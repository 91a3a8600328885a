/// <summary>Takes its object away for a player whose account is age-restricted.</summary>
public sealed class AgeRestrictionUtility : Component
{
    public bool m_disableIfAgeRestrictionEnabled = true;

    protected override void OnFrame()
    {
        if (m_disableIfAgeRestrictionEnabled && ProfileManager.Instance is { } profile && profile.HasMainProvider()
            && profile.GetMainProvider() is { AgeRestrictionsEnabled: true })
            Node.SetActive(false);
    }
}

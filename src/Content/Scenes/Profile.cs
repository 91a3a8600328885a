/*
 * Supplies the profile manager's template, with a provider callback that yields null when the host
 * has no store.
 */
namespace Orchavel.Content;

public static class Profile
{
    public static Template<ProfileManager> Template { get; } =
        new(() => new Node("ProfileManager").Add(new ProfileManager
        {
            m_achievementsData = Achievements.Table,
            m_createMainProvider = () => Host.Store is { } store ? new OculusProvider(store) : null,
        }));
}

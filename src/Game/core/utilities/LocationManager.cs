/// <summary>Sees to it that the scene has exactly one <see cref="Location"/>, and swaps it on request.</summary>
public sealed class LocationManager : SceneSingleton<LocationManager>
{
    public required Template m_courtyard;
    public required Template m_dojo;

    private Locations m_currentLocation = Locations.NONE;
    private Location? m_currentLocationObject;

    /// <summary>The place being played in; <see cref="Locations.NONE"/> before the first is chosen.</summary>
    public Locations CurrentLocation => m_currentLocation;

    public enum Locations
    {
        COURTYARD,
        DOJO,
        NONE,
    }

    public void ChangeLocation(Locations loc)
    {
        if (loc == m_currentLocation && m_currentLocationObject.Exists())
            return;

        if (m_currentLocationObject.Exists())
        {
            // Off at once, so that nobody finds the old location's boards during the rest of the frame.
            m_currentLocationObject.Node.SetActive(false);
            m_currentLocationObject.Node.Destroy();
        }

        var template = loc switch
        {
            Locations.COURTYARD => m_courtyard,
            Locations.DOJO => m_dojo,
            _ => null,
        };

        m_currentLocationObject = template?.Instantiate().Get<Location>();
        m_currentLocation = loc;
        HandOverCannons();
    }

    protected override void OnCreate()
    {
        var placed = Scenes.FindAll<Location>();
        m_currentLocationObject = placed.FirstOrDefault();
        foreach (var surplus in placed.Skip(1))
            surplus.Destroy();

        if (m_currentLocationObject is null)
            ChangeLocation(Locations.COURTYARD);

        HandOverCannons();
    }

    private void HandOverCannons()
    {
        if (m_currentLocationObject.Exists())
            SceneManager.Instance?.m_cannonFX = m_currentLocationObject.m_cannonFX;
    }
}

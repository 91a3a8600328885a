namespace Orchavel.Engine;

public static class Installation
{
    private const string IdKey = "InstallationId";

    /// <summary>
    /// A random id that is made once per data directory, and saved as it is made, so that a run that is killed does not leave
    /// the next one to make another. It stands for the device without saying anything about it.
    /// </summary>
    public static string Id
    {
        get
        {
            if (Settings.GetText(IdKey) == "")
            {
                Settings.SetText(IdKey, Guid.NewGuid().ToString("N"));
                Settings.Save();
            }

            return Settings.GetText(IdKey);
        }
    }
}

using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>
/// Makes sure that the X server takes a client before the window library tries, since after a failure there the process can
/// only end. A server that is there but turns clients away is given a few more tries.
/// </summary>
internal static partial class DisplayCheck
{
    private const int Tries = 4;
    private static readonly TimeSpan BetweenTries = TimeSpan.FromSeconds(1);

    /// <exception cref="StartException">No display takes a client, or the one there still does not after a few tries.</exception>
    public static void WaitForDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;

        for (int tried = 1; ; tried++)
        {
            if (TakesClient())
                return;

            var failure = WindowFailure.OfDisplay(WindowFailure.Display);
            if (!failure.MayPass || tried == Tries)
                throw new StartException(failure.Reason);

            Log.Info($"No window at try {tried}: {failure.Reason} Trying again.");
            Thread.Sleep(BetweenTries);
        }
    }

    /// <summary>True where it cannot be told, so that the window library has its say.</summary>
    private static bool TakesClient()
    {
        // The protocol's own library, unlike the one on top of it, prints nothing when the server turns a client away.
        nint connection;
        try
        {
            connection = Connect(null, 0);
        }
        catch (DllNotFoundException)
        {
            return true;
        }

        bool failed = HasError(connection) != 0;
        Disconnect(connection);
        return !failed;
    }

    [LibraryImport("libxcb.so.1", EntryPoint = "xcb_connect", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Connect(string? display, nint screen);

    [LibraryImport("libxcb.so.1", EntryPoint = "xcb_connection_has_error")]
    private static partial int HasError(nint connection);

    [LibraryImport("libxcb.so.1", EntryPoint = "xcb_disconnect")]
    private static partial void Disconnect(nint connection);
}

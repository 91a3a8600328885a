using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>
/// Makes sure that the X server takes a client before the window library tries, since after a failure there the process can
/// only end. A server that is there but turns clients away is given a few more tries.
/// </summary>
/// <remarks>
/// An X server that loses its last client starts afresh, and drops the clients that come meanwhile. The check stays connected
/// until the window library has its own connection: leaving at once, it would be that last client, just before the window
/// library comes.
/// </remarks>
internal static partial class DisplayCheck
{
    private const int Tries = 5;

    /// <summary>The wait after the first failed try, doubled after each one after it.</summary>
    private static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(0.25);

    /// <summary>Returns once the display takes clients, with one of them, which keeps the server from starting afresh until disposed.</summary>
    /// <exception cref="StartException">No display takes a client, or the one there still does not after a few tries.</exception>
    public static IDisposable WaitForDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return new Hold(0);

        var wait = FirstWait;
        for (int tried = 1; ; tried++)
        {
            if (TakesClients() is { } hold)
                return hold;

            var failure = WindowFailure.OfDisplay(WindowFailure.Display);
            if (!failure.MayPass || tried == Tries)
                throw new StartException(failure.Reason);

            Log.Info($"No window at try {tried}: {failure.Reason} Trying again.");
            Thread.Sleep(wait);
            wait *= 2;
        }
    }

    /// <summary>
    /// A client that stays, once the server has taken another beside it, which the window library will need. Null if it did not
    /// take them; a hold of nothing where that cannot be told, so that the window library has its say.
    /// </summary>
    private static Hold? TakesClients()
    {
        // The protocol's own library, unlike the one on top of it, prints nothing when the server turns a client away.
        Hold held;
        try
        {
            held = new Hold(Connect(null, 0));
        }
        catch (DllNotFoundException)
        {
            return new Hold(0);
        }

        using var other = new Hold(Connect(null, 0));
        if (!held.HasFailed && !other.HasFailed)
            return held;

        held.Dispose();
        return null;
    }

    /// <summary>A connection to the server, or none.</summary>
    private sealed class Hold(nint connection) : IDisposable
    {
        private nint connection = connection;

        public bool HasFailed => connection != 0 && HasError(connection) != 0;

        public void Dispose()
        {
            if (connection != 0)
                Disconnect(connection);

            connection = 0;
        }
    }

    [LibraryImport("libxcb.so.1", EntryPoint = "xcb_connect", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Connect(string? display, nint screen);

    [LibraryImport("libxcb.so.1", EntryPoint = "xcb_connection_has_error")]
    private static partial int HasError(nint connection);

    [LibraryImport("libxcb.so.1", EntryPoint = "xcb_disconnect")]
    private static partial void Disconnect(nint connection);
}

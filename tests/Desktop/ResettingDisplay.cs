using System.Net.Sockets;

namespace Orchavel.Tests;

/// <summary>
/// A display in front of a <see cref="VirtualDisplay"/> that behaves as an X server does when it starts afresh after its last
/// client has left: for a moment, it drops each client that comes.
/// </summary>
public sealed class ResettingDisplay : IDisposable
{
    private const string Sockets = "/tmp/.X11-unix";

    /// <summary>Long enough for a client that comes right after another has left to meet it.</summary>
    private static readonly TimeSpan Resetting = TimeSpan.FromSeconds(0.5);

    private readonly VirtualDisplay server;
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly Lock gate = new();
    private readonly List<Socket> clients = [];
    private readonly int number;
    private DateTime lastLeft = DateTime.MinValue;

    public ResettingDisplay(WindowSize size, string? screenDirectory = null)
    {
        server = new VirtualDisplay(size, screenDirectory);
        number = Reserve();
        listener.Bind(new UnixDomainSocketEndPoint(SocketOf(number)));
        listener.Listen();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name => $":{number}";

    /// <summary>How many clients came while it was starting afresh.</summary>
    public int Dropped { get; private set; }

    public void Dispose()
    {
        listener.Dispose();
        lock (gate)
            clients.ForEach(client => client.Dispose());

        File.Delete(SocketOf(number));
        File.Delete(LockOf(number));
        server.Dispose();
    }

    private static string SocketOf(int display) => $"{Sockets}/X{display}";

    private static string LockOf(int display) => $"/tmp/.X{display}-lock";

    /// <summary>A display number that no server has, kept from them by a lock file as they keep theirs.</summary>
    private static int Reserve()
    {
        for (int display = 100; ; display++)
        {
            if (File.Exists(SocketOf(display)))
                continue;

            try
            {
                using var file = new StreamWriter(LockOf(display), new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write });
                file.Write($"{Environment.ProcessId,10}\n");
                return display;
            }
            catch (IOException)
            {
            }
        }
    }

    private void Serve()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = listener.Accept();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return;
            }

            lock (gate)
            {
                // A client that has hung up has left, whether or not its pump has noticed yet.
                foreach (var gone in clients.Where(HasHungUp).ToList())
                    Leave(gone);

                if (clients.Count == 0 && DateTime.UtcNow - lastLeft < Resetting)
                {
                    Dropped++;
                    client.Dispose();
                    continue;
                }

                var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                upstream.Connect(new UnixDomainSocketEndPoint(SocketOf(int.Parse(server.Name.TrimStart(':'), CultureInfo.InvariantCulture))));
                clients.Add(client);
                _ = PumpAsync(client, upstream);
                _ = PumpAsync(upstream, client);
            }
        }
    }

    private static bool HasHungUp(Socket client) => client.Poll(0, SelectMode.SelectRead) && client.Available == 0;

    private async Task PumpAsync(Socket from, Socket to)
    {
        try
        {
            await new NetworkStream(from).CopyToAsync(new NetworkStream(to));
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or SocketException)
        {
        }

        lock (gate)
        {
            Leave(from);
            Leave(to);
        }

        from.Dispose();
        to.Dispose();
    }

    private void Leave(Socket client)
    {
        if (clients.Remove(client) && clients.Count == 0)
            lastLeft = DateTime.UtcNow;
    }
}

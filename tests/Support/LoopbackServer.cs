using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orchavel.Tests;

/// <summary>A real HTTP server on this machine that records what it is asked and replies as a test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentQueue<Request> requests = [];
    private readonly ConcurrentQueue<HttpListenerContext> held = [];
    private readonly Uri root = UnusedUrl();

    public LoopbackServer(int status = 200, string body = "")
    {
        Reply = (status, body);
        listener.Prefixes.Add(root.ToString());
        listener.Start();
        Task.Run(ServeAsync);
    }

    /// <summary>What each request gets from now on; null leaves it unanswered until <see cref="Release"/>.</summary>
    public (int Status, string Body)? Reply { get; set; }

    /// <summary>In the order of arrival. A request is listed before it is answered.</summary>
    public List<Request> Requests => [.. requests];

    /// <summary>An address on this machine that refuses the connection.</summary>
    public static Uri UnusedUrl()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return new Uri($"http://{probe.LocalEndpoint}/");
    }

    public Uri Url(string path = "") => new(root, path);

    /// <summary>Answers the requests that have been held so far with the present <see cref="Reply"/>.</summary>
    public void Release()
    {
        while (Reply is { } reply && held.TryDequeue(out var context))
            Answer(context, reply);
    }

    public void Dispose() => listener.Abort();

    private static void Answer(HttpListenerContext context, (int Status, string Body) reply)
    {
        context.Response.StatusCode = reply.Status;
        context.Response.Close(Encoding.UTF8.GetBytes(reply.Body), willBlock: false);
    }

    // Ends with an exception when the listener is aborted.
    private async Task ServeAsync()
    {
        while (true)
        {
            var context = await listener.GetContextAsync();
            using var reader = new StreamReader(context.Request.InputStream);
            var (asked, reply) = (context.Request, Reply);
            requests.Enqueue(new Request(asked.HttpMethod, asked.RawUrl!, asked.ContentType, await reader.ReadToEndAsync()));
            if (reply is { } given)
                Answer(context, given);
            else
                held.Enqueue(context);
        }
    }

    public sealed record Request(string Method, string PathAndQuery, string? ContentType, string Body);
}

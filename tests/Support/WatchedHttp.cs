using System.Collections.Concurrent;

namespace Orchavel.Tests;

/// <summary>The real HTTP client, with its calls recorded so that a test can wait for their end instead of for some time.</summary>
public sealed class WatchedHttp : IHttp
{
    private readonly NetworkHttp network = new();
    private readonly ConcurrentQueue<(HttpCall Call, Task Delivery)> calls = [];

    /// <summary>Replaces the time-out of each call, for a server that never answers.</summary>
    public TimeSpan? Timeout { get; set; }

    public List<HttpCall> Calls => [.. calls.Select(entry => entry.Call)];

    public Task<HttpAnswer> SendAsync(HttpCall call)
    {
        // Completing the source runs the caller's continuations, so they too are over when the delivery is.
        var answer = new TaskCompletionSource<HttpAnswer>();
        var exchange = network.SendAsync(call with { Timeout = Timeout ?? call.Timeout });
        calls.Enqueue((call, exchange.ContinueWith(done => answer.SetResult(done.Result), TaskScheduler.Default)));
        return answer.Task;
    }

    /// <summary>Blocks until every call made so far has ended. The game sees the answers in its next frame.</summary>
    public void Settle() => Task.WaitAll(calls.Select(entry => entry.Delivery));
}

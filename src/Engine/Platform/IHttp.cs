namespace Orchavel.Engine;

public interface IHttp
{
    /// <summary>Sends a request without blocking. Never throws: a failure is a response with <see cref="HttpAnswer.Error"/>.</summary>
    Task<HttpAnswer> SendAsync(HttpCall call);
}

public sealed record HttpCall(HttpMethod Method, Uri Url)
{
    public byte[]? Body { get; init; }

    public string? ContentType { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(100);
}

/// <param name="Status">The HTTP status, or 0 when no response came.</param>
/// <param name="Body">The response's text.</param>
/// <param name="Error">Why no response came. It never holds the address, which may carry a key.</param>
public sealed record HttpAnswer(int Status, string Body, string? Error = null)
{
    public bool IsSuccess => Status is >= 200 and < 300;
}

public static class HttpExtensions
{
    /// <summary>Sends a request and hands the answer to a callback on the main thread, never inside this call.</summary>
    public static void Send(this IHttp http, HttpCall call, Action<HttpAnswer> onAnswer)
    {
        var world = World.Current;
        http.SendAsync(call).ContinueWith(
            answer => world.Post(() => onAnswer(answer.Result)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}

using System.Net.Http.Headers;
using System.Text;

namespace Orchavel.Desktop;

/// <summary>HTTP through the framework's client, which is not even created until something is sent.</summary>
public sealed class NetworkHttp : IHttp
{
    private const int MaxAnswerBytes = 1 << 20;

    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes });

    // On a worker from the start: setting up the client and resolving a name would cost a frame.
    public Task<HttpAnswer> SendAsync(HttpCall call) => Task.Run(() => ExchangeAsync(call));

    private static async Task<HttpAnswer> ExchangeAsync(HttpCall call)
    {
        try
        {
            using var timeout = new CancellationTokenSource(call.Timeout);
            using var request = new HttpRequestMessage(call.Method, call.Url);
            if (call.Body is not null)
            {
                request.Content = new ByteArrayContent(call.Body);
                request.Content.Headers.ContentType = call.ContentType is null ? null : MediaTypeHeaderValue.Parse(call.ContentType);
            }

            using var response = await Client.Value.SendAsync(request, timeout.Token);
            return new HttpAnswer((int)response.StatusCode, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(timeout.Token)));
        }
        catch (OperationCanceledException)
        {
            return new HttpAnswer(0, "", "Request timeout");
        }
        catch (Exception exception)
        {
            // Only the kind of failure: an exception's own text may quote the address.
            return new HttpAnswer(0, "", (exception as HttpRequestException)?.HttpRequestError.ToString() ?? exception.GetType().Name);
        }
    }
}

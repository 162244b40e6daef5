/*
 * Runs a web request on a worker task and hands the result back to the game's thread. The
 * constructor starts Send at once; Send waits for the headers, Receive reads the body in chunks,
 * and one posted action then publishes status, body and error together. While the request runs,
 * the worker writes only m_Progress. One cancellation source serves both the time limit and
 * Dispose.
 */
using System.Text;

namespace Ombrel.Engine;

/// <summary>One web request. Its result appears at the start of a frame, on the game's thread; disposing cancels it.</summary>
public sealed class HttpCall : IPending, IDisposable
{
    private const int LargestBody = 256 << 20;

    /// <summary>
    /// The client's own timer is off because it is shared, while each call carries its own limit in
    /// m_Cancellation.
    /// </summary>
    private static readonly Lazy<HttpClient> s_Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource m_Cancellation;
    private volatile float m_Progress;

    internal HttpCall(Func<HttpRequestMessage> makeRequest, float timeout)
    {
        Application app = Application.Current;
        m_Cancellation = new CancellationTokenSource(TimeSpan.FromSeconds(timeout > 0f ? timeout : Http.DefaultTimeout));
        Transfer = Task.Run(async () =>
        {
            (int status, byte[] body, string? error) = await Send(makeRequest);
            // IsDone is set in the same posted action as the rest, so code on the game's thread
            // cannot see it true beside an old Body.
            app.Post(() => (StatusCode, Body, Error, IsDone) = (status, body, error, true));
        });
    }

    internal Task Transfer { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the request failed: no connection, a time-out or an error status.</summary>
    public string? Error { get; private set; }

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>How much of the answer has arrived, from 0 to 1.</summary>
    public float Progress => IsDone ? 1f : m_Progress;

    public void Dispose()
    {
        if (!IsDone) m_Cancellation.Cancel();
    }

    private async Task<(int Status, byte[] Body, string? Error)> Send(Func<HttpRequestMessage> makeRequest)
    {
        try
        {
            using HttpRequestMessage request = makeRequest();
            using HttpResponseMessage response = await s_Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, m_Cancellation.Token);
            int status = (int)response.StatusCode;
            // A status such as 404 keeps its number and body; only Error marks it as failed.
            return (status, await Receive(response.Content), response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception e)
        {
            // Failures in makeRequest, the connection or the reading end here with status 0 and an
            // empty body, so the call still completes.
            return (0, [], e is OperationCanceledException ? "Request timeout" : e.Message);
        }
    }

    private async Task<byte[]> Receive(HttpContent content)
    {
        await using Stream source = await content.ReadAsStreamAsync(m_Cancellation.Token);
        using var body = new MemoryStream();
        var chunk = new byte[16 << 10];
        while (await source.ReadAsync(chunk, m_Cancellation.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > LargestBody) throw new InvalidDataException("The answer is too large.");
            // Without a Content-Length the progress stays 0 until IsDone; 4 MB received of 16 MB
            // gives 0.25.
            if (content.Headers.ContentLength is > 0 and var length) m_Progress = (float)body.Length / length;
        }

        return body.ToArray();
    }
}

using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Ombrel.Engine;

/// <summary>Web requests that never block a frame or the exit. Wait for one with <c>yield return Wait.For(call)</c>.</summary>
public static class Http
{
    /// <summary>Real seconds for a whole request.</summary>
    public const float DefaultTimeout = 30f;

    public static HttpCall Get(string url, float timeout = DefaultTimeout) => new(() => new HttpRequestMessage(HttpMethod.Get, url), timeout);

    /// <summary>A post that is on its way when the run ends gets a brief moment to arrive.</summary>
    public static HttpCall Post(string url, string body, string contentType = "application/json", float timeout = DefaultTimeout) =>
        Application.Current.Service<Outbox>().Track(new(() => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } },
        }, timeout));

    public static HostLookup Resolve(string host) => new(host);

    private sealed class Outbox : IDisposable
    {
        private static readonly TimeSpan s_Grace = TimeSpan.FromMilliseconds(150);

        private readonly List<Task> m_Transfers = [];

        public HttpCall Track(HttpCall call)
        {
            m_Transfers.RemoveAll(transfer => transfer.IsCompleted);
            m_Transfers.Add(call.Transfer);
            return call;
        }

        public void Dispose() => Task.WhenAll(m_Transfers).Wait(s_Grace);
    }
}

/// <summary>A host name being resolved. Its result changes only between frames.</summary>
public sealed class HostLookup : IPending
{
    internal HostLookup(string host)
    {
        Application app = Application.Current;
        Task.Run(() => Dns.GetHostAddressesAsync(host)).ContinueWith(lookup => app.Post(() =>
        {
            Error = lookup.Exception?.GetBaseException().Message;
            Addresses = lookup.IsCompletedSuccessfully ? lookup.Result : [];
            IsDone = true;
        }));
    }

    public bool IsDone { get; private set; }

    /// <summary>Empty when the look-up failed.</summary>
    public IReadOnlyList<IPAddress> Addresses { get; private set; } = [];

    public string? Error { get; private set; }
}

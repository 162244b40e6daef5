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

    public static HttpCall Post(string url, string body, string contentType = "application/json", float timeout = DefaultTimeout) =>
        new(() => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } },
        }, timeout);

    public static HostLookup Resolve(string host) => new(host);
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

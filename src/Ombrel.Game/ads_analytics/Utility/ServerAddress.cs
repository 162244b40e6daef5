using System.Net;
using System.Net.Sockets;

namespace Ombrel;

/// <summary>Rewrites the analytics server's address so that its name is looked up once a run.</summary>
public static class ServerAddress
{
    public static string WithScheme(string url) =>
        url.StartsWith("http://", StringComparison.Ordinal) || url.StartsWith("https://", StringComparison.Ordinal) ? url : "http://" + url;

    /// <summary>Only a plain-HTTP host name is replaced: a certificate is checked against the name.</summary>
    public static bool NeedsResolving(Uri url) => url.Scheme == Uri.UriSchemeHttp && url.HostNameType == UriHostNameType.Dns;

    /// <summary>Scheme, address and port; the path and query are dropped.</summary>
    public static string WithAddress(Uri url, IPAddress address) =>
        address.AddressFamily == AddressFamily.InterNetworkV6 ? $"{url.Scheme}://[{address}]:{url.Port}" : $"{url.Scheme}://{address}:{url.Port}";
}

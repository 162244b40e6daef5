/*
 * Checks that the outcome of an HTTP call, good or bad, becomes visible only when the app steps a
 * frame. Four calls run against local endpoints: a found page, a missing one, a listener that
 * never answers and a port where nobody listens. The test waits in real time for the transfers
 * without stepping, then steps once and compares.
 */
using System.Net;
using System.Net.Sockets;

namespace Ombrel.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly TestApp m_App = new();

    public void Dispose() => m_App.Dispose();

    [Fact]
    public void AnAnswerOrAFailureArrivesOnlyBetweenFrames()
    {
        using var server = new LoopbackServer(path => path == "/hello" ? "你好" : null);
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // Listening without ever accepting lets a client connect but never get an answer, so only
        // the timeout can end that call.
        silent.Start();
        string closed = ClosedPort();

        // The text is the body of an answer or the reason of a failure; none where the system words it.
        (HttpCall Call, string Expected)[] cases =
        [
            (Http.Get(server.Url + "/hello"), "200 你好"),
            (Http.Get(server.Url + "/missing"), "404 HTTP 404 Not Found"),
            (Http.Get($"http://{silent.LocalEndpoint}/", timeout: 0.3f), "0 Request timeout"),
            (Http.Get(closed), "0"),
        ];

        foreach (var (call, _) in cases)
            Assert.True(SpinWait.SpinUntil(() => call.Transfer.IsCompleted, TimeSpan.FromMinutes(1)));
        // The transfers are complete, yet no frame has passed, so no call may report itself done.
        Assert.All(cases, each => Assert.False(each.Call.IsDone));

        m_App.Step();
        foreach (var (call, expected) in cases)
        {
            Assert.True(call.IsDone);
            Assert.Equal(1f, call.Progress);
            string seen = $"{call.StatusCode} {(call.Succeeded ? call.Text : call.Error)}";
            // An expectation with a space must match in full; a bare status such as "0" needs only
            // that prefix and some error text, since the system words the reason.
            Assert.True(expected.Contains(' ') ? seen == expected : seen.StartsWith(expected + " ") && call.Error is { Length: > 0 }, seen);
        }
    }

    private static string ClosedPort()
    {
        // Port 0 lets the system pick a free port, known once started; disposing the probe on
        // return leaves the address with no listener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }
}

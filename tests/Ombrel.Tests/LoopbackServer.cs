using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ombrel.Tests;

/// <summary>An HTTP server on a free loopback port that notes every request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener m_Listener = new();

    /// <param name="answer">The body for a path; null answers 404.</param>
    public LoopbackServer(Func<string, string?> answer)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://{probe.LocalEndpoint}";
        }

        m_Listener.Prefixes.Add(Url + "/");
        m_Listener.Start();
        _ = Serve(answer);
    }

    public string Url { get; }

    public ConcurrentQueue<(string Path, string Body, string? ContentType)> Requests { get; } = [];

    /// <summary>
    /// Runs frames, slowly enough for a real network, until the condition holds. What a network thread does is not bound to the
    /// frames, so it is given a minute of real time, which only a hang runs out, rather than a number of frames that a busy
    /// machine can run through first.
    /// </summary>
    public static void Await(Playtest game, Func<bool> condition)
    {
        game.App.MakeCurrent();
        if (!SpinWait.SpinUntil(() => condition() || Step(), TimeSpan.FromMinutes(1)) && !condition())
            throw game.Failure("A minute of frames passed in vain for an answer over the network.");

        bool Step()
        {
            Thread.Sleep(2);
            game.Step();
            return false;
        }
    }

    public int Count(string path) => Requests.Count(request => request.Path == path);

    public void Dispose() => m_Listener.Close();

    private async Task Serve(Func<string, string?> answer)
    {
        while (m_Listener.IsListening)
        {
            var context = await m_Listener.GetContextAsync().ConfigureAwait(false);
            using var reader = new StreamReader(context.Request.InputStream);
            var path = context.Request.RawUrl!;
            Requests.Enqueue((path, reader.ReadToEnd(), context.Request.ContentType));
            var body = answer(path);
            context.Response.StatusCode = body == null ? 404 : 200;
            context.Response.Close(Encoding.UTF8.GetBytes(body ?? ""), willBlock: true);
        }
    }
}

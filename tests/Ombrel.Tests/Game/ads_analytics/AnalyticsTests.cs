/*
 * Drives the analytics client against servers on the loopback interface and checks what goes over
 * the wire, what the read calls hand back and what happens when nobody answers. Start opens a
 * one-object scene whose DataAnalyticsManager points at the test's server; the tests call the
 * manager and then step the game, because requests end some frames after the call. The address
 * test needs no game and checks ServerAddress alone. The last test puts a bare TcpListener in
 * place of the scripted server, and IsOpen looks at its end of a connection after the game has
 * gone.
 */
using System.Net;
using System.Net.Sockets;

namespace Ombrel.Tests;

public class AnalyticsTests
{
    [Fact]
    public void RecordsArriveWithTheirExactBodiesUnderOneStoredUser()
    {
        using var server = new LoopbackServer(_ => "{}");
        using var game = Start(server);
        var user = DataAnalyticsManager.Instance.UserId;
        DataAnalyticsManager.RecordAdError(null);
        // A purchase for coins gives two key points, the plain name and the name with 金币 after it;
        // the empty pack name below gives none.
        DataAnalyticsManager.RecordProductPurchase("豌豆", byAd: false);
        DataAnalyticsManager.RecordPackPurchase("", byAd: true);
        DataAnalyticsManager.RecordTutorialWave(2);
        // The relaunch ends one session and begins another, hence login, logout and login under
        // the id read before it. With ad_error and three key points that makes the seven requests
        // awaited.
        game.Relaunch("Analytics");
        LoopbackServer.Await(game, () => server.Requests.Count >= 7);

        string[] expected =
        [
            Event("UserLogin", ""), Event("UserLogout", ""), Event("UserLogin", ""), Event("ad_error", "unknown"),
            KeyPoint("商品_豌豆"), KeyPoint("商品_豌豆_金币"), KeyPoint("关卡0_第2波"),
        ];
        Assert.Matches("^device_[0-9a-f]{32}$", user);
        // Both sides are sorted, since requests may arrive in another order than they were made.
        Assert.Equal(expected.Order(), server.Requests.Select(request => $"{request.Path} {request.Body}").Order());
        Assert.All(server.Requests, request => Assert.Equal("application/json", request.ContentType));

        string Event(string name, string value) =>
            $$"""/upload_event {"project_name":"Ombrel","user_id":"{{user}}","event_name":"{{name}}","value":"{{value}}"}""";
        string KeyPoint(string name) => $$"""/record_keypoint {"project_name":"Ombrel","user_id":"{{user}}","key_point_name":"{{name}}"}""";
    }

    [Fact]
    public void ReadCallsAnswerWithTheRecordOrWithNothing()
    {
        // The path matches only if the & in the project name went out as %26. Another path, such
        // as that of the projects list, gets null, which the caller must see as a null list.
        using var server = new LoopbackServer(path =>
            path == "/stats?project_name=a%26b" ? """{"stats":[{"event_name":"x","count":1},{"event_name":"x","count":4}]}""" : null);
        using var game = Start(server);
        List<string> answers = [];
        DataAnalyticsManager.Instance.SetProjectName("a&b");
        // The event x comes twice, with 1 and 4: the answer must be 4, not the sum 5.
        DataAnalyticsManager.Instance.GetProjectStats(stats => answers.Add($"x={stats?["x"]}"));
        DataAnalyticsManager.Instance.GetProjectsList(projects => answers.Add($"failed={projects == null}"));
        LoopbackServer.Await(game, () => answers.Count == 2);
        Assert.Equal(["failed=True", "x=4"], answers.Order());
    }

    /// <summary>
    /// A null result means that the url is left alone, as for https and for a host that is already
    /// an address. Otherwise the address takes the host's place, IPv6 in brackets, with the port
    /// spelled out (80 if none is given) and the path dropped.
    /// </summary>
    [Theory]
    [InlineData("example.test:5900/api", "10.0.0.7", "http://10.0.0.7:5900")]
    [InlineData("http://example.test", "::1", "http://[::1]:80")]
    [InlineData("https://example.test", "10.0.0.7", null)]
    [InlineData("http://10.1.1.1:5900", "10.0.0.7", null)]
    public void OnlyAPlainHostNameIsReplacedByItsAddress(string configured, string address, string? rewritten)
    {
        var url = new Uri(ServerAddress.WithScheme(configured));
        Assert.Equal(rewritten, ServerAddress.NeedsResolving(url) ? ServerAddress.WithAddress(url, IPAddress.Parse(address)) : null);
    }

    /// <summary>
    /// A refused connection is warned of once the network says so. A listener that is never asked to accept holds connections in
    /// its backlog and answers nothing: a second of frames passes without a word, and the game closes with the requests still
    /// open on the server, so that neither a frame nor the exit waited for their answer or their time-out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeadOrSilentServerStallsNeitherAFrameNorTheExit(bool answersConnections)
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Port 0 lets the system choose a port, so the url has to be read while the listener runs.
        var url = $"http://{silent.LocalEndpoint}";
        if (!answersConnections)
            silent.Stop();

        bool Warned(Playtest game) => game.Watch.Lines.Any(line => line.Contains("上传关键指令失败"));
        // The end of this block closes the game, so the checks after it see what the exit left
        // behind.
        using (var game = Start(url))
        {
            for (var wave = 1; wave <= 20; wave++)
                DataAnalyticsManager.RecordTutorialWave(wave);
            if (answersConnections)
                Assert.False(Warned(game.Wait(1f)));
            else
                LoopbackServer.Await(game, () => Warned(game));
        }

        if (answersConnections)
        {
            Assert.True(SpinWait.SpinUntil(silent.Pending, TimeSpan.FromMinutes(1)), "No request reached the silent server.");
            using Socket request = silent.AcceptSocket();
            Assert.True(IsOpen(request), "The exit waited until the requests to a silent server ended.");
        }
    }

    /// <summary>Whether the other end still holds the connection, once what it has sent is read.</summary>
    private static bool IsOpen(Socket socket)
    {
        var sent = new byte[4096];
        try
        {
            // A socket polls as readable both when bytes wait and when the other end has closed.
            // The request's bytes are read away first; a read of 0 then means closed, and nothing
            // left to read means still open.
            while (socket.Poll(0, SelectMode.SelectRead))
            {
                if (socket.Receive(sent) == 0)
                    return false;
            }

            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static Playtest Start(LoopbackServer server) => Start(server.Url);

    private static Playtest Start(string url) => Playtest.InScene("Analytics", new PlaytestOptions
    {
        ExtraContent = content => content.DeveloperScene("Analytics", "Made by a test.",
            () => new SceneObject("Client").Add<DataAnalyticsManager>(client => client.serverUrl = url)),
    });
}

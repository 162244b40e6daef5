namespace Ombrel.Tests;

/// <summary>A started application with an empty scene, for tests of rules and engine parts. Tests that click use <c>Playtest</c>.</summary>
public sealed class TestApp : IDisposable
{
    /// <param name="content">With none, the application has no scenes, templates or hooks; the tables are still there.</param>
    /// <param name="settings">With none, the stores are kept in memory. The seed and the wall clock are fixed unless given.</param>
    public TestApp(ContentCatalog? content = null, ApplicationSettings? settings = null)
    {
        settings ??= new ApplicationSettings();
        App = new Application(content, settings with
        {
            Seed = settings.Seed ?? 1,
            SimulatedStartTime = settings.SimulatedStartTime ?? new DateTime(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc),
        });
        Watch = new FaultWatch(App);
        App.Start();
    }

    public Application App { get; }

    public FaultWatch Watch { get; }

    /// <summary>All of the game's content, in a scene that <paramref name="build"/> fills.</summary>
    public static TestApp InScene(Action? build = null, ApplicationSettings? settings = null)
    {
        ContentCatalog content = OmbrelContent.Create();
        content.DeveloperScene("Test", "Made by a test.", build ?? (() => { }));
        return new TestApp(content, (settings ?? new ApplicationSettings()) with { Scene = "Test" });
    }

    /// <summary>One clean round is enough: steady allocation shows in every round, while warming up and other threads' collections do not.</summary>
    public static void AssertAllocatesNothing(Action round) => Assert.Contains(0, Enumerable.Range(0, 6).Select(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        round();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }));

    public TestApp Step(int frames = 1, float frameTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            App.Step(frameTime);
            Watch.ThrowIfFaulted();
        }

        return this;
    }

    public TestApp Run(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Fails when the condition does not come true within that many seconds of frames.</summary>
    public TestApp RunUntil(Func<bool> condition, float seconds = 30f)
    {
        App.MakeCurrent();
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < seconds * 60f, $"Still waiting after {seconds} s.");
            Step();
        }

        return this;
    }

    public void Dispose()
    {
        App.Dispose();
        Watch.ThrowIfFaulted();
    }
}

/*
 * Checks the life of scene objects, components and scenes: the order of callbacks, loading,
 * cloning, destruction, routines and timers, along with the runtime settings they run under. Each
 * test that needs the engine creates its own TestApp and steps it by frames or seconds, and the
 * static classes such as Scenes, Time and SceneObject act on the application that is current. The
 * small components at the end are probes: Recorder writes its callbacks into a Journal, Holder
 * carries references, listeners and a counter, and LastWill runs an action while it is being
 * destroyed.
 */
namespace Ombrel.Tests;

/// <summary>
/// xunit runs the classes of one collection one after another. The garbage collection counts read
/// below belong to the whole process, not to one test.
/// </summary>
[Collection(WholeProcess.Name)]
public class ObjectTests
{
    [Fact]
    public void StartUpAndUnloadTakeTheirStepsInOrder()
    {
        var steps = new Journal();
        var content = new ContentCatalog { FirstScene = "Skipped" };
        content.Scene("Skipped", () => steps.Add("skipped scene"));
        // Steps is assigned only after Add has returned, yet "create" is expected in this journal.
        // OnCreate must therefore wait until the scene's builder has finished, or it would write
        // into the Recorder's own empty journal.
        content.Scene("First", () => new SceneObject("a").Add<Recorder>().Steps = steps);
        content.Scene("Second", () => { });
        content.BeforeFirstScene(() =>
        {
            steps.Add($"before '{Scenes.ActiveName}'");
            Scenes.Loaded += name => steps.Add($"loaded {name}");
            // A load asked for here takes the place of FirstScene, which is why "skipped scene"
            // never shows up in the steps.
            Scenes.Load("First");
        });
        content.AfterFirstScene(() => steps.Add("after"));

        using var app = new TestApp(content);
        // The frame lasts exactly one fixed step of 0.02 s, so "fixed" is written once, ahead of
        // "frame" and "late".
        app.Step(frameTime: 0.02f);
        // The held load must give way to the plain Load that follows it: only "loaded Second" is
        // expected, and the builder of Skipped still does not run.
        Scenes.LoadAsync("Skipped")!.AllowActivation = false;
        Scenes.Load("Second");
        app.Step();

        Assert.Equal(
            ["before ''", "create", "enable", "loaded First", "after", "start", "fixed", "frame", "late", "disable", "destroy", "loaded Second"], steps);
        // The Recorder creates an object from its OnDestroy during the unload, and that object
        // must not leak into the next scene.
        Assert.Empty(SceneObject.Roots);
    }

    [Fact]
    public void AHeldLoadReportsItsProgressUpToReadyAndWaitsToBeLetIn()
    {
        var content = new ContentCatalog { FirstScene = "Menu" };
        content.Scene("Menu", () => { });
        content.Scene("Level", () => { });
        using var app = new TestApp(content);
        SceneLoad load = Scenes.LoadAsync("Level")!;
        load.AllowActivation = false;

        var seen = new List<float>();
        // Progress is read before each step, so the first value is 0; it then grows by 0.3 a frame
        // and stays at 0.9 while the load is held.
        for (var frame = 0; frame < 6; frame++, app.Step())
            seen.Add(load.Progress);
        Assert.Equal([0f, 0.3f, 0.6f, 0.9f, 0.9f, 0.9f], seen.Select(progress => MathF.Round(progress, 2)));
        Assert.Equal(("Menu", false), (Scenes.ActiveName, load.IsDone));

        load.AllowActivation = true;
        app.Step();
        Assert.Equal(("Level", true, 1f), (Scenes.ActiveName, load.IsDone, load.Progress));
    }

    [Fact]
    public void TheFixedStepCanChangeWhileTheGameRuns()
    {
        using var app = new TestApp();
        var steps = new SceneObject("counter").Add<Recorder>().Steps;
        // Counts the fixed steps of one span on its own by clearing the journal first. A span may
        // begin with some time left over from the last, hence the tolerance of one step: 1 / 0.02
        // = 50 and 1 / 0.005 = 200.
        int FixedStepsIn(float seconds)
        {
            steps.Clear();
            app.Run(seconds);
            return steps.Count(step => step == "fixed");
        }

        Assert.InRange(FixedStepsIn(1f), 49, 51);
        Time.FixedDelta = 0.005f;
        Assert.InRange(FixedStepsIn(1f), 199, 201);
        Time.Scale = 0f;
        Assert.Equal(0, FixedStepsIn(1f));
    }

    /// <summary>A young collection's pause grows with what it copies, and in a battle most of a second's allocations outlive it.</summary>
    [Fact]
    public void FramesCollectTheTwoYoungGenerationsAfterEveryMebibyteTheyAllocate()
    {
        using var app = new TestApp().Step();
        int before = GC.CollectionCount(1);
        // A hundred arrays of 64 KiB make 6.25 MiB, so about six collections are due and five are
        // demanded. Each array stays below the 85,000 bytes at which .NET moves to the large
        // object heap, so it counts as a young allocation.
        for (int frame = 0; frame < 100; frame++)
        {
            GC.KeepAlive(new byte[64 << 10]);
            app.Step();
        }

        // The upper end is open because the runtime may also collect of its own accord.
        Assert.InRange(GC.CollectionCount(1) - before, 5, int.MaxValue);
    }

    /// <summary>Every program of the game shares the runtime's settings; a misspelt one is ignored without a word.</summary>
    [Fact]
    public void TheCollectorMayCompactLargeObjectsThatAreMostlyGaps() =>
        Assert.Equal(5L, GC.GetConfigurationVariables()["GCConserveMem"]);

    /// <summary>The tests and the benchmark meet the runtime as a player's copy of the game does, which makes no code as it runs.</summary>
    [Fact]
    public void TheTestsAndThePlaytestToolRunWithTheGamesRuntimeSettings()
    {
        // The test platform adds settings of its own, which change nothing that the game does.
        static string[] SettingsOf(string program) =>
        [
            .. System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"{program}.runtimeconfig.json")))
                .RootElement.GetProperty("runtimeOptions").GetProperty("configProperties").EnumerateObject()
                .Where(setting => !setting.Name.StartsWith("MSTest.", StringComparison.Ordinal))
                .Select(setting => $"{setting.Name} = {setting.Value}").Order(StringComparer.Ordinal),
        ];

        Assert.False(System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported);
        // The settings are compared as sorted lines of name and value, so one that is missing,
        // added or changed in either program fails the test.
        Assert.Equal(SettingsOf("Ombrel.Desktop"), SettingsOf("Ombrel.Tests"));
        Assert.Equal(SettingsOf("Ombrel.Desktop"), SettingsOf("Ombrel.Playtest"));
    }

    [Fact]
    public void ACloneIsWiredToItselfAndSharesOnlyAssets()
    {
        using var app = new TestApp();
        SceneObject template = Template.Build("t", root =>
        {
            Holder holder = root.Add<Holder>(), inner = root.Child("inner", Vector3.One).Add<Holder>();
            // Link is a plain class inside a list, so the clone needs a Link of its own whose
            // Target points to the cloned inner holder.
            holder.Links = [new Link { Target = inner }];
            holder.Asset = new Journal();
            holder.Pressed.Wire(inner.Count);
            // The lambda captures inner, so cloning has to replace the captured reference too. The
            // two wired listeners then add 1 + 10 = 11 to the clone's inner holder and nothing to
            // the original's.
            holder.Pressed.Wire(() => inner.Hits += 10);
            holder.Pressed.Add(() => Assert.Fail("A run-time listener was cloned."));
        });

        Holder original = template.Require<Holder>(), clone = original.Clone(Vector3.UnitX, Quaternion.Identity);
        clone.Pressed.Invoke();

        Holder target = clone.Links[0].Target!;
        Assert.Same(clone.Transform, target.Transform.Parent);
        Assert.Equal((11, 0), (target.Hits, original.Links[0].Target!.Hits));
        // The clone stands at (1, 0, 0) and inner at (1, 1, 1) within it. Reading (2, 1, 1) shows
        // that OnCreate ran only after the clone had been placed.
        Assert.Equal(new Vector3(2, 1, 1), target.CreatedAt);
        Assert.Same(original.Asset, clone.Asset);
        // A template's components never receive OnCreate, so the position was never recorded.
        Assert.Null(original.CreatedAt);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndThenReadsAsNull()
    {
        using var app = new TestApp();
        SceneObject parent = new("parent"), late = new("late") { Tag = "Enemy" };
        Holder holder = parent.Child("child").Add<Holder>();
        parent.Destroy();
        late.Destroy(1f);
        // Destroy only marks the object, so until the frame ends the component still compares as
        // alive.
        Assert.False(holder == null);

        app.Step();
        // The variable still holds a reference, so == null is true only by the component's own
        // operator. The pattern "is null" looks at the bare reference, which is why Live has to
        // turn a destroyed component into a real null first.
        Assert.True(holder == null && holder.Live() is null && SceneObject.FindComponent<Holder>(true) is null);
        Assert.Same(late, SceneObject.FindWithTag("Enemy"));
        app.Run(1f);
        Assert.Null(SceneObject.FindWithTag("Enemy"));
    }

    [Fact]
    public void NothingSlipsThroughADestructionAndACloneMayLandInItsOriginal()
    {
        using var app = new TestApp();
        var steps = new Journal();
        SceneObject doomed = new("doomed"), child = doomed.Child("child"), guest = new("guest");
        // Outside a scene's builder OnCreate runs within Add, so the journal is handed over
        // through the callback, before "create" is written.
        guest.Add<Recorder>(recorder => recorder.Steps = steps);
        // The copy is placed inside the very object being copied. The count of 2, doomed and
        // child, shows that the copy does not contain itself.
        Assert.Equal(2, doomed.Clone(child.Transform).GetAllInChildren<Transform>().Count);

        // While doomed is being destroyed, child moves out of it and guest moves in. Neither move
        // may save an object: the journal shows guest disabled and destroyed, and both read as
        // null.
        child.Add<LastWill>().Act = () =>
        {
            child.Transform.SetParent(null);
            guest.Transform.SetParent(doomed.Transform);
        };
        doomed.DestroyNow();
        Assert.Equal(["create", "enable", "disable", "destroy"], steps);
        Assert.True(child == null && guest == null);
        // A child asked of a destroyed parent becomes a root instead of hanging from a dead
        // object.
        Assert.Contains(doomed.Child("orphan"), SceneObject.Roots);
    }

    [Fact]
    public void ARoutineOutlivesDisablingAndAPauseButNotDeactivation()
    {
        using var app = new TestApp();
        Holder holder = new SceneObject("a").Add<Holder>();
        // A routine runs up to its first yield at once, so the count is 1 before any frame has
        // passed.
        holder.StartRoutine(Steps());
        Assert.Equal(1, holder.Hits);

        (holder.Enabled, Time.Scale) = (false, 0f);
        // The wait in real seconds ends despite the pause and the disabled holder, giving 2; the
        // scaled wait that follows cannot end until Time.Scale is 1 again.
        app.Run(2f);
        Assert.Equal(2, holder.Hits);
        Time.Scale = 1f;
        app.Run(1f);
        Assert.Equal(3, holder.Hits);
        holder.Owner.SetActive(false);
        // Deactivation ended the routine for good, so activating the object again does not resume
        // it.
        holder.Owner.SetActive(true);
        app.Run(2f);
        Assert.Equal(3, holder.Hits);

        IEnumerator<Wait> Steps()
        {
            holder.Count();
            yield return Wait.RealSeconds(1f);
            while (true)
            {
                holder.Count();
                yield return Wait.Seconds(1f);
            }
        }
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCallback()
    {
        using var app = new TestApp();
        Holder holder = new SceneObject("a").Add<Holder>();
        holder.CallLater(() => throw new InvalidOperationException(), 0f);
        holder.CallRepeating(holder.Count, 0f, 0.5f);
        app.App.Step();
        Assert.Single(app.Watch.TakeFaults());
        app.Run(1f);
        // The repeating call fires in the first frame and then at 0.5 s and 1 s, which makes 3,
        // undisturbed by the exception beside it.
        Assert.Equal(3, holder.Hits);
    }

    [Fact]
    public void TwoApplicationsShareNothing()
    {
        var counter = new AppLocal<int>();
        using TestApp first = new(), second = new();
        // Stepping an application makes it current, so the static calls after it reach that
        // application's state. The first is visited twice and the second once, so any sharing
        // would show as a value above 1.
        foreach (TestApp app in new[] { first, second, first })
        {
            app.Step();
            counter.Value++;
            Prefs.Plain.SetInt("k", Prefs.Plain.GetInt("k") + 1);
            _ = new SceneObject("a");
        }

        second.App.MakeCurrent();
        Assert.Equal((1, 1, 1, 1), (counter.Value, Prefs.Plain.GetInt("k"), SceneObject.Roots.Count, Time.FrameCount));
    }

    /// <summary>
    /// The angles lie between 0 and 360 because EulerAngles reports them so: 350 has to come back
    /// as 350, not as -10.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 10)]
    [InlineData(350, 90, 0)]
    public void RotationsAreLeftHandedAndRoundTrip(float x, float y, float z)
    {
        Quaternion rotation = Quaternion.Euler(x, y, z);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), rotation.EulerAngles) < 0.01f);
        Assert.True(Quaternion.Angle(rotation, Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)) < 0.01f);
        Assert.True(Vector3.Distance(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward) < 1e-5f);
    }

    /// <summary>
    /// Being an IAsset makes a journal shared between an original and its clone instead of copied.
    /// </summary>
    private sealed class Journal : List<string>, IAsset;

    private sealed class Link
    {
        public Holder? Target;
    }

    private sealed class Holder : Component
    {
        public readonly Signal Pressed = new();
        public List<Link> Links = [];
        public IAsset? Asset;
        public int Hits;

        /// <summary>
        /// Null until OnCreate has run, which tells a live holder from one that belongs to a
        /// template.
        /// </summary>
        public Vector3? CreatedAt { get; private set; }

        public void Count() => Hits++;

        protected override void OnCreate() => CreatedAt = Transform.Position;
    }

    private sealed class Recorder : Component
    {
        public Journal Steps = [];

        protected override void OnCreate() => Steps.Add("create");

        protected override void OnEnable() => Steps.Add("enable");

        protected override void OnStart() => Steps.Add("start");

        protected override void OnFixedStep() => Steps.Add("fixed");

        protected override void OnFrame() => Steps.Add("frame");

        protected override void OnLateFrame() => Steps.Add("late");

        protected override void OnDisable() => Steps.Add("disable");

        protected override void OnDestroy()
        {
            Steps.Add("destroy");
            _ = new SceneObject("spawned during the unload");
        }
    }

    private sealed class LastWill : Component
    {
        public Action? Act;

        protected override void OnDestroy() => Act?.Invoke();
    }
}

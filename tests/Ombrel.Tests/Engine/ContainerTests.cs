/*
 * Checks three building blocks: looking up parts in a Container, sending typed events through it,
 * and Observable values. The nested Parts container registers a Ledger and a Rules part, and each
 * of them looks the other up from its own OnInit and keeps what it found. The tests then compare
 * those stored references, or a list of what listeners heard, with what is expected.
 */
namespace Ombrel.Tests;

public sealed class ContainerTests : IDisposable
{
    private readonly TestApp m_App = new();

    public void Dispose() => m_App.Dispose();

    [Fact]
    public void ALookUpIsByExactKeyAndWorksWhileTheContainerIsBuilt()
    {
        var parts = new Parts();
        parts.Assemble();

        // Ledger is registered before Rules and still finds it, so registration of both parts has
        // to be complete before either OnInit runs.
        Assert.Same(parts.Find<Rules>(), parts.Find<Ledger>()!.RulesSeenAtInit);
        Assert.Same(parts.Find<Ledger>(), parts.Find<Rules>()!.LedgerSeenAtInit);
        // Ledger derives from GameModel, but a part is found under the type it was registered as,
        // not under a base type.
        Assert.Null(parts.Find<GameModel>());
        Assert.Null(parts.Find<InitialisedPart>());
        Assert.Null(parts.Find<ContainerTests>());
    }

    [Fact]
    public void AnEventGoesToThoseListeningWhenItWasSentAndMayNest()
    {
        var parts = new Parts();
        var heard = new List<string>();
        Action<int> second = number => heard.Add($"second {number}");
        Action<int> late = number => heard.Add($"late {number}");
        parts.Listen<int>(number =>
        {
            heard.Add($"first {number}");
            if (number != 1) return;
            // Both changes are made while 1 is being delivered: "second" still hears 1 and "late"
            // does not, and they take effect with 2.
            parts.Unlisten(second);
            parts.Listen(late);
            // The nested send finishes before the outer one goes on, so "inner" is logged between
            // "first 1" and "second 1".
            parts.Send("inner");
        });
        parts.Listen(second);
        parts.Listen<string>(text => heard.Add(text));

        parts.Send(1);
        parts.Send(2);

        Assert.Equal(["first 1", "inner", "second 1", "first 2", "late 2"], heard);
    }

    [Fact]
    public void AnObservableFiresOnAChangeOfIdentityOnly()
    {
        var items = new List<int> { 1 };
        var value = new Observable<List<int>>(items);
        var heard = 0;
        using Subscription quiet = value.Listen(_ => heard++);
        Assert.Equal(0, heard);

        value.Value = items;
        Assert.Equal(0, heard);
        // A new list with equal contents is another object, so it counts as a change, while
        // assigning the same list again did not.
        value.Value = [1];
        Assert.Equal(1, heard);

        var now = 0;
        using Subscription eager = value.ListenNow(_ => now++);
        Assert.Equal(1, now);
    }

    private sealed class Parts : Container
    {
        public void Assemble() => Build();

        protected override void Init()
        {
            // The order matters to the look-up test: the part registered first is the one that
            // must find a later one.
            Register(new Ledger(this));
            Register(new Rules(this));
        }
    }

    private sealed class Ledger(Container owner) : GameModel
    {
        public Rules? RulesSeenAtInit;

        protected override void OnInit() => RulesSeenAtInit = owner.Find<Rules>();
    }

    private sealed class Rules(Container owner) : GameSystem
    {
        public Ledger? LedgerSeenAtInit;

        protected override void OnInit() => LedgerSeenAtInit = owner.Find<Ledger>();
    }
}

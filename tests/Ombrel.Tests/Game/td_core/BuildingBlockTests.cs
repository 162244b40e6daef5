/*
 * Checks the small parts the defence game is built from, each on its own: damage events, object
 * pools, income, weighted choice, ballistics and damage text. xUnit creates a new instance of the
 * class for each test case, so each runs with a fresh TestApp that Dispose closes afterwards.
 */
namespace Ombrel.Tests;

public sealed class BuildingBlockTests : IDisposable
{
    private readonly TestApp m_App = new();

    public void Dispose() => m_App.Dispose();

    [Fact]
    public void ALethalHitIsAnnouncedInOrderAndOnlyOnce()
    {
        var heard = new List<string>();
        var victim = new SceneObject("Victim").Add<DamageableBehaviour>(body => body.configuration = Sides.Health(Sides.Horde, 30f));
        victim.died += _ => heard.Add("died");
        victim.removed += _ => heard.Add("removed");
        DamageableListener listener = victim.Owner.Add<DamageableListener>();
        listener.healthChanged.Add(change => heard.Add($"{change.oldHealth}>{change.newHealth}"));
        listener.damaged.Add(_ => heard.Add("damaged"));
        listener.hit.Add(_ => heard.Add("hit"));

        // The blows are one from the victim's own side, one of zero damage, a lethal one and one
        // on the dead body. Only the lethal one may be heard, and its 50 damage stops at 0 health
        // instead of -20. Note that hit comes last, after removed.
        foreach ((float damage, SimpleAlignment side) in new[] { (50f, Sides.Horde), (0f, Sides.Garden), (50f, Sides.Garden), (50f, Sides.Garden) })
        {
            victim.TakeDamage(damage, Vector3.Zero, side);
        }

        Assert.Equal(["30>0", "damaged", "died", "0>0", "removed", "hit"], heard);
    }

    [Fact]
    public void APoolGrowsOneAtATimeRestoresCollidersAndRefusesADoubleReturn()
    {
        PoolManager pools = new SceneObject("Pools").Add<PoolManager>();
        SceneObject template = Template.Build("Crate", root =>
        {
            root.Add<Poolable>(pool => pool.initialPoolCapacity = 2);
            root.Child("Lid", Vector3.Up).Add<BoxCollider>();
        });
        SceneObject[] taken = [.. Enumerable.Range(0, 3).Select(_ => Poolable.TryGetPoolable(template))];
        // Three crates from a pool of two leave three children, so the pool grew by exactly one.
        Assert.Equal(3, pools.Transform.ChildCount);

        // The lid is changed in every respect that the pool has to put back before the crate is
        // handed out again.
        BoxCollider lid = taken[1].GetInChildren<BoxCollider>()!;
        (lid.Size, lid.IsTrigger, lid.Enabled, lid.Transform.LocalPosition) = (Vector3.One * 5f, true, false, Vector3.Zero);
        Poolable.TryPool(taken[0]);
        Poolable.TryPool(taken[1]);
        Assert.Throws<InvalidOperationException>(() => Poolable.TryPool(taken[1]));

        // The crate returned last comes out first, which makes it the one with the altered lid.
        Assert.Same(taken[1], Poolable.TryGetPoolable(template));
        Assert.Equal((Vector3.One, false, true, Vector3.Up), (lid.Size, lid.IsTrigger, lid.Enabled, lid.Transform.LocalPosition));
    }

    [Fact]
    public void AGainerPaysOnceATickAndDropsTheExcess()
    {
        var purse = new Currency(0);
        var gainer = new CurrencyGainer();
        gainer.Initialize(purse, addition: 25, rate: 2f);

        // A rate of 2 pays every 0.5 seconds. The third step reaches 0.6 and pays, and the extra
        // 0.1 is lost; had it been kept, the fifth step would reach 0.5 and pay too. The 9 second
        // step also pays only once.
        Assert.Equal([0, 0, 25, 25, 25, 50], new[] { 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 9f }.Select(step =>
        {
            gainer.Tick(step);
            return purse.currentCurrency;
        }).ToArray());
        Assert.False(purse.TryPurchase(51));
        Assert.True(purse.TryPurchase(50));
    }

    [Fact]
    public void AWeightedChoiceFollowsItsWeightsAndReportsAWrongSum()
    {
        int[] weights = [1, 0, 3];
        int[] picks = [.. Enumerable.Range(0, 2000).Select(_ => weights.WeightedSelectionIndex(4, weight => weight))];

        Assert.DoesNotContain(1, picks);
        // Index 2 has 3 of 4 parts, so about 1500 of 2000 picks. The margin of 100 is some five
        // standard deviations, which makes a chance failure very rare.
        Assert.InRange(picks.Count(pick => pick == 2), 1400, 1600);
        Assert.Throws<ArgumentException>(() => weights.WeightedSelection(0, weight => weight));
        Assert.Throws<ArgumentException>(() => weights.WeightedSelection(int.MaxValue, weight => weight));
    }

    [Theory]
    [InlineData(BallisticArcHeight.UseHigh, 2f)]
    [InlineData(BallisticArcHeight.PreferLow, -3f)]
    public void ALedLobMeetsItsMovingTarget(BallisticArcHeight arc, float height)
    {
        const float speed = 15f, gravity = 10f;
        Vector3 target = new(8f, height, 5f), velocity = new(-1f, 0f, 2f);
        Vector3 aim = Ballistics.CalculateBallisticLeadingTargetPointWithSpeed(Vector3.Zero, target, velocity, speed, arc, gravity, precision: 4);
        Vector3 launch = Ballistics.CalculateBallisticFireVectorFromVelocity(Vector3.Zero, aim, speed, arc, gravity);

        // Gravity leaves the horizontal speed alone, so horizontal distance over horizontal speed
        // gives the flight time.
        float time = aim.WithY(0f).Length() / launch.WithY(0f).Length();
        Assert.InRange(Vector3.Distance(launch * time - Vector3.Up * (gravity * time * time / 2f), target + velocity * time), 0f, 0.05f);
        // At speed 3 and gravity 10 a shot carries 0.9 units on level ground, so this target is
        // out of reach and the answer is a zero vector.
        Assert.Equal(Vector3.Zero, Ballistics.CalculateBallisticFireVectorFromVelocity(Vector3.Zero, target * 20f, speed / 5f, arc, gravity));
    }

    /// <summary>
    /// The form is chosen before rounding: 999.95 stays below the K form though it prints as 1000,
    /// and 9.99 keeps its decimal as 10.0.
    /// </summary>
    [Theory]
    [InlineData(1500f, "1.5K")]
    [InlineData(999.95f, "1000")]
    [InlineData(99.5f, "99.5")]
    [InlineData(9.99f, "10.0")]
    public void DamageNumbersStayShort(float damage, string text) => Assert.Equal(text, ActionGameFramework.DamageText.FormatDamageText(damage));
}

namespace Ombrel.Tests;

public class KillTests
{
    [Fact]
    public void AGameKilledWhileItBuysDrawsOrSettlesLeavesAWholeSave() => KillTrial.Run(firstSeed: 1, times: 3);
}

namespace Ombrel;

public sealed class PeaShooterAttackController : SingleShooterAttackController;

/// <summary>Slows what it hits, unless its template says otherwise.</summary>
public sealed class IceShooterAttackController : SingleShooterAttackController
{
    public IceShooterAttackController() => enableSlowdownOnHit = true;
}

/// <summary>Fires twice, unless its template says otherwise.</summary>
public sealed class DoubleShooterAttackController : SingleShooterAttackController
{
    public DoubleShooterAttackController() => shotsPerAttack = 2;
}

/// <summary>Always one shot, which always slows.</summary>
public sealed class SnowPeaAttackController : SingleShooterAttackController
{
    public SnowPeaAttackController() => enableSlowdownOnHit = true;

    protected override int GetShotsPerAttackRaw() => 1;

    protected override bool ShouldApplySlowdownOnHit() => true;
}

/// <summary>Always two shots, which never slow.</summary>
public sealed class DoublePeaAttackController : SingleShooterAttackController
{
    public DoublePeaAttackController() => shotsPerAttack = 2;

    protected override int GetShotsPerAttackRaw() => 2;

    protected override bool ShouldApplySlowdownOnHit() => false;
}

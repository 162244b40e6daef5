/*
 * Think runs CheckTargets first and then picks one behaviour: chase a visible target, follow the
 * AI path when there is no WaypointPath, search while the body is in firing mode, or walk the
 * route. Chase and Search both lead to EnterAttackModeState, which aims and punches using the
 * attack state inherited from HuntingAI.
 */
namespace VornTPS;

/// <summary>Chases what it sees, and punches it.</summary>
public sealed class ZombieAI : HuntingAI
{
    private const float FacingDistance = 2f, SearchTime = 10f;

    public override void CheckTargets()
    {
        Look(forgetsInEmptyView: true);
        Track(0f, Destination);
        if (DropFarTarget()) Log.Info("Current Target are null 4");
    }

    public override void EnterAttackModeState()
    {
        if (character is not { } body) return;
        if (!isCurrentTargetAttackable) ResetAttack();
        body.DoLookAt(Aim(body), LookTargetSpeed);
        SetFireMode(false);

        // Melee stays true while both shot inputs follow isAttacking, so the call also runs
        // between attacks, with the shot inputs off.
        body.DefaultUseOfAllItems(shot: isAttacking, shotDown: isAttacking, melee: true);
        if (isAttacking) CountAttackTime();
        else WaitToAttack();
    }

    protected override void Think(VornCharacterBrain body)
    {
        CheckTargets();
        if (currentTargetIsVisible && currentTarget is { } target) Chase(body, target);
        else if (WaypointPath == null) FollowAIPathState(closestWalkablePosition, isRunning);
        else if (body.FiringMode) Search(body);
        else WalkRoute(WaypointPath);
    }

    private void Chase(VornCharacterBrain body, Transform target)
    {
        FollowAIPathState(closestWalkablePosition, isRunning);
        if (distanceFromDestination < FacingDistance) body.DoLookAt(target.Position, LookTargetSpeed);
        if (distanceFromDestination < AttackAtDistance && isCurrentTargetAttackable) EnterAttackModeState();
        else SetFireMode(false);
    }

    private void Search(VornCharacterBrain body)
    {
        FollowAIPathState(closestWalkablePosition, isRunning);
        // Time without a visible target adds up here; past 10 seconds ResetAttack takes the place
        // of the attack step.
        if ((currentTimeToDisableFireMode += Time.Delta) > SearchTime) ResetAttack();
        else EnterAttackModeState();
        Aim(body);
    }
}

using TowerDefense;
using VornTPS;

namespace Ombrel.Playtesting;

/// <summary>The gun hand of a <see cref="Defender"/>: steps into the battle, turns the view by the mouse and fires from where she stands.</summary>
internal sealed class Marksman(Playtest game)
{
    private const float Range = 20f, EyeHeight = 1.5f, SecondsPerBurst = 3f;

    /// <summary>Each frame the mouse makes up part of the error, which is how a hand settles on a target too.</summary>
    private const float PixelsPerDegree = 10f, SteadyDegrees = 2.5f;

    private static bool IsSteppedIn => !Game.System<GameModeSystem>().IsTowerMode;

    public static IEnumerable<Agent> Enemies => SceneObject.FindComponents<Agent>().Where(enemy => !enemy.isDead);

    public static string DescribeEnemies() => string.Join(", ", Enemies.Select(enemy => $"{enemy.Name} {enemy.state} at {enemy.Transform.Position}"));

    public void StepOut()
    {
        if (IsSteppedIn) game.Press(Key.M).Wait(0.3f);
    }

    /// <summary>One burst at the nearest enemies, if any is in range.</summary>
    public void FireIfThreatened(Func<bool> until)
    {
        if (SceneObject.FindWithTag(BattleTags.Player)?.Get<VornCharacterController>() is not { } player || NearestTo(player) is not { } target) return;
        if (Game.Model<BulletModel>().BulletCount.Value == 0) return;

        if (!IsSteppedIn) game.Press(Key.M).Wait(0.3f);
        if (player.WeaponInUseRightHand == null) game.Press(Key.E).Wait(0.5f);
        if (SceneObject.FindComponent<TPSCameraController>() is not { } rig) return;

        float end = Time.Now + SecondsPerBurst;
        for (Agent? enemy = target; enemy != null && Time.Now < end && !until(); enemy = enemy.isDead ? NearestTo(player) : enemy)
        {
            if (TurnTowards(rig, enemy.position) < SteadyDegrees) game.Hold(MouseButton.Left, 0.1f);
        }
    }

    /// <summary>Balloons come first.</summary>
    private static Agent? NearestTo(Component player)
    {
        float DistanceTo(Agent enemy) => Vector3.Distance(enemy.Transform.Position, player.Transform.Position);
        bool IsHidden(Agent enemy) =>
            Physics.Linecast(player.Transform.Position + Vector3.Up * EyeHeight, enemy.position, out _, LayerMask.Of(Layers.Default), QueryTriggers.Ignore);
        return Enemies.Where(enemy => DistanceTo(enemy) <= Range && !IsHidden(enemy))
            .MinBy(enemy => (enemy.Owner.Layer != BattleLayers.FlyingEnemies, DistanceTo(enemy)));
    }

    /// <summary>Gives the degrees by which the aim was off.</summary>
    private float TurnTowards(TPSCameraController rig, Vector3 point)
    {
        Vector3 wanted = Quaternion.LookRotation(point - rig.mCamera!.Transform.Position).EulerAngles;
        var error = new Vector2(Maths.DeltaAngle(rig.rotytarget, wanted.Y), Maths.DeltaAngle(wanted.X, rig.rotxtarget));
        game.Look(error.X * PixelsPerDegree, error.Y * PixelsPerDegree);
        return error.Length();
    }
}

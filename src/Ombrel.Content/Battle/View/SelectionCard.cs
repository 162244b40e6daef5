namespace Ombrel.Content;

/// <summary>The dressing of the selected tower's card: it drops the lines that say nothing, and gets out of a placement's way.</summary>
public sealed class SelectionCard : Component
{
    public OpacityGroup Group = null!;
    public SceneObject DpsRow = null!;
    public SceneObject UpgradeNote = null!;

    protected override void OnStart()
    {
        Owner.Require<TowerUI>().shown += OnShown;
        GameUI.instance?.stateChanged += OnStateChanged;
    }

    protected override void OnDestroy() => GameUI.instance?.stateChanged -= OnStateChanged;

    // Plants run attacks of their own, which the level's figure does not count.
    private void OnShown(Tower tower)
    {
        float dps = tower.Get<RangedPlantController>()?.DamagePerSecond ?? tower.currentTowerLevel.Live()?.GetTowerDps() ?? 0f;
        Owner.Require<TowerUI>().towerInfoDisplay?.dps?.Text = FormattableString.Invariant($"{dps:F2}");
        DpsRow.SetActive(dps > 0f);
        UpgradeNote.SetActive(!tower.isAtMaxLevel);
    }

    // A selection outlasts the start of a placement, during which its card would cover cells and its buttons be refused.
    private void OnStateChanged(GameUI.State previous, GameUI.State current)
    {
        bool isUsable = current == GameUI.State.Normal;
        (Group.Alpha, Group.BlocksPointer) = (isUsable ? 1f : 0f, isUsable);
    }
}

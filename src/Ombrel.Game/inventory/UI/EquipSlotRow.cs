namespace Ombrel;

/// <summary>The slot views of one kind, as the loadout and inventory panels both build them.</summary>
/// <param name="kind">A <see cref="SlotKind"/>.</param>
/// <param name="tag">What the owning panel's log lines begin with.</param>
internal sealed class EquipSlotRow(int kind, string tag)
{
    private readonly CloneList m_Slots = [];

    public IEnumerable<EquipSlotUnifiedController> Views => m_Slots.Views<EquipSlotUnifiedController>();

    /// <summary>Shows the section and makes all its slots anew.</summary>
    public void Rebuild(SceneObject? section, Transform? parent, SceneObject? template)
    {
        section?.SetActive(true);
        if (section == null || parent == null || template == null)
        {
            var (field, label) = (SlotKind.Name(kind).ToLowerInvariant(), SlotKind.Label(kind));
            Log.Error(section == null
                ? $"{tag} {field}SlotContainer 为空，无法显示{label}slot面板"
                : $"{tag} {field}{(parent == null ? "EquipSlotsContainer" : "SlotTemplate")} 为空，无法刷新{label}装备槽位");
            return;
        }

        m_Slots.Clear();
        for (int index = 0; index < SlotKind.SlotCount(kind); index++)
        {
            if (m_Slots.Add(template, parent).Get<EquipSlotUnifiedController>() is not { } view)
            {
                Log.Error($"{tag} {SlotKind.Label(kind)}装备槽位 {index} 缺少 EquipSlotUnifiedController 组件");
                continue;
            }

            view.InitializeSlot(kind, index);
            view.RefreshSlotState();
        }
    }
}

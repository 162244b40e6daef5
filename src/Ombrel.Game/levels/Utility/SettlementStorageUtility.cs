namespace Ombrel;

/// <summary>A stored form of one settlement record.</summary>
public sealed class SettlementStorageUtility(IStorageUtility storage) : IUtility
{
    private readonly StoredRecord<SettlementData> m_Record = new(storage, "SettlementData", "结算数据");

    public void SaveSettlementData(SettlementData settlementData) =>
        Guarded.Run("[SettlementStorageUtility] 结算数据保存失败: ", () => m_Record.Save(settlementData));

    /// <summary>An empty record when none is stored or it cannot be read.</summary>
    public SettlementData LoadSettlementData() => Guarded.Get("[SettlementStorageUtility] 结算数据加载失败: ", m_Record.Load) ?? new SettlementData();
}

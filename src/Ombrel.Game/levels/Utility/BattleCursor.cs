namespace Ombrel;

/// <summary>The mouse cursor in a battle: the shooter's view takes it, but never from an open settlement.</summary>
public static class BattleCursor
{
    public static void SetLocked(bool locked)
    {
        locked &= !Game.Model<SettlementModel>().IsSettlementVisible.Value;
        (Cursor.Locked, Cursor.Visible) = (locked, !locked);
    }
}

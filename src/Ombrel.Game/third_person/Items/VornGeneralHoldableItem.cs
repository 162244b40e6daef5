/*
 * Turns a use into a pair of signals and leaves the effect to whoever listens. UseItem may run
 * again after each cooldown, but m_UseAnnounced lets OnUseItem through once until StopUseItem ends
 * the use with OnStopUsingItem.
 */
namespace VornTPS;

/// <summary>A hand item that does nothing but announce when its use begins and ends.</summary>
public sealed class VornGeneralHoldableItem : VornHoldableItem
{
    public bool DisableCharacterFireModeOnStopUsing;
    public Signal OnUseItem = new(), OnStopUsingItem = new();

    private bool m_UseAnnounced;

    public override void UseItem()
    {
        if (!CanUseItem) return;

        if (!m_UseAnnounced) OnUseItem.Invoke();
        m_UseAnnounced = true;
        base.UseItem();
    }

    public override void StopUseItem()
    {
        base.StopUseItem();
        if (!m_UseAnnounced) return;

        m_UseAnnounced = false;
        if (DisableCharacterFireModeOnStopUsing && TPSOwner != null) TPSOwner.FiringMode = false;
        OnStopUsingItem.Invoke();
    }
}

/*
 * Casts a ray along the barrel every frame and, while a wall is near, closes the gun's fire gate
 * and switches it to another wield position. OnStart remembers the gun's own position and hooks
 * both setters to the signals; OnFrame raises a signal only when the blocked state changes.
 */
namespace VornTPS;

/// <summary>Points a gun upwards, and holds its fire, while a wall is in the way of its barrel.</summary>
[StepOrder(5)]
public sealed class PreventGunClipping : Component
{
    /// <summary>The wield position that points upwards.</summary>
    public int ToUpDirectionWieldingID;
    public float RayDistance = 0.5f;
    public bool BlockGunFireOnPreventClipping = true;
    public LayerMask WallsLayer;
    public Signal OnPrevent = new(), OnStopPrevent = new();

    private Weapon? m_Gun;
    private Transform? m_Wield;
    private int m_StartWieldingID;

    public bool IsPreventing { get; private set; }

    public void SetPreventWieldingID() => m_Gun!.ItemWieldPositionID = ToUpDirectionWieldingID;

    public void SetNormalWieldingID() => m_Gun!.ItemWieldPositionID = m_StartWieldingID;

    protected override void OnStart()
    {
        m_Gun = Get<Weapon>();
        if (m_Gun == null) return;

        m_Gun.RefreshItemDependencies();
        (m_StartWieldingID, m_Wield) = (m_Gun.ItemWieldPositionID, m_Gun.WieldTransform);
        if (WallsLayer == LayerMask.None) WallsLayer = KitLayers.Solid;
        OnPrevent.Add(SetPreventWieldingID);
        OnStopPrevent.Add(SetNormalWieldingID);
    }

    protected override void OnFrame()
    {
        if (m_Wield == null || m_Gun?.WeaponRotationCenter?.Transform is not { } rig) return;

        float reach = Vector3.Distance(rig.Position, m_Wield.Position);
        // The ray starts behind the wield point, so that a wall the gun already pokes into is
        // still met. With a reach of 0.4 and a RayDistance of 0.5 it is 0.9 long and ends 0.5
        // ahead of that point.
        bool isBlocked = Physics.Raycast(m_Wield.Position - rig.Forward * reach, rig.Forward, out RayHit wall, RayDistance + reach, WallsLayer,
            QueryTriggers.Ignore)
            && !m_Gun.IsSelfHit(wall);
        // Repeated in every blocked frame, because UpdateFireGate opens the gate again once its
        // clock is full.
        if (isBlocked && BlockGunFireOnPreventClipping) m_Gun.CanUseItem = false;
        if (isBlocked == IsPreventing) return;

        IsPreventing = isBlocked;
        (isBlocked ? OnPrevent : OnStopPrevent).Invoke();
    }
}

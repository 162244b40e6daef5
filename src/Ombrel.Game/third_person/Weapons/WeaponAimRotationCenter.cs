/*
 * Holds the wield positions that items refer to by index, with a stored rest pose for each. The
 * name, transform and ID lists run in parallel, so they must change together. OnStart takes the
 * snapshot, and ReturnToStored moves a position back towards it.
 */
namespace VornTPS;

/// <summary>The places where hands hold raised items. Recoil knocks them away, and the gun brings them back to where they started.</summary>
public sealed class WeaponAimRotationCenter : Component
{
    public List<string> WeaponPositionName = [];
    public List<Transform> WeaponPositionTransform = [];
    public List<int> ID = [];

    private (Vector3 Position, Quaternion Rotation)[] m_Stored = [];

    /// <summary>The index of the last position.</summary>
    public int WeaponPositionsLengh => WeaponPositionTransform.Count - 1;

    /// <summary>
    /// Whatever pose the positions have now becomes their rest pose, so a call in the middle of a
    /// recoil would keep the kick.
    /// </summary>
    public void StoreLocalTransform() => m_Stored = [.. WeaponPositionTransform.Select(wield => (wield.LocalPosition, wield.LocalRotation))];

    /// <summary>Adds a wield transform under the first child.</summary>
    public Transform CreateWeaponPositionReference(string name)
    {
        Transform wield = (Transform.ChildCount > 0 ? Transform.Children[0] : Transform).Owner.Child(name).Transform;
        wield.LocalEulerAngles = new Vector3(0f, 11.383f, -94.913f);
        WeaponPositionName.Add(name);
        WeaponPositionTransform.Add(wield);
        // The new position has no rest pose until StoreLocalTransform runs; ReturnToStored passes
        // over it until then.
        UpdateSwitchID();
        return wield;
    }

    public void RemoveWeaponPositionReference(int index)
    {
        WeaponPositionTransform[index].Owner.Destroy();
        WeaponPositionTransform.RemoveAt(index);
        WeaponPositionName.RemoveAt(index);
        // Later positions move down by one: after removing 1, the former 2 answers to 1. The
        // snapshot is retaken below to match.
        UpdateSwitchID();
        StoreLocalTransform();
    }

    public void UpdateSwitchID()
    {
        ID = [.. Enumerable.Range(0, WeaponPositionTransform.Count)];
        foreach (int index in ID) WeaponPositionTransform[index].Owner.Name = WeaponPositionName[index];
    }

    internal void ReturnToStored(int index, float positionShare, float rotationShare)
    {
        if (index >= m_Stored.Length) return;

        Transform wield = WeaponPositionTransform[index];
        // The clamped share keeps a long frame from overshooting the rest pose.
        wield.LocalPosition = Vector3.LerpClamped(wield.LocalPosition, m_Stored[index].Position, positionShare);
        wield.LocalRotation = Quaternion.LerpClamped(wield.LocalRotation, m_Stored[index].Rotation, rotationShare);
    }

    protected override void OnStart() => StoreLocalTransform();
}

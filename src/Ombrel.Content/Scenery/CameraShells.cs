namespace Ombrel.Content;

/// <summary>
/// Keeps the shoulder camera out of crowns and eaves, which overhang the boxes that stop the player. A prop gets a collider of its true
/// shape when the camera first comes near, so that a battle played from above pays for none.
/// </summary>
internal sealed class CameraShells : Component
{
    /// <summary>More than the camera can swing round and the player can run between two looks.</summary>
    private const float Reach = 9f, LookPeriod = 0.1f;

    private readonly List<(MeshRenderer Prop, float Radius)> m_Waiting = [];

    public void Cover(SceneObject prop, float radius) => m_Waiting.Add((prop.Require<MeshRenderer>(), radius));

    protected override void OnStart() => CallRepeating(CoverNearProps, 0f, LookPeriod);

    private void CoverNearProps()
    {
        if (VornGameManager.PlayerController?.MyCamera is not { IsActiveAndEnabled: true } camera) return;

        for (int i = m_Waiting.Count - 1; i >= 0; i--)
        {
            (MeshRenderer prop, float radius) = m_Waiting[i];
            if (Vector2.Distance(prop.Transform.Position.XZ, camera.Transform.Position.XZ) > Reach + radius) continue;

            SceneObject shell = prop.Owner.Child("Camera Shell");
            shell.Layer = KitLayers.CameraShells;
            shell.Add(new MeshCollider { Mesh = prop.Mesh!.Coarse });
            m_Waiting.RemoveAt(i);
        }
    }
}

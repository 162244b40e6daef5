namespace Ombrel;

/// <summary>Draws a figure a second time in a glowing material, leaving its own materials alone.</summary>
public sealed class ExplodingRadishBoomMaterialApplier : Component
{
    public Material? boomMaterial;

    /// <summary>Where the material comes from when none is set.</summary>
    public string boomMaterialResourcePath = "Tower/explodingradish/RedParticle";

    private readonly List<SceneObject> m_Overlays = [];

    public void Apply(Animator? animator)
    {
        if (m_Overlays.Count > 0 || boomMaterial is not { } glow || animator == null) return;

        foreach (MeshRenderer part in animator.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(part => part.Mesh is not null))
        {
            SceneObject overlay = part.Owner.Child("__BoomOverlay");

            // A hair larger, so that the two surfaces do not flicker through each other.
            overlay.Transform.LocalScale = new Vector3(1.02f);
            overlay.Add<MeshRenderer>(copy => (copy.Mesh, copy.Material, copy.CastsShadow) = (part.Mesh, glow, part.CastsShadow));
            m_Overlays.Add(overlay);
        }
    }

    public void Restore()
    {
        foreach (SceneObject overlay in m_Overlays) overlay.Live()?.Destroy();
        m_Overlays.Clear();
    }

    protected override void OnCreate()
    {
        if (boomMaterialResourcePath != "") boomMaterial ??= Resources.Load<Material>(boomMaterialResourcePath);
    }
}

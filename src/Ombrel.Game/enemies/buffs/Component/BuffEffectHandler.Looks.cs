namespace Ombrel;

// What the effects do to the object's animation, tint and stun visuals.
public sealed partial class BuffEffectHandler
{
    private const string StunEffectName = "stunEffect";

    private Animator[] m_AllAnimators = [];
    private float[] m_AllAnimatorSpeeds = [];
    private SceneObject[]? m_StunEffectObjects;
    private SlowMaterialController? m_SlowMaterialController;
    private PoisonMaterialController? m_PoisonMaterialController;

    private SlowMaterialController? SlowLook => m_SlowMaterialController = m_SlowMaterialController.Live() ?? EnemyParts.Near<SlowMaterialController>(Owner);

    private bool IsSlowed => EnemyParts.Near<AgentSlower>(Owner) != null;

    private void FindLooks()
    {
        m_AllAnimators = [.. GetAllInChildren<Animator>(includeInactive: true)];
        m_AllAnimatorSpeeds = new float[m_AllAnimators.Length];
        (m_StunEffectObjects, m_SlowMaterialController, m_PoisonMaterialController) = (null, null, null);
    }

    private void SetAnimatedSpeed(float speed)
    {
        if (m_AllAnimators is [var first, ..] && first != null && first.HasParameter(SpeedParameter, ParameterKind.Float))
            first.SetFloat(SpeedParameter, speed);
    }

    private void HaltAnimators()
    {
        // A slow may end during the stun, so its pace is not kept; one that lasts sets it again by itself.
        bool isSlowed = IsSlowed;
        for (int i = 0; i < m_AllAnimators.Length; i++)
        {
            m_AllAnimatorSpeeds[i] = isSlowed ? 1f : m_AllAnimators[i].Speed;
            m_AllAnimators[i].Speed = 0f;
        }
    }

    private void ResumeAnimators()
    {
        for (int i = 0; i < m_AllAnimators.Length; i++) m_AllAnimators[i].Speed = m_AllAnimatorSpeeds[i];
    }

    private void ShowStun(bool on)
    {
        m_StunEffectObjects ??= [.. ObjectsNamed(StunEffectName, Transform)];
        foreach (SceneObject effect in m_StunEffectObjects)
        {
            if (effect == null) continue;

            effect.SetActive(on);
            foreach (ParticleEmitter emitter in effect.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            {
                if (on) emitter.Play();
                else emitter.Stop(clear: true);
            }
        }
    }

    private static IEnumerable<SceneObject> ObjectsNamed(string name, Transform root)
    {
        IEnumerable<SceneObject> below = root.Children.SelectMany(child => ObjectsNamed(name, child));
        return root.Owner.Name == name ? below.Prepend(root.Owner) : below;
    }

    /// <summary>Shows what is true now: the look that a poison covered up may have ended since.</summary>
    private void RefreshSlowLook()
    {
        if (m_HasPoisonEffect) return;

        if (m_HasFreezeEffect || IsSlowed) SlowLook?.ApplySlowVisual();
        else SlowLook?.ResetVisual();
    }

    private PoisonMaterialController? PoisonLook(bool create)
    {
        PoisonMaterialController? look = m_PoisonMaterialController.Live() ?? EnemyParts.Near<PoisonMaterialController>(Owner);
        if (look is null && create) look = (SlowLook?.Owner ?? Owner).Add<PoisonMaterialController>();
        if (look is { targetRenderers.Length: 0 })
        {
            SlowMaterialController? slow = SlowLook is { targetRenderers.Length: > 0 } dressed ? dressed : null;
            look.targetRenderers = slow?.targetRenderers ?? EnemyParts.BodyRenderers(Owner);
            if (slow != null && look.normalMaterials.Length == 0) look.normalMaterials = slow.normalMaterials;
        }
        return m_PoisonMaterialController = look;
    }
}

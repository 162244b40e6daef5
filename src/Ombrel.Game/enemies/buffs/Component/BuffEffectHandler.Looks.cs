namespace Ombrel;

// What the effects do to the object's animation, tint and stun visuals.
public sealed partial class BuffEffectHandler
{
    private const string StunEffectName = "stunEffect";

    // Found again for each life of a pooled enemy, into the same lists, so that a respawn costs no garbage.
    private readonly List<Animator> m_AllAnimators = [];
    private float[] m_AllAnimatorSpeeds = [];
    private readonly List<SceneObject> m_StunEffectObjects = [];
    private bool m_StunEffectsFound;
    private readonly List<ParticleEmitter> m_StunEmitters = [];
    private SlowMaterialController? m_SlowMaterialController;
    private PoisonMaterialController? m_PoisonMaterialController;

    private SlowMaterialController? SlowLook => m_SlowMaterialController = m_SlowMaterialController.Live() ?? EnemyParts.Near<SlowMaterialController>(Owner);

    private bool IsSlowed => EnemyParts.Near<AgentSlower>(Owner) != null;

    private void FindLooks()
    {
        m_AllAnimators.Clear();
        Owner.CollectInChildren(m_AllAnimators, includeInactive: true);
        if (m_AllAnimatorSpeeds.Length < m_AllAnimators.Count) m_AllAnimatorSpeeds = new float[m_AllAnimators.Count];
        else Array.Clear(m_AllAnimatorSpeeds);
        m_StunEffectObjects.Clear();
        (m_StunEffectsFound, m_SlowMaterialController, m_PoisonMaterialController) = (false, null, null);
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
        for (int i = 0; i < m_AllAnimators.Count; i++)
        {
            m_AllAnimatorSpeeds[i] = isSlowed ? 1f : m_AllAnimators[i].Speed;
            m_AllAnimators[i].Speed = 0f;
        }
    }

    private void ResumeAnimators()
    {
        for (int i = 0; i < m_AllAnimators.Count; i++) m_AllAnimators[i].Speed = m_AllAnimatorSpeeds[i];
    }

    private void ShowStun(bool on)
    {
        if (!m_StunEffectsFound)
        {
            CollectNamed(StunEffectName, Transform, m_StunEffectObjects);
            m_StunEffectsFound = true;
        }

        foreach (SceneObject effect in m_StunEffectObjects)
        {
            if (effect == null) continue;

            effect.SetActive(on);
            m_StunEmitters.Clear();
            effect.CollectInChildren(m_StunEmitters, includeInactive: true);
            foreach (ParticleEmitter emitter in m_StunEmitters)
            {
                if (on) emitter.Play();
                else emitter.Stop(clear: true);
            }
        }

        m_StunEmitters.Clear();
    }

    /// <summary>Appends the objects of that name, the root first and then its children, depth first.</summary>
    private static void CollectNamed(string name, Transform root, List<SceneObject> found)
    {
        if (root.Owner.Name == name) found.Add(root.Owner);
        IReadOnlyList<Transform> children = root.Children;
        for (int i = 0; i < children.Count; i++) CollectNamed(name, children[i], found);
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

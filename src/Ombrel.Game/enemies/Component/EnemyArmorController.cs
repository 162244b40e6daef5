namespace Ombrel;

/// <summary>An enemy's armour: takes damage before the body does, and comes off when its durability is gone.</summary>
public sealed class EnemyArmorController : Component
{
    /// <summary>The armour's node, in place of the one that its row names.</summary>
    public Transform? m_ArmorRootOverride;

    /// <summary>Colliders that exist only while the armour is on.</summary>
    public Collider?[] m_ArmorHitColliders = [];

    /// <summary>The heavier the piece that falls off, the less far it flies.</summary>
    public float droppedPieceMass = ArmorDropAndFade.DefaultMass;

    private EnemyArmorConfigData? m_Config;
    private float m_CurrentDurability;
    private DamageableBehaviour? m_BodyDamageable;
    private Transform? m_AttachNode;
    private EnemyHitFlash? m_HitFlash;

    public bool HasArmor => m_Config != null && m_CurrentDurability > 0f;

    public float CurrentDurability => m_CurrentDurability;

    public float MaxDurability => m_Config?.durability ?? 0f;

    /// <summary>Puts whole armour on, also after it has been broken.</summary>
    public void Initialize(EnemyArmorConfigData? config, DamageableBehaviour? bodyDamageable)
    {
        (m_Config, m_BodyDamageable) = (config, bodyDamageable);
        m_CurrentDurability = MaxDurability;
        if (m_ArmorRootOverride != null) m_AttachNode = m_ArmorRootOverride;
        else if (config is { attachNode.Length: > 0 }) m_AttachNode = Transform.Find(config.attachNode);
        RestoreArmorVisual();
        EnableArmorHitColliders();
    }

    /// <summary>True when the armour dealt with the hit, whether or not some of it reached the body.</summary>
    public bool TryApplyDamage(float damageValue, Vector3 damagePoint, IAlignmentProvider? alignment)
    {
        if (m_Config is null || m_BodyDamageable == null || m_CurrentDurability <= 0f) return false;

        if (m_CurrentDurability == m_Config.durability)
        {
            Log.Info($"[ArmorDebug] FirstHit: {Name}, ArmorDurability={m_CurrentDurability}, Damage={damageValue}");
        }

        float absorbed = Math.Clamp(damageValue, 0f, m_CurrentDurability);
        float toBody = m_Config.blockDamageToBody ? damageValue - absorbed : damageValue;
        m_CurrentDurability -= absorbed;
        if (absorbed > 0f && toBody <= 0f) (m_HitFlash ??= GetInChildren<EnemyHitFlash>(includeInactive: true))?.TriggerFlash();
        if (m_CurrentDurability <= 0f) BreakArmor(damagePoint);
        if (toBody > 0f) m_BodyDamageable.TakeDamage(toBody, damagePoint, alignment);
        return true;
    }

    /// <summary>Takes the armour off. A balloon just vanishes; anything else tumbles away.</summary>
    public void BreakArmor(Vector3 damagePoint)
    {
        DisableArmorHitColliders();
        SceneObject? piece = m_Config?.armorId == EnemyArmorHelper.BalloonArmorId ? null : MakePiece(damagePoint);
        if (piece != null && piece.Get<ArmorDropAndFade>() == null) piece.Add<ArmorDropAndFade>(drop => drop.mass = droppedPieceMass);
        m_AttachNode.Live()?.Owner.SetActive(false);
        m_CurrentDurability = 0f;
    }

    public void RestoreArmorVisual()
    {
        if (m_Config is null) return;

        if (m_AttachNode == null && m_Config.attachNode.Length > 0) m_AttachNode = Transform.Find(m_Config.attachNode);
        m_AttachNode.Live()?.Owner.SetActive(true);
    }

    public void EnableArmorHitColliders() => SwitchHitColliders(true);

    public void DisableArmorHitColliders() => SwitchHitColliders(false);

    private void SwitchHitColliders(bool on)
    {
        foreach (Collider? collider in m_ArmorHitColliders) collider.Live()?.Enabled = on;
    }

    private SceneObject? MakePiece(Vector3 damagePoint)
    {
        if (m_AttachNode == null)
        {
            return m_Config is { breakPrefab.Length: > 0 } ? Resources.Load<SceneObject>(m_Config.breakPrefab)?.Clone(damagePoint, Quaternion.Identity) : null;
        }

        SceneObject piece = m_AttachNode.Owner.Clone(m_AttachNode.Position, m_AttachNode.Rotation);
        piece.Transform.LocalScale = m_AttachNode.WorldScale;
        piece.SetActive(true);
        return piece;
    }
}

namespace Ombrel;

/// <summary>Lets the armour on its object be seen and heard wearing down: it rings, dents, shows its bar and breaks with a crash.</summary>
public sealed class ArmorWear : Component
{
    public MeshRenderer? look;

    /// <summary>From whole to nearly broken.</summary>
    public Mesh[] stages = [];

    /// <summary>Shown while the armour is damaged but still on.</summary>
    public SceneObject? bar;
    public SoundClip? hitSound, breakSound;

    /// <summary>Pooled effects for a new dent and for the break.</summary>
    public SceneObject? dentEffect, breakEffect;

    private EnemyArmorController m_Armor = null!;
    private DamageableBehaviour m_Body = null!;
    private EnemyFigure? m_Figure;
    private float m_Share;

    private Vector3 Centre => look?.Bounds.Center ?? Transform.Position;

    protected override void OnCreate() =>
        (m_Armor, m_Body, m_Figure) = (Owner.Require<EnemyArmorController>(), Owner.Require<DamageableBehaviour>(), GetInChildren<EnemyFigure>());

    // Below any real share, so that the armour of a new life counts as put on rather than as struck.
    protected override void OnEnable() => m_Share = -1f;

    protected override void OnLateFrame()
    {
        float share = m_Armor.HasArmor ? m_Armor.CurrentDurability / m_Armor.MaxDurability : 0f;
        bar?.SetActive(share is > 0f and < 1f && !m_Body.isDead);
        if (share == m_Share) return;

        bool dented = ShowStage(share);
        if (share < m_Share)
        {
            m_Figure?.Flinch();
            Sounds.PlayAt(share > 0f ? hitSound : breakSound, Centre, pitch: Rng.Range(0.9f, 1.1f));
            EnemyParts.ShowEffect(share <= 0f ? breakEffect : dented ? dentEffect : null, Centre);
        }
        m_Share = share;
    }

    /// <summary>True when that changed the look.</summary>
    private bool ShowStage(float share)
    {
        if (look is null || stages.Length == 0) return false;

        Mesh stage = stages[Math.Min((int)((1f - share) * stages.Length), stages.Length - 1)];
        bool changes = look.Mesh != stage;
        look.Mesh = stage;
        return changes;
    }
}

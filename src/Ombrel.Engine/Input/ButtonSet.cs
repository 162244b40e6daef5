namespace Ombrel.Engine;

/// <summary>Which of up to 128 buttons are held, and which changed in this frame.</summary>
internal struct ButtonSet
{
    private UInt128 m_Held;
    private UInt128 m_Changed;

    public readonly bool AnyHeld => m_Held != 0;

    public readonly bool AnyPressed => (m_Held & m_Changed) != 0;

    public readonly bool AnyChanged => m_Changed != 0;

    public readonly bool Held(int button) => (m_Held & Bit(button)) != 0;

    public readonly bool Pressed(int button) => (m_Held & m_Changed & Bit(button)) != 0;

    public readonly bool Released(int button) => (~m_Held & m_Changed & Bit(button)) != 0;

    public void BeginFrame() => m_Changed = 0;

    /// <summary>The same set with one button at rest and unchanged.</summary>
    public readonly ButtonSet Without(int button) => this with { m_Held = m_Held & ~Bit(button), m_Changed = m_Changed & ~Bit(button) };

    /// <summary>Refuses a second change of a button within one frame, which would hide the first.</summary>
    public bool TrySet(int button, bool down)
    {
        if (Held(button) == down) return true;
        if ((m_Changed & Bit(button)) != 0) return false;
        m_Held ^= Bit(button);
        m_Changed |= Bit(button);
        return true;
    }

    public void ReleaseAll()
    {
        m_Changed |= m_Held;
        m_Held = 0;
    }

    private static UInt128 Bit(int button) => UInt128.One << button;
}

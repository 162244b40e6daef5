namespace Ombrel.Engine;

public enum InputActionKind
{
    /// <summary>Performed when pressed.</summary>
    Button,

    /// <summary>Performed whenever its value changes to anything but zero.</summary>
    Value,

    /// <summary>A button that, unless its binding has an interaction, is performed by its release too.</summary>
    PassThrough,
}

/// <summary>Something the player does, whichever control does it. Of several controls, the one pushed furthest counts.</summary>
public sealed class InputAction
{
    private const float PressPoint = 0.5f;

    private readonly InputActions m_Owner;
    private readonly InputBinding[] m_Bindings;
    private InputBinding? m_PressedBy;
    private Vector2 m_Driven;
    private float m_HeldSeconds;
    private bool m_Performed;
    private bool m_AwaitsRelease;

    internal InputAction(ActionEntry entry, InputActions owner)
    {
        (Name, Kind, m_Owner) = (entry.Name, Enum.Parse<InputActionKind>(entry.Type, ignoreCase: true), owner);
        m_Bindings = [.. entry.Bindings.Select(binding => new InputBinding(binding))];
    }

    public event Action<InputAction>? Performed;

    /// <summary>Raised when the control is let go, or the map is disabled while it is down.</summary>
    public event Action<InputAction>? Cancelled;

    public string Name { get; }

    public InputActionKind Kind { get; }

    /// <summary>The value of a stick, a composite or a pointer.</summary>
    public Vector2 Vector { get; private set; }

    /// <summary>The value of a button or trigger, 0 to 1.</summary>
    public float Value => Vector.X;

    public bool IsPressed { get; private set; }

    /// <summary>Whether it was performed in this frame.</summary>
    public bool Triggered { get; private set; }

    /// <summary>For an on-screen control: holds the action at a value, from the next frame until it is driven back to zero.</summary>
    public void Drive(Vector2 value) => m_Driven = value;

    internal void Begin()
    {
        m_AwaitsRelease = Kind != InputActionKind.Value && Strongest(out _) != default;
        Update();
    }

    internal void End()
    {
        (Vector, m_Driven, Triggered) = (default, default, false);
        if (IsPressed) Release();
    }

    internal void Update()
    {
        var (before, value) = (Vector, Strongest(out var binding));
        m_AwaitsRelease &= value != default;
        Vector = m_AwaitsRelease ? default : value;
        Triggered = false;
        if (Kind == InputActionKind.Value ? Vector != default : Vector.Length() >= PressPoint)
        {
            Press(binding, Vector != before);
        }
        else if (IsPressed)
        {
            if (Kind == InputActionKind.PassThrough && m_PressedBy is not { HasInteraction: true }) Perform();
            Release();
        }
    }

    private void Press(InputBinding? binding, bool changed)
    {
        m_HeldSeconds = IsPressed ? m_HeldSeconds + Time.UnscaledDelta : 0f;
        (IsPressed, m_PressedBy) = (true, binding);
        if (Kind == InputActionKind.Value ? changed : !m_Performed && m_HeldSeconds >= (binding?.HoldSeconds ?? 0f)) Perform();
    }

    private void Perform()
    {
        m_Performed = Triggered = true;
        Raise(Performed);
    }

    private void Release()
    {
        IsPressed = m_Performed = false;
        Raise(Cancelled);
    }

    private void Raise(Action<InputAction>? callbacks)
    {
        try
        {
            callbacks?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private Vector2 Strongest(out InputBinding? source)
    {
        source = null;
        var strongest = m_Driven;
        foreach (var binding in m_Bindings)
        {
            var value = binding.BelongsTo(m_Owner.ActiveScheme) ? binding.Read() : default;
            if (value.LengthSquared() > strongest.LengthSquared()) (strongest, source) = (value, binding);
        }

        return strongest;
    }
}

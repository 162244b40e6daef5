namespace Ombrel;

/// <summary>Locks a panel's controls for a guided step, and gives each its own state back afterwards.</summary>
public sealed class ControlLock
{
    private readonly Dictionary<Control, bool> m_Remembered = new(ReferenceEqualityComparer.Instance);

    /// <summary>Leaves only <paramref name="allowed"/> usable among every control under <paramref name="root"/>, hidden ones included.</summary>
    public void AllowOnly(Control? allowed, SceneObject root) => AllowOnly(allowed, root.GetAllInChildren<Control>(includeInactive: true));

    /// <summary>Leaves only <paramref name="allowed"/> usable among these controls and those locked before.</summary>
    public void AllowOnly(Control? allowed, IEnumerable<Control?> controls)
    {
        foreach (var control in controls.OfType<Control>())
            m_Remembered.TryAdd(control, control.Interactable);
        foreach (var control in m_Remembered.Keys)
            control.Interactable = false;
        allowed?.Interactable = true;
    }

    public void Release()
    {
        foreach (var (control, wasInteractable) in m_Remembered)
            control.Interactable = wasInteractable;
        m_Remembered.Clear();
    }
}

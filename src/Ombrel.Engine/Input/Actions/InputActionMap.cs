namespace Ombrel.Engine;

/// <summary>Actions that are switched on and off together. While enabled they follow the devices at the start of each frame.</summary>
public sealed class InputActionMap
{
    private readonly InputAction[] m_Actions;
    private InputState? m_Devices;

    internal InputActionMap(string name, InputAction[] actions) => (Name, m_Actions) = (name, actions);

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => m_Actions;

    public bool Enabled => m_Devices is not null;

    /// <summary>Looks an action up by name; keep the result rather than asking every frame.</summary>
    public InputAction this[string action] =>
        Array.Find(m_Actions, candidate => candidate.Name == action) ?? throw new KeyNotFoundException($"'{Name}' has no action '{action}'.");

    /// <summary>Value actions take up their controls at once; a button that is already down counts from its next press.</summary>
    public void Enable()
    {
        if (Enabled) return;
        m_Devices = InputState.Current;
        m_Devices.Settled += Update;
        foreach (var action in m_Actions) action.Begin();
    }

    /// <summary>Cancels what is in progress; every action then reads zero.</summary>
    public void Disable()
    {
        if (m_Devices is null) return;
        m_Devices.Settled -= Update;
        m_Devices = null;
        foreach (var action in m_Actions) action.End();
    }

    private void Update()
    {
        foreach (var action in m_Actions)
        {
            if (Enabled) action.Update();
        }
    }
}

namespace VornTPS;

/// <summary>Reads the action map once a frame into the cache that <see cref="VornInput"/> hands out. Disabled, everything is at rest.</summary>
[StepOrder(-20)]
public sealed class VornInputManager : Component
{
    public const string ActionMapPath = "Input/VornTPSInputControlls";

    /// <summary>The action behind each of <see cref="VornInput.Buttons"/>, in its order.</summary>
    private static readonly string[] s_ButtonActions =
        ["Fire", "Aim", "Jump", "Run", "Punch", "Roll", "Crouch", "Prone", "Reload", "Pickup", "Interact", "Previous", "Next", "Open Inventory"];

    private static readonly AppLocal<bool> s_IsUsingGamepad = new();

    /// <summary>While set the action map is not read: the touch rig writes the cache.</summary>
    public bool BlockStandardInputs;
    public List<NamedControl<ButtonVirtual>> CustomTouchButton = [];
    public List<NamedControl<Touchfield>> CustomTouchfield = [];
    public List<NamedControl<JoystickVirtual>> CustomJoystickVirtual = [];
    public List<NamedControl<Key>> CustomButton = [];

    private InputActions? m_Inputs;
    private InputAction[] m_Buttons = [], m_Slots = [];
    private InputAction? m_Move, m_Look, m_MousePosition;

    public static bool IsUsingGamepad => s_IsUsingGamepad.Value;

    public bool IsBlockingDefaultInputs => BlockStandardInputs;

    public InputActions InputActions => m_Inputs ?? CreateActions();

    public Vector2 MousePosition => m_MousePosition?.Vector ?? default;

    internal float[] Axes { get; } = new float[4];

    internal bool[] Held { get; } = new bool[s_ButtonActions.Length];

    internal bool[] Pressed { get; } = new bool[s_ButtonActions.Length];

    /// <summary>Latches: each stays set from a release until the next press.</summary>
    internal bool[] Released { get; } = new bool[s_ButtonActions.Length];

    public void EnableBlockStandardInputs() => BlockStandardInputs = true;

    public void DisableBlockStandardInputs() => BlockStandardInputs = false;

    /// <summary>Whether the key of a quick slot, counted from 0, went down in this frame.</summary>
    public bool WasSlotPressed(int slot) => !BlockStandardInputs && slot < m_Slots.Length && m_Slots[slot].Triggered;

    public void ResetCachedInputState()
    {
        Array.Clear(Axes);
        Array.Clear(Held);
        Array.Clear(Pressed);
        Array.Clear(Released);
    }

    protected override void OnEnable()
    {
        InputActions.Enable();
        ResetCachedInputState();
    }

    protected override void OnDisable()
    {
        // In this order, because disabling the map releases what was held.
        m_Inputs?.Disable();
        ResetCachedInputState();
    }

    protected override void OnFrame()
    {
        s_IsUsingGamepad.Value = Input.GamepadUsedLast;
        if (BlockStandardInputs) return;

        for (int i = 0; i < m_Buttons.Length; i++)
        {
            Pressed[i] = m_Buttons[i].Triggered;
            Held[i] = m_Buttons[i].Value == 1f && i != (int)VornInput.Buttons.OpenInventory;
        }

        Vector2.Clamp(m_Move!.Vector, -Vector2.One, Vector2.One).CopyTo(Axes, (int)VornInput.Axis.MoveHorizontal);
        if (!VornGameManager.IsMobileControls) m_Look!.Vector.CopyTo(Axes, (int)VornInput.Axis.RotateHorizontal);
    }

    private static InputActions ReadActionMap()
    {
        try
        {
            return InputActions.FromJson(Resources.LoadText(ActionMapPath) ?? throw new FormatException("找不到文件"));
        }
        catch (Exception failure) when (failure is FormatException or System.Text.Json.JsonException or ArgumentException)
        {
            throw new FatalException($"按键表 {ActionMapPath}.json 无法读取：{failure.Message}", failure);
        }
    }

    private InputActions CreateActions()
    {
        m_Inputs = ReadActionMap();
        InputActionMap player = m_Inputs["Player"];
        (m_Move, m_Look, m_MousePosition) = (player["Move"], player["Look"], player["Mouse Position"]);
        m_Buttons = [.. s_ButtonActions.Select(name => player[name])];
        m_Slots = [.. Enumerable.Range(1, 10).Select(slot => player[$"Slot{slot}"])];
        foreach (int button in Enumerable.Range(0, (int)VornInput.Buttons.OpenInventory))
        {
            m_Buttons[button].Performed += _ => Released[button] = false;
            m_Buttons[button].Cancelled += _ => Released[button] = true;
        }

        if (IsActiveAndEnabled) m_Inputs.Enable();
        return m_Inputs;
    }
}

/// <summary>An extra control that is asked for by name.</summary>
public sealed class NamedControl<T>
{
    public string Name = "";
    public T? Control;
}

namespace Ombrel.Engine;

/// <summary>A switch that a click turns on or off.</summary>
public sealed class Toggle : Control, IPointerClick
{
    public Signal<bool> Changed = new();

    /// <summary>Shown while it is on.</summary>
    public SceneObject? OnMark;

    /// <summary>Like a tab: turning it on turns its exclusive siblings off, and a click never turns it off.</summary>
    public bool Exclusive;

    [Cloned] private bool m_IsOn;

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn == value)
                return;
            SetQuietly(value);
            if (value && Exclusive)
                TurnSiblingsOff();
            Changed.Invoke(value);
        }
    }

    /// <summary>Sets it without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool isOn)
    {
        m_IsOn = isOn;
        OnMark.Live()?.SetActive(isOn);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        Pointers.ControlUsed.Invoke(this);
        IsOn = Exclusive || !IsOn;
    }

    protected override void OnCreate() => SetQuietly(m_IsOn);

    private void TurnSiblingsOff()
    {
        foreach (var sibling in Transform.Parent?.Children.ToArray() ?? [])
            if (sibling.Owner.Get<Toggle>() is { Exclusive: true } other && other != this)
                other.IsOn = false;
    }
}

namespace Ombrel.Engine;

/// <summary>A value between two ends, set by pressing or dragging along its width. Locked, it serves as a gauge.</summary>
public sealed class Slider : Control, IDrag
{
    public Signal<float> Changed = new();
    public bool WholeNumbers;

    /// <summary>Filled as far as the value goes.</summary>
    public Image? FillImage;

    /// <summary>Anchored at the value's place along its parent.</summary>
    public UiRect? Handle;

    [Cloned] private float m_Value;

    public Slider() => (Feedback, GreyWhenLocked) = (0, false);

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get => Math.Clamp(m_Value, Min, MathF.Max(Min, Max));
        set
        {
            float before = Value;
            SetQuietly(value);
            if (Value != before)
                Changed.Invoke(Value);
        }
    }

    /// <summary>The value as a fraction of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float NormalizedValue { get => Max > Min ? (Value - Min) / (Max - Min) : 0; set => Value = float.Lerp(Min, Max, value); }

    /// <summary>Sets it without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        m_Value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var bounds = UiRect.Bounds;
        if (IsInteractable && bounds.Width > 0)
            NormalizedValue = (UiRect.ScreenToLocal(pointer.Position).X - bounds.Min.X) / bounds.Width;
    }

    protected override void OnLateFrame() => ShowValue();

    private void ShowValue()
    {
        if (FillImage != null)
            FillImage.FillAmount = NormalizedValue;
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(NormalizedValue, 0.5f);
    }
}

namespace Ombrel.Engine;

/// <summary>One line that the player types into while it is the selected control.</summary>
public sealed class TextField : Control
{
    public Signal<string> Changed = new();

    /// <summary>Raised by the enter key.</summary>
    public Signal<string> Submitted = new();

    /// <summary>Shows the text; aligned to the left.</summary>
    public Label? Label;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder;

    /// <summary>A child of the label, anchored to its left edge, that blinks behind the last letter.</summary>
    public Graphic? Caret;

    public int MaxLength = 40;

    [Cloned] private string m_Text = "";

    public TextField() => Feedback = 0;

    public bool IsFocused => Pointers.Selected == Owner && IsInteractable;

    public string Text
    {
        get => m_Text;
        set
        {
            string text = value.Length > MaxLength ? value[..MaxLength] : value;
            if (text != m_Text)
                Changed.Invoke(m_Text = text);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsFocused)
            return;
        Text += Input.Typed;
        if (Input.Pressed(Key.Backspace) && Text.Length > 0)
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        if (!Input.Pressed(Key.Enter))
            return;
        Pointers.Selected = null;
        Submitted.Invoke(Text);
    }

    protected override void OnLateFrame()
    {
        if (Placeholder != null)
            Placeholder.Enabled = Text.Length == 0;
        if (Label == null)
            return;
        (Label.RichText, Label.Text) = (false, Text);
        if (Caret == null)
            return;
        Caret.Enabled = IsFocused && Time.UnscaledNow % 1 < 0.6f;
        Caret.UiRect.AnchoredPosition = new Vector2(Label.TextSize.X + 2, 0);
    }
}

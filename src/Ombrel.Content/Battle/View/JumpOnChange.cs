/*
 * Compares the label with the text last seen once a frame, and restarts a scale tween on a
 * difference.
 */
namespace Ombrel.Content;

/// <summary>Makes its object jump whenever a label's text changes.</summary>
public sealed class JumpOnChange : Component
{
    public Label Watched = null!;

    private string? m_Text;

    protected override void OnLateFrame()
    {
        if (Watched.Text == m_Text) return;

        // The first text is only stored, so an opening figure causes no jump.
        if (!string.IsNullOrEmpty(m_Text))
        {
            // Ends a jump still under way, so that two tweens don't fight over the scale.
            Tween.KillAll(this);
            Transform.LocalScale = new Vector3(1.28f);
            Tween.Scale(Transform, 1f, 0.35f).Eased(Ease.OutBack).Unscaled().For(this);
        }
        m_Text = Watched.Text;
    }
}

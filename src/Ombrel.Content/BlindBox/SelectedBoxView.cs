/*
 * Follows the model's selected box id for as long as the component lives, and shows that box's
 * picture, rules and light colour with a short pop.
 */
namespace Ombrel.Content;

/// <summary>Puts the selected box on the draw screen's stage.</summary>
public sealed class SelectedBoxView : Component
{
    public Image Picture = null!;
    public Label Rules = null!;

    /// <summary>Take the box's colour, and keep their own opacity.</summary>
    public Image[] Lights = [];

    private BlindBoxConfig? m_Shown;

    protected override void OnCreate() => Game.Model<BlindBoxModel>().CurrentSelectedBoxId.ListenNow(Show).Until(this);

    private void Show(string boxId)
    {
        // An id without a config leaves the last box on show, and choosing the same box again does
        // not replay the pop.
        if (Game.Ask(new GetBlindBoxConfigQuery(boxId)) is not { } box || ReferenceEquals(box, m_Shown))
            return;
        m_Shown = box;
        Picture.Sprite = box.boxIcon ?? Icons.Chest;
        Rules.Text = box.winningRules;
        foreach (var light in Lights)
            light.Color = BoxModels.Of(box.type).Color.Lighter(0.25).WithAlpha(light.Alpha);

        // Stops a pop still running from the previous box, which would otherwise pull at the same
        // scale.
        Tween.KillAll(this);
        Picture.Transform.LocalScale = new Vector3(0.6f);
        Tween.Scale(Picture.Transform, 1, 0.35f).Eased(Ease.OutBack).For(this);
    }
}

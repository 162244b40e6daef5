namespace Ombrel.Content;

/// <summary>Lights a box's card while that box is the selected one.</summary>
public sealed class SelectedBoxMark : Component
{
    public SceneObject Mark = null!;
    public Label Caption = null!;

    protected override void OnStart()
    {
        var box = Owner.Require<BlindBoxCategoryItemUI>().Config;
        Caption.Text = box?.boxName ?? "";
        Game.Model<BlindBoxModel>().CurrentSelectedBoxId.ListenNow(id => Mark.SetActive(id == box?.boxId)).Until(this);
    }
}

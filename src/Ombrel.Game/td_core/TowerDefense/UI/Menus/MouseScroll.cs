namespace TowerDefense;

/// <summary>Scrolls the list on its object to the level button that was selected.</summary>
public class MouseScroll : Component
{
    /// <summary>The list's last child is empty room, and no button.</summary>
    public bool HasRightBuffer;

    public void SelectChild(LevelSelectButton button)
    {
        int buttons = button.Transform.Parent!.ChildCount - (HasRightBuffer ? 1 : 0);
        if (buttons > 1) Owner.Require<ScrollView>().NormalizedPosition = new Vector2(button.Transform.SiblingIndex / (buttons - 1f), 0f);
    }
}

/*
 * Builds its buttons once in OnStart, by cloning the prefab under the layout, and links them into
 * one left-right chain for the keys. Show and Hide play the camera clips around the page change.
 * The scroller is told about the trailing buffer, because it works out positions from the number
 * of children.
 */
namespace TowerDefense;

/// <summary>The page with one button for each level of the list.</summary>
public class LevelSelectScreen : SimpleMainMenuPage
{
    public LevelSelectButton? selectionPrefab;
    public LayoutGroup? layout;

    /// <summary>Empty room that stays after the last button.</summary>
    public Transform? rightBuffer;
    public Button? backButton;
    public MouseScroll? mouseScroll;
    public ClipPlayer? cameraAnimator;
    public string enterCameraAnim = "";
    public string exitCameraAnim = "";

    public override void Show()
    {
        base.Show();
        cameraAnimator.Live()?.Play(enterCameraAnim);

        // The arrow keys need a control to start from.
        Pointers.Selected = backButton?.Owner;
    }

    public override void Hide()
    {
        base.Hide();
        cameraAnimator.Live()?.Play(exitCameraAnim);
    }

    protected override void OnStart()
    {
        if (GameManager.instance is not { } manager || layout == null || selectionPrefab == null) return;

        // The chain begins at the back button; without one, the first level button has no left
        // neighbour.
        KeyNavigation? previous = backButton?.Owner.GetOrAdd<KeyNavigation>();
        foreach (LevelItem level in manager.levelList)
        {
            LevelSelectButton button = selectionPrefab.Clone(layout.Transform);
            button.Initialize(level, mouseScroll);
            button.Transform.LocalScale = Vector3.One;

            KeyNavigation navigation = button.Owner.GetOrAdd<KeyNavigation>();
            navigation.Selected.Add(button.OnSelect);
            navigation.Left = previous;
            // Links go both ways, so each new button also becomes the right neighbour of the one
            // before it.
            previous?.Right = navigation;
            previous = navigation;
        }
        // Must follow the loop, since the clones are added behind the buffer. With 5 buttons and
        // the buffer there are 6 children, so it moves to index 5.
        rightBuffer?.SiblingIndex = layout.Transform.ChildCount - 1;
        mouseScroll?.HasRightBuffer = rightBuffer != null;
    }
}

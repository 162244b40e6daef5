/*
 * Initialize fills the card and keeps the level that ButtonClicked later loads. When the card is
 * selected, it asks the scroller to bring it into view.
 */
namespace TowerDefense;

/// <summary>A level's card: its name, its description and its stars.</summary>
public class LevelSelectButton : Component
{
    public Label? titleDisplay;
    public Label? description;
    public Sprite? starAchieved;
    public Image[] stars = [];

    private MouseScroll? m_MouseScroll;
    private LevelItem? m_Item;

    public void Initialize(LevelItem item, MouseScroll? mouseScroll)
    {
        // Without a title label the card stays unset, and a click on it loads nothing.
        if (titleDisplay == null) return;

        (m_Item, m_MouseScroll) = (item, mouseScroll);
        titleDisplay.Text = item.name;
        description?.Text = item.description;
        // Take stops at the end of the array, so a count above the number of images does no harm.
        foreach (Image star in stars.Take(GameManager.instance?.GetStarsForLevel(item.id) ?? 0)) star.Sprite = starAchieved;
    }

    public void ButtonClicked()
    {
        if (m_Item is not null) Scenes.Load(m_Item.sceneName);
    }

    public void OnSelect() => m_MouseScroll.Live()?.SelectChild(this);

    protected override void OnDestroy() => Get<Button>()?.Clicked.Clear();
}

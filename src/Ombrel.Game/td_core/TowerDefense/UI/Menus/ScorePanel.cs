namespace TowerDefense;

/// <summary>A row of stars.</summary>
public class ScorePanel : Component
{
    public Image[] starImages = [];
    public Sprite? achievedStarSprite;

    /// <summary>Lights the first stars. None is ever put out again.</summary>
    public void SetStars(int score)
    {
        foreach (Image star in starImages.Take(score)) star.Sprite = achievedStarSprite;
    }
}

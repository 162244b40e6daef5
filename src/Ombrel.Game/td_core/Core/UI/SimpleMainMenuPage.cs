namespace Core;

public interface IMainMenuPage
{
    void Hide();

    void Show();
}

/// <summary>A menu page that appears and goes at once.</summary>
public class SimpleMainMenuPage : Component, IMainMenuPage
{
    /// <summary>Switched on and off; without one the page's object is.</summary>
    public Canvas? canvas;

    public virtual void Hide() => SetShown(false);

    public virtual void Show() => SetShown(true);

    protected void SetShown(bool isShown)
    {
        if (canvas != null) canvas.Enabled = isShown;
        else Owner.SetActive(isShown);
    }
}

namespace TowerDefense;

/// <summary>Lets a button open a link.</summary>
public class UrlOpen : Component
{
    public void OpenUrl(string url) => Application.Current.Settings.OpenLink?.Invoke(url);
}

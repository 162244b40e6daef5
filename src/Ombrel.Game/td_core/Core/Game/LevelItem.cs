namespace Core;

/// <summary>One entry of the level list.</summary>
public class LevelItem
{
    public string id = "";
    public string name = "";
    public string description = "";
    public string sceneName = "";
}

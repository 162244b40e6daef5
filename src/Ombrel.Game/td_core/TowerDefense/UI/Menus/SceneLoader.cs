namespace TowerDefense;

/// <summary>Scene changes for buttons to call. They are immediate, with no loading panel.</summary>
public class SceneLoader : Component
{
    public string sceneToLoadName = "LevelSelect";

    public void LoadScene() => Scenes.Load(sceneToLoadName);

    public void RestartCurrentScene() => Scenes.Load(Scenes.ActiveName);
}

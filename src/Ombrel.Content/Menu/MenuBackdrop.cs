namespace Ombrel.Content;

/// <summary>The living scene behind the main menu, with its camera.</summary>
public static class MenuBackdrop
{
    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 3, -10);
        camera.Add<Camera>();
        camera.Add<SoundListener>();
    }
}

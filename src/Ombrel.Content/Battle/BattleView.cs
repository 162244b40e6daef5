namespace Ombrel.Content;

/// <summary>The tower view: its camera, the placement grids, pointer input and the HUD.</summary>
public static class BattleView
{
    public static void Add(Battlefield field)
    {
        // TODO(GameUI): the input controller, a grid for each of field.Layout.Grids, the HUD, and the camera's rig, GameUI and input schemes.
        AddCamera(field.Layout);
    }

    /// <summary>A camera that looks down on the whole field from the south.</summary>
    public static Camera AddCamera(BattleLayout layout)
    {
        Camera camera = new SceneObject("TowerCamera") { Tag = Camera.MainTag }.Add<Camera>(view => view.FieldOfView = 40f);
        Quaternion tilt = Quaternion.Euler(52f, 0f, 0f);
        camera.Transform.SetPose(layout.Centre - tilt * Vector3.Forward * (layout.Bounds.Width * 0.8f), tilt);
        return camera;
    }
}

/*
 * Reads the yard's keys each frame to send the player to a station, tip the car over, or switch
 * the lodestone, automatic cover and drawn lines. The same frame step writes a status line, which
 * Describe picks from the state of the player, car and hunters. Player, Car, Lodestone, Lines and
 * State must be assigned before the first frame, as they are used without a null check.
 */
namespace Ombrel.Content;

/// <summary>The training yard's keys, and a line that says what is going on.</summary>
public sealed class YardTools : Component
{
    public static readonly Station[] Stations =
    [
        new(Key.F1, "汽车", new(-29.2f, 0f, -29f), 35f),
        new(Key.F2, "掩体", new(-15f, 0f, -29.2f), 0f),
        new(Key.F3, "僵尸", new(26f, 0f, 4f), 0f),
        new(Key.F4, "巡逻兵", new(28f, 0f, -18f), 0f),
        new(Key.F5, "尖刺与急救", new(3f, 0f, -33f), 0f),
        new(Key.F6, "火药桶", new(12.05f, 0f, -33f), 0f),
        new(Key.F7, "引力石", new(26.3f, 0f, -41f), 0f),
    ];

    public VornCharacterController Player = null!;
    public Car Car = null!;
    public GravitySphere Lodestone = null!;
    public Gizmos Lines = null!;
    public Label State = null!;

    /// <summary>
    /// Collected once at the start, so hunters that join the scene later do not affect the status
    /// line.
    /// </summary>
    private List<HuntingAI> m_Hunters = [];

    protected override void OnStart() => m_Hunters = [.. SceneObject.FindComponents<HuntingAI>()];

    protected override void OnFrame()
    {
        // Comes before the early return, so that the line stays current while the game is paused
        // or the player is dead.
        State.Text = Describe();
        if (VornPauseGame.IsPaused || Player.IsDead) return;

        // Outside a battle the game mode stays at the tower view, which frees the cursor.
        BattleCursor.SetLocked(!VornGameManager.IsMobileControls);
        foreach (Station station in Stations)
        {
            if (Input.Pressed(station.Key)) GoTo(station);
        }

        // From upright, a roll of 175 degrees leaves the car's up axis at about -0.996, which
        // Describe reports as overturned. The lift gives it room to turn.
        if (Input.Pressed(Key.T)) Car.Transform.SetPose(Car.Transform.Position + Vector3.Up * 1.5f, Car.Transform.Rotation * Quaternion.Euler(0f, 0f, 175f));
        if (Input.Pressed(Key.G)) Lodestone.Enabled = !Lodestone.Enabled;
        if (Input.Pressed(Key.V)) Player.Require<VornCoverController>().AutoMode ^= true;
        if (Input.Pressed(Key.H)) Lines.Enabled = !Lines.Enabled;
    }

    private string Describe()
    {
        // The first match wins, so the order is the priority. An up axis below 0.5 means a tilt of
        // more than 60 degrees.
        if (VornSlowmotion.Instance is { IsSlowing: true }) return "慢动作";
        if (Car.Transform.Up.Y < 0.5f) return "翻车了";
        if (Player.Get<DriveVehicles>() is { IsDriving: true, CurrentVehicle: { } driven })
        {
            return driven.ForwardSpeed switch { > 0.3f => "前进中", < -0.3f => "倒车中", _ => "已停稳" };
        }

        if (Player.Get<VornCoverController>() is { IsCovering: true } cover) return cover.OnWallEdge ? "掩体尽头" : "隐蔽中";
        if (m_Hunters.Exists(static hunter => hunter.Enabled && hunter.currentTargetIsVisible)) return "被发现了";
        return Player.CharacterHealth is { Health: >= 0f } health && health.Health < health.MaxHealth ? "受伤了" : "自由活动";
    }

    private void GoTo(Station station)
    {
        // Vehicle and cover are let go before the move, so that neither still holds her at the old
        // place. Nearby vehicles are searched for after it, because the result depends on where
        // she stands.
        Player.Require<DriveVehicles>().ExitVehicle();
        Player.Require<VornCoverController>().CurrentCoverTrigger = null;
        Player._GetUp();
        Player.CharacterHealth!.Health = Player.CharacterHealth.MaxHealth;
        (Player.Transform.Position, Player.rb!.Velocity) = (station.Position, Vector3.Zero);
        Player.DoLookAt(station.Position + Quaternion.Euler(0f, station.Yaw, 0f) * Vector3.Forward);
        Player.Require<DriveVehicles>().FindNearVehicles();

        VornCameraController view = Player.MyPivotCamera!;
        (view.rotY, view.rotytarget, view.rotxtarget) = (station.Yaw, station.Yaw, 6.5f);
    }

    public sealed record Station(Key Key, string Name, Vector3 Position, float Yaw);
}

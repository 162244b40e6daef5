/*
 * Puts up a row of four enemies from the pool and turns key presses into hits, kills and buffs for
 * those still alive. OnStart forms the first row and N replaces it; m_Line holds the row that both
 * work on. Start must be set before OnStart runs.
 */
namespace Ombrel.Content;

/// <summary>Marches one enemy of each kind past the camera, and does things to all of them at the press of a key.</summary>
internal sealed class HordeParade : Component
{
    private const float Spacing = 2.6f, StartLine = 3f, HitDamage = 50f;

    private static readonly string[] s_Kinds = ["zombieNormal_Lv3", "zombieRoadbBlock_Lv1", "zombieMetalBucket_Lv1", "zombieFly_Lv3"];

    /// <summary>The node that they head for.</summary>
    public Node? Start { get; set; }

    private readonly List<Agent> m_Line = [];

    protected override void OnStart() => FormLine();

    protected override void OnFrame()
    {
        // Comes before the loop because FormLine changes m_Line, which must not happen while it is
        // being enumerated. Other keys pressed in the same frame act on the new row.
        if (Input.Pressed(Key.N)) FormLine();
        if (Input.Pressed(Key.W)) ProvingTowers.Place(ProvingTower.Wall, new Vector3(0f, 0f, -1f));
        foreach (Agent enemy in m_Line.Where(enemy => !enemy.isDead))
        {
            if (Input.Pressed(Key.H)) EnemyArmorHelper.ApplyDamage(enemy.Owner, HitDamage, enemy.position, Sides.Garden);
            if (Input.Pressed(Key.K)) enemy.Kill();
            if (Input.Pressed(Key.S)) Game.Run(new AddBuffCommand(enemy.Owner, BuffType.Stun));
            if (Input.Pressed(Key.F)) Game.Run(new AddBuffCommand(enemy.Owner, BuffType.Freeze));
            if (Input.Pressed(Key.P)) Game.Run(new AddBuffCommand(enemy.Owner, BuffType.Poison));
        }
    }

    private void FormLine()
    {
        foreach (Agent enemy in m_Line) enemy.Remove();
        m_Line.Clear();
        foreach (string kind in s_Kinds)
        {
            EnemyConfigData config = Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig(kind)!;
            Agent enemy = Poolable.TryGetPoolable<Agent>(Resources.Require<SceneObject>(config.prefabName))!;
            // The number already in line gives the place: counts 0 to 3 yield x of -3.9, -1.3, 1.3
            // and 3.9, centred on the lane.
            enemy.Transform.SetPose(new Vector3((m_Line.Count - 1.5f) * Spacing, 0f, StartLine), Quaternion.Euler(0f, 180f, 0f));
            enemy.SetNode(Start);
            Game.Utility<EnemyConfigApplierManager>().ApplyConfig(enemy.Owner, config);
            // Of the four templates just the balloonist has this component; for the others both
            // lines do nothing.
            enemy.Get<BalloonZombieController>()?.Enabled = true;
            enemy.Get<BalloonZombieController>()?.ResetForReuse();
            enemy.Initialize();
            enemy.MoveToNode();
            m_Line.Add(enemy);
        }
    }
}

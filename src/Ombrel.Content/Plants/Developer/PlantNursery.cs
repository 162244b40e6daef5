/*
 * Builds a test lane where a developer cycles through the shop's plants and then the grafts, each
 * facing two enemies. Build places the shared services, the battlefield and a camera, and puts a
 * Gardener on the camera's object. The Gardener reads the keys each frame, and a change of plant
 * or level runs Replant, which clears the old plant, enemies and crate before it stands up new
 * ones. Place can also be called on its own, once the plant data and templates are there to be
 * found.
 */
namespace Ombrel.Content;

/// <summary>A developer scene that shows one plant at a time at work on the horde.</summary>
public sealed class PlantNursery : IContentPack
{
    /// <summary>
    /// The route runs towards falling x, past the plant at the origin. There are no grids, as Place
    /// stands its tower on none.
    /// </summary>
    private static readonly BattleLayout s_Lane = new()
    {
        Route = [new(14f, 0f, 0f), new(-12f, 0f, 0f), new(-30f, 0f, 0f)],
        Grids = [],
        PlayerStart = new(-20f, 0f, -10f),
        Bounds = new Rect(-38f, -16f, 58f, 32f),
    };

    /// <summary>A slatted box with darker rims, for the plants to defend.</summary>
    private static readonly Model s_Crate = new(b => b
        .Box((0, 0.5, 0), (0.94, 0.94, 0.94), Palette.Wood, 0.04)
        .Box((0, 0.07, 0), (1, 0.14, 1), Palette.Wood.Shaded(), 0.03).Box((0, 0.93, 0), (1, 0.14, 1), Palette.Wood.Shaded(), 0.03)
        .Box((0, 0.5, -0.49), (0.14, 0.86, 0.04), Palette.Wood.Shaded(), 0.02).Box((-0.49, 0.5, 0), (0.04, 0.86, 0.14), Palette.Wood.Shaded(), 0.02));

    public void Register(ContentCatalog content) => content.DeveloperScene("Dev_Plants",
        "Each plant and graft at work. N: next. V: change the view. L: level 1 or 7. K: kill it. H: hit the crate.", Build);

    /// <summary>Stands a plant on no grid, as it would be built by a player who owns it at that level.</summary>
    public static Tower Place(string plantId, Vector3 position, int level = 1)
    {
        // Written to the shared plant data, so the level outlasts this tower. An id that is not
        // found fails here.
        PlantRow.FindPlant(plantId, out _)!.CurrentLevel = level;
        Tower tower = Resources.Require<Tower>(PlantContent.TemplatePath(plantId)).Clone(position, Quaternion.Identity);
        tower.Initialize(null, IntVector2.zero);
        tower.maxAllowedLevel = level;
        // Plant levels count from 1 and tower levels from 0, so level 7 becomes index 6. The cap
        // is raised first, to the same level.
        tower.UpgradeTowerToLevel(level - 1);
        return tower;
    }

    private static void Build()
    {
        PersistentServices.Place();
        new SceneObject("BuffManager").Add<BuffManager>();
        Battlefield field = BattleScene.BuildField(s_Lane);
        BattleScenery.Add(field);
        // The Gardener shares the camera's object, so moving its own Transform moves the view.
        // Start is the node after the spawn node, because enemies are put down partway along the
        // lane.
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>(view => view.FieldOfView = 42f).Owner
            .Add<Gardener>(gardener => gardener.Start = field.SpawnNodes[0].GetNextNode());
    }

    private sealed class Gardener : Component
    {
        private static readonly (Vector3 From, Vector3 To)[] s_Views =
            [(new(3f, 13f, -10f), new(3f, 0.5f, 0f)), (new(-4f, 3f, -2.6f), new(3f, 1.3f, 0.6f)), (new(3.6f, 2.8f, -5.5f), new(1.2f, 1.4f, 0f))];

        public Node? Start;

        private readonly List<Agent> m_Enemies = [];
        private Tower? m_Plant;
        private TowerController? m_Crate;
        private Label m_Caption = null!;
        private int m_Index, m_View, m_Level = 1;

        protected override void OnStart()
        {
            Ui.Canvas("Hud").With(Ui.Label("txt_Specimen", TextStyle.Heading, out m_Caption).Size(1000, 70).At(Align.Top, 0, -24));
            Replant();
        }

        protected override void OnFrame()
        {
            if (Input.Pressed(Key.N)) m_Index++;
            if (Input.Pressed(Key.L)) m_Level = m_Level == 1 ? 7 : 1;
            // One test for both keys, so pressing N and L in the same frame replants once, with
            // both changes made.
            if (Input.Pressed(Key.N) || Input.Pressed(Key.L)) Replant();
            if (Input.Pressed(Key.K)) m_Plant.Live()?.Kill();
            if (Input.Pressed(Key.H)) m_Crate?.TakeDamage(100f);
            if (Input.Pressed(Key.V)) m_View++;

            (Vector3 from, Vector3 to) = s_Views[m_View % s_Views.Length];
            Transform.SetPose(from, Quaternion.LookRotation(to - from));
        }

        private void Replant()
        {
            m_Plant.Live()?.Sell();
            foreach (Agent enemy in m_Enemies) enemy.Remove();
            m_Enemies.Clear();

            List<PlantData> plants = Game.Model<ShopModel>().PlantDataList.Value;
            // Grafts follow the plants in one cycle. With 10 plants and 6 grafts, 12 gives graft
            // 2, 16 wraps to plant 0, and 3 asks for graft -7, which ElementAtOrDefault answers
            // with null, meaning a plain plant.
            int index = m_Index % (plants.Count + PlantGrafts.All.Length);
            PlantGrafts.Graft? graft = PlantGrafts.All.ElementAtOrDefault(index - plants.Count);
            PlantData plant = graft is null ? plants[index] : plants.Single(each => each.Id == graft.PlantId);
            // Place sets this too, but the radish does not go through Place, so its level is set
            // here.
            plant.CurrentLevel = m_Level;
            m_Plant = plant.Id == RadishAlly.PlantId ? Resources.Require<Tower>(RadishAlly.Path).Clone() : Place(plant.Id, Vector3.Zero, m_Level);
            // This has to follow placing, since a graft looks for components on the finished
            // tower, and it runs in the same call.
            graft?.Apply(m_Plant.Owner);
            m_Caption.Text = $"{graft?.Name ?? plant.Name} Lv{m_Level}";
            m_Crate?.Owner.Destroy();
            // A new crate each time, so damage from the H key does not carry over to the next
            // plant.
            m_Crate = StandCrate();
            Send("zombieNormal_Lv5", new Vector3(6.5f, 0f, 0f));
            Send("zombieMetalBucket_Lv1", new Vector3(7f, 0f, 1.2f));
        }

        private static TowerController StandCrate()
        {
            var crate = new SceneObject("Crate");
            crate.Transform.Position = new Vector3(-1f, 0f, 4.5f);
            s_Crate.AddTo(crate);
            crate.Add<DestroyPlayer>();
            return crate.Add<TowerController>();
        }

        private void Send(string enemyId, Vector3 position)
        {
            EnemyConfigData config = Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig(enemyId)!;
            // Taken through Poolable, and so given back with Remove in Replant. The configuration
            // is applied before Initialize, and the walk starts last, once the node is set.
            Agent enemy = Poolable.TryGetPoolable<Agent>(Resources.Require<SceneObject>(config.prefabName))!;
            enemy.Transform.SetPose(position, Quaternion.Euler(0f, -90f, 0f));
            enemy.SetNode(Start!);
            Game.Utility<EnemyConfigApplierManager>().ApplyConfig(enemy.Owner, config);
            enemy.Initialize();
            enemy.MoveToNode();
            m_Enemies.Add(enemy);
        }
    }
}

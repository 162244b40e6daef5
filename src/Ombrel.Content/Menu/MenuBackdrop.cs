/*
 * Builds the menu's backdrop in the open scene: a camera, a dressed garden and a cast of animated
 * figures. Nobody fights; each figure is put in its place and given an animator with a single
 * state, while the camera drifts. The plants stand by the cells of s_Garden, and the gardener and
 * the zombies have their positions written out. Act gives a figure its animator, Shamble wraps it
 * for the walking zombies, and Wear hangs armour on a bone.
 */
namespace Ombrel.Content;

/// <summary>The living scene behind the main menu, with its camera: the gardener and her plants hold the lane against the horde.</summary>
public static class MenuBackdrop
{
    private const float PlantScale = 1.25f, ZombieScale = 1.15f;

    /// <summary>
    /// AddGarden reads cells up to (2, 0) and (0, 1) of the first grid, so that must stay at least
    /// 3 by 2.
    /// </summary>
    private static readonly BattleLayout s_Garden = new()
    {
        Route = [new(5.6f, 0f, 19f), new(5.6f, 0f, 7f), new(2f, 0f, -1f), new(-3f, 0f, 6f), new(-6.8f, 0f, 10.5f)],
        RoadWidth = 3f,
        Grids = [new(new(-7.9f, 0f, -2f), 3, 2)],
        PlayerStart = new(-2.4f, 0f, 3.6f),
        Bounds = new Rect(-19f, -18f, 38f, 39f),
        Seed = 4,
    };

    /// <summary>The ground between the camera and the cast.</summary>
    private static readonly Rect s_Foreground = new(-10f, -22f, 20f, 32f);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { FieldOfView = 36f, NearClip = 1f });
        // Home and Focus are set before Add, because CameraDrift places the camera as soon as it
        // is created. In a 4:3 window it stands (16/9) / (4/3) = 1.33 times as far off.
        camera.Add(new CameraDrift { Home = new Vector3(0f, 3.3f, -15.5f), Focus = new Vector3(0f, 2.05f, 0f) });
        camera.Add<SoundListener>();
        BattleScenery.Dress(s_Garden, s_Foreground);

        var cast = new SceneObject("Cast");
        AddGarden(cast);
        AddHorde(cast);
    }

    private static void AddGarden(SceneObject cast)
    {
        GridPlot bed = s_Garden.Grids[0];
        Act(PlantModels.Sunmane.Place(cast, "Sunflower", bed.CellCentre(0, 0), 165, PlantScale), PlantClips.Sunflower(), 0.9f);
        Act(PlantModels.CobKnight.Place(cast, "Corn", bed.CellCentre(0, 1) + Vector3.UnitX * 0.45f, 150, PlantScale * 1.15), PlantClips.Corn(), 1.1f);
        Act(PlantModels.Dewdrop.Place(cast, "Frost", bed.CellCentre(1, 0), 130, PlantScale), PlantClips.Shooter(), 1.2f);
        Act(PlantModels.PeaScout.Place(cast, "Pea", bed.CellCentre(2, 0), 118, PlantScale), PlantClips.Shooter(), 1f);

        SceneObject gardener = GardenerModel.Figure.Place(cast, "Gardener", (-1.2, 0, 0.4), 135, 1.3);
        // The hat hangs on the head bone and so follows the idle clip.
        GardenerModel.Hat.Place(gardener.Transform.FindDeep(GardenerModel.Head)!.Owner, "Hat", GardenerModel.HatSeat);
        Act(gardener, new AnimatorGraph().State(GardenerClips.Idle()), 1f);
    }

    private static void AddHorde(SceneObject cast)
    {
        Shamble(ZombieModels.Sleepwalker.Place(cast, "Sleepwalker", (1.5, 0, -1.4), 238, ZombieScale), armLift: 0, 0.55f);

        SceneObject mender = Shamble(ZombieModels.RoadMender.Place(cast, "RoadMender", (3.7, 0, -0.4), 222, ZombieScale), armLift: 0, 0.48f);
        Wear(mender, ZombieShapes.Skeleton.ChestPath, (0, 0.3, 0.56), ZombieArmour.Barrier);

        SceneObject caretaker = Shamble(ZombieModels.Caretaker.Place(cast, "Caretaker", (2.9, 0, 3.2), 215, ZombieScale * 1.1), armLift: 60, 0.4f);
        Wear(caretaker, ZombieShapes.Skeleton.HeadPath, (0, 0.46, 0.04), ZombieArmour.Bucket);

        SceneObject aviator = ZombieModels.Aviator.Place(cast, "Aviator", (6.5, 1.9, 11), 205);
        aviator.Child("Balloon", new Vector3(0f, 1.15f, -0.1f)).Show(ZombieArmour.Balloon[0]);
        Act(aviator, new AnimatorGraph().State(ZombieClips.Dangle()), 1f);

        Shamble(ZombieModels.Sleepwalker.Place(cast, "Straggler", (6.5, 0, 6.2), 205, ZombieScale), armLift: 0, 0.62f);
    }

    private static SceneObject Shamble(SceneObject zombie, float armLift, float pace)
    {
        // The clip's cycle is 1 for all, so the pace alone sets the step: at 0.4 a cycle takes 1 /
        // 0.4 = 2.5, at 0.62 about 1.6.
        Act(zombie, new AnimatorGraph().State(ZombieClips.Shamble(new(Cycle: 1f, Sway: 8, ArmSwing: 14, armLift, Drop: 0f))), pace);
        return zombie;
    }

    /// <summary>
    /// The bone's path must exist on the model, and the offset is measured from that bone.
    /// </summary>
    private static void Wear(SceneObject zombie, string bone, Xyz at, Mesh[] armour) =>
        zombie.Transform.Find(bone)!.Owner.Child("Armour", at).Show(armour[0]);

    // Each keeps its own time, so that they never sway in step.
    private static void Act(SceneObject figure, AnimatorGraph graph, float pace) => figure.Add(new Animator { Graph = graph, Speed = pace });
}

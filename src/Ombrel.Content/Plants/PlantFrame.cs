namespace Ombrel.Content;

/// <summary>A <see cref="TowerFrame"/> with a plant in it: its animated figure, its range, its voice, and its cost and health from the level table.</summary>
internal sealed record PlantFrame(string Id, Model Model, Func<AnimatorGraph> Graph, string Description)
{
    /// <summary>Mostly from the plant's place, yet still heard from high above.</summary>
    public const float SoundBlend = 0.8f;

    private const float FigureScale = 1.25f, GrowthPerLevel = 0.015f;

    /// <summary>One level of the tower while it is built. <paramref name="Finder"/> is null for a plant without a range.</summary>
    public readonly record struct Level(SceneObject Root, SceneObject Figure, Targetter? Finder, float Range)
    {
        public SceneObject Bone(string name) => Figure.Transform.FindDeep(name)!.Owner;
    }

    public bool HitsFlying { get; init; }

    /// <summary>Whether it turns to its target.</summary>
    public bool Aims { get; init; }

    /// <summary>For a plant that cannot be built without a range, should the table give it none.</summary>
    public float DefaultRange { get; init; }

    public string? AttackSound { get; init; }

    public void Build(SceneObject root, Action<Level>? equip = null)
    {
        PlantUpgradeData first = Row(1);
        AnimatorGraph graph = Graph();
        var frame = new TowerFrame(Id, Model, first.InGameUpgradeCost)
        {
            Description = Description,
            Health = first.HP,
            HealthAtLevel = number => Row(number).HP,
            HitsFlying = HitsFlying,
            ModelScale = FigureScale,
            Height = 2.3f,
        };
        frame.Build(root, (level, number) =>
        {
            Level parts = AddFigure(level, number, graph);
            equip?.Invoke(parts);
        }).deathDestroyDelay = 1.15f;
        root.Add<PlantTowerHpApplier>(health => health.plantId = Id);
    }

    public static RandomAudioSource AddVoice(SceneObject owner, string sound)
    {
        RandomAudioSource voice = BattleKit.RandomSound(owner, sound);
        owner.Require<SoundSource>().SpatialBlend = SoundBlend;
        return voice;
    }

    private PlantUpgradeData Row(int level) =>
        PlantUpgradeTableLoaderUtility.GetPlantUpgrade(Id, level) ?? (level > 1 ? Row(level - 1) : new PlantUpgradeData());

    private Level AddFigure(SceneObject level, int number, AnimatorGraph graph)
    {
        SceneObject turret = level.Child("Turret"), wilting = level.Child("Wilting");
        SceneObject figure = Model.Place(turret, scale: FigureScale * (1f + GrowthPerLevel * (number - 1)));
        figure.Add<Animator>(animator => animator.Graph = graph);
        if (AttackSound is not null) AddVoice(level, AttackSound);

        float range = Row(number).AttackRange is > 0f and var listed ? listed : DefaultRange;
        Targetter? finder = range > 0f ? TowerFrame.AddTargetter(level, range, Aims ? turret.Transform : null) : null;
        if (finder is not null) TowerFrame.AddAttack<AttackAffector>(level, finder);

        // An enemy is found by its body; its head and its senses would treble the work of every range.
        finder?.attachedCollider?.SensesSolidsOnly = true;

        figure.Add<PlantFigure>(acting =>
        {
            acting.targetter = Aims ? finder : null;
            acting.deathEffect = Effects.Splash(wilting, Palette.Leaf, ParticleLook.Leaf).At((0, 0.9, 0), 1.5).OnDemand();
            acting.deathSound = wilting.Add<SoundSource>(source => (source.Clip, source.SpatialBlend) = (Sounds.Clip(Sfx.PlantDeath), SoundBlend));
        });
        return new Level(level, figure, finder, range);
    }
}

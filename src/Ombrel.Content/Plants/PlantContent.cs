/*
 * Registers a tower template and a shop icon for each plant by joining a model, an animator graph
 * and a controller. Plant does the common work: PlantFrame builds the tower, calling equip once
 * for each level's parts, and then the controller is added to the root and passed to configure.
 * Things that belong to one level, such as muzzle flashes, go in equip, and settings of the whole
 * tower in configure. The radish registers its own tower and gets just its icons here.
 */
namespace Ombrel.Content;

/// <summary>The plants' tower templates, under "Tower/" and their id without its prefix, and their icons for the shop and the cards.</summary>
public sealed class PlantContent : IContentPack
{
    /// <summary>
    /// Used both to register and to find a template, so the two cannot drift apart. The prefix is
    /// cut by length alone, and an id shorter than it throws.
    /// </summary>
    public static string TemplatePath(string plantId) => $"{PlantTowerTemplates.Folder}/{plantId[PlantTowerTemplates.PlantIdPrefix.Length..]}";

    public void Register(ContentCatalog content)
    {
        PlantShots.Register(content);
        RegisterShooters(content);
        RegisterThrowers(content);
        RegisterGuards(content);
        RadishAlly.Register(content);
        RegisterIcon(content, RadishAlly.PlantId, PlantModels.Radish);

        // The shooter's HUD falls back on this name.
        RegisterIcon(content, "炸裂萝卜", PlantModels.Radish);
    }

    private static void RegisterShooters(ContentCatalog content)
    {
        // The flash sits on the level's own muzzle bone, so each level has one. The tutorial
        // ripple goes on the tower, once.
        Plant<PeaShooterAttackController>(content,
            new("plant_peashooter", PlantModels.PeaScout, PlantClips.Shooter, "向地面的敌人发射豆子") { Aims = true, AttackSound = Sfx.PeaShot },
            level => Muzzle(level.Bone("ProjectilePoint"), "Desktop1", PlantShapes.Pea),
            shooter => AddTutorialEffect(Load(shooter, PlantShots.Pea).Owner));
        Plant<IceShooterAttackController>(content,
            new("plant_frostshooter", PlantModels.Dewdrop, PlantClips.Shooter, "冰露使敌人减速，可对空") { Aims = true, HitsFlying = true, AttackSound = Sfx.PeaShot },
            level =>
            {
                // Raises the pitch of the attack sound. The source is there because AttackSound is
                // set and PlantFrame adds the voice before it calls equip.
                level.Root.Require<SoundSource>().Pitch = 1.35f;
                Muzzle(level.Bone("ProjectilePoint"), "Desktop1", Palette.Ice);
            },
            shooter => Load(shooter, PlantShots.Dew).slowdownShowDebugLogs = false);

        // Its second shot comes later in the clip than the usual fallback would allow.
        Plant<DoubleShooterAttackController>(content,
            new("plant_doubleshooter", PlantModels.TwinPod, PlantClips.TwinShooter, "每次连发两颗豆子，可对空")
            { Aims = true, HitsFlying = true, AttackSound = Sfx.HeavyPeaShot },
            level =>
            {
                // Right is 1 and left is 2, the same order in which the attack clip fires its two
                // events.
                Muzzle(level.Bone("ProjectilePointRight"), "Desktop1", Palette.Lemon);
                Muzzle(level.Bone("ProjectilePointLeft"), "Desktop2", Palette.Lemon);
            },
            shooter => Load(shooter, PlantShots.Bean).fallbackFireDelay = 0.4f);

        // Made once at registration and shared by the levels' animators. Enumerable.Range starts
        // at 1 because gunner numbers do, while Index below counts from 0.
        AnimatorGraph[] crew = [.. Enumerable.Range(1, SuperShooterAttackController.GunnerCount).Select(PlantClips.Gunner)];
        Plant<SuperShooterAttackController>(content,
            new("plant_ultrapeashooter", PlantModels.PodBattery, PlantClips.Battery, "三名炮手齐射十二发，可对空")
            { Aims = true, HitsFlying = true, AttackSound = Sfx.HeavyPeaShot },
            level =>
            {
                foreach ((int index, AnimatorGraph graph) in crew.Index())
                {
                    Transform gunner = level.Figure.Transform.Find(PlantModels.GunnerPath(index + 1))!;
                    // This animator sits on the gunner's own bone, beneath the figure's animator,
                    // so the crew can fire while the body sways.
                    gunner.Owner.Add<Animator>(animator => animator.Graph = graph);
                    // Searched for under this gunner, since all three have a bone named Desktop.
                    Effects.MuzzleFlash(gunner.FindDeep("Desktop")!.Owner).OnDemand();
                }
            },
            shooter => Load(shooter, PlantShots.Gold).bulletSpeed = 20f);
    }

    private static void RegisterThrowers(ContentCatalog content)
    {
        // A stun as long as the throw's own cycle would hold an enemy for ever.
        Plant<CornThrowerAttackController>(content,
            new("plant_cornwarrior", PlantModels.CobKnight, PlantClips.Corn, "远远抛出玉米，砸晕敌人") { Aims = true, AttackSound = Sfx.Lob },
            configure: corn => (corn.projectilePrefab, corn.stunDuration) = (Resources.Require<SceneObject>(PlantShots.Cob), 0.8f));
        // The lower pitch acts on the level's attack sound, so it too relies on AttackSound being
        // set.
        Plant<DurianThrowerAttackController>(content,
            new("plant_durian", PlantModels.Thornback, PlantClips.Durian, "重重一砸，使敌人中毒，可对空") { Aims = true, HitsFlying = true, AttackSound = Sfx.Lob },
            level => level.Root.Require<SoundSource>().Pitch = 0.75f,
            durian => (durian.projectilePrefab, durian.poisonDamagePerSecond, durian.arcHeight) =
                (Resources.Require<SceneObject>(PlantShots.Durian), 10f, 6f));
    }

    private static void RegisterGuards(ContentCatalog content)
    {
        // The plant id is given by hand, as Plant fills it in just for a RangedPlantController.
        Plant<PlantTowerCurrencyApplier>(content,
            new("plant_sunflower", PlantModels.Sunmane, PlantClips.Sunflower, "定时产出阳光"), AddSunlight, sun => sun.plantId = "plant_sunflower");
        Plant<GourdGuardianController>(content, new("plant_gourdguardian", PlantModels.Calabash, PlantClips.Gourd, "生命值极高，替伙伴挡住敌人"));
        // The default range makes sure of a targetter when the table lists none or zero, and
        // AddChill cannot do without one.
        Plant<EmpTowerController>(content,
            new("plant_icelotus", PlantModels.FrostLotus, PlantClips.Lotus, "使周围的敌人持续减速") { DefaultRange = 4f }, AddChill);
        Plant<BoomTreeExplosionTowerController>(content,
            new("plant_boomtree", PlantModels.FuseTree, PlantClips.BoomTree, "每损失两成生命就爆炸一次"), AddBlast,
            tree =>
            {
                tree.boomSfxClip = Sounds.Clip(Sfx.Explosion);
                // The child takes its name from the controller's constant, so the two stay matched
                // if the name changes.
                tree.Owner.Child(BoomTreeExplosionTowerController.BoomSfxName).Add<SoundSource>(source => source.SpatialBlend = PlantFrame.SoundBlend);
                tree.boomLightIntensity = 2f;
            });
        Plant<ChomperAttackController>(content,
            new("plant_chomper", PlantModels.Gulper, PlantClips.Chomper, "连盔带甲一口吞下，再慢慢咀嚼") { Aims = true, DefaultRange = 2.5f },
            level =>
            {
                // Finder cannot be null here, because the default range of 2.5 stands in for a
                // missing one. The relay goes on the figure, beside the animator whose clips send
                // its events.
                level.Finder!.retargetToNearestWhileHasTarget = true;
                level.Figure.Add<ChomperAnimationRelay>();
            },
            chomper =>
            {
                PlantFrame.AddVoice(chomper.Owner, Sfx.Chomp);
                // The jaws sit on the tower, not on a level's figure: a plant placed above level 1 passes through level 1 in the
                // same frame, and each figure would snap. It snaps once as it takes root; its chewing clip calls for the chewing.
                SceneObject jaws = chomper.Owner.Child("Jaws");
                // A second source, apart from the voice added to the tower above, and fully placed
                // in space where the voice is only mostly so.
                SoundSource mouth = jaws.Add<SoundSource>(source => (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (1f, 1f, 50f));
                jaws.Add<AudioManager>(sound => (sound._target, sound.Instanceclip, sound.Attackclip) = (mouth, Sounds.Clip(Sfx.Chomp), Sounds.Clip(Sfx.Chew)));
            });
    }

    private static void Plant<T>(ContentCatalog content, PlantFrame frame, Action<PlantFrame.Level>? equip = null, Action<T>? configure = null)
        where T : Component, new()
    {
        RegisterIcon(content, frame.Id, frame.Model);
        content.Template(TemplatePath(frame.Id), root =>
        {
            // The levels must be built before the controller is added, and configure runs last, so
            // that it finds the whole tower in place and can override what was set before it.
            frame.Build(root, equip);
            T controller = root.Add<T>();
            if (controller is RangedPlantController ranged) ranged.plantId = frame.Id;
            configure?.Invoke(controller);
        });
    }

    /// <summary>
    /// The icon is taken from the model when the asset is asked for, through the callback.
    /// </summary>
    private static void RegisterIcon(ContentCatalog content, string plantId, Model model) => content.Asset($"UI/ShopItems/Plant/{plantId}", () => model.Icon);

    /// <summary>
    /// Common settings for the shooters; at speed 15 for 0.9 a bullet travels 13.5. It returns the
    /// caller's own type, so a plant can then set a field of its controller or replace a value, as
    /// the gold bullet does with speed 20, which takes it to 18.
    /// </summary>
    private static T Load<T>(T shooter, string bullet) where T : ShooterController
    {
        (shooter.bulletPrefab, shooter.bulletSpeed, shooter.bulletLifeTime) = (Resources.Require<SceneObject>(bullet), 15f, 0.9f);
        shooter.enableDebugLog = false;
        return shooter;
    }

    /// <summary>
    /// A burst of five puffs that does not play when enabled, so it waits to be set off by a shot.
    /// </summary>
    private static void Muzzle(SceneObject point, string name, Color color) => Effects.Emitter(point, name, e =>
    {
        (e.Look, e.Shape, e.Direction, e.Spread, e.Burst, e.PlayOnEnable) = (ParticleLook.Puff, EmitterShape.Cone, Vector3.UnitZ, 40f, 5, false);
        (e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = ((0.18f, 0.3f), (2f, 4f), (0.22f, 0.36f), new Vector3(0.6f, 1f, 0.2f));
        (e.StartColor, e.EndColor, e.Drag, e.Spin) = (Palette.White, color, 7f, 120f);
    });

    /// <summary>
    /// Needs the PlantFigure that PlantFrame adds before equip runs. The figure is handed the
    /// level's own producer.
    /// </summary>
    private static void AddSunlight(PlantFrame.Level level) => level.Figure.Require<PlantFigure>().producer = level.Root.Add<CurrencyAffector>(sun =>
    {
        sun.currencyParticleSystem = Effects.Sparkle(level.Root).At((0, 2.2, 0), 1.3).OnDemand();
        sun.audioSource = level.Root.Add<SoundSource>(source =>
            (source.Clip, source.Volume, source.SpatialBlend) = (Sounds.Clip(Sfx.SunAppear), 0.6f, PlantFrame.SoundBlend));
    });

    /// <summary>Ripples that the battle tutorial switches on to ask for a click.</summary>
    private static void AddTutorialEffect(SceneObject plant)
    {
        ParticleEmitter ripple = Effects.ShockRing(plant, 2.2f, Palette.Sun, "Tutorial").At((0, 0.15, 0));
        (ripple.Loop, ripple.Duration, ripple.Lifetime) = (true, 0.6f, 1.1f);
        // Left inactive, so it does not show until something switches it on.
        ripple.Owner.SetActive(false);
    }

    private static void AddChill(PlantFrame.Level level)
    {
        Effects.Frost(level.Root).At((0, 0.3, 0), 1.2);
        // Both rings take the level's range as their size, so what the player sees agrees with
        // what the targetter covers. This one loops, while the one for an entering enemy plays on
        // demand.
        ParticleEmitter ripple = Effects.ShockRing(level.Root, level.Range, Palette.Ice.WithAlpha(0.45f), "Ripple");
        (ripple.Loop, ripple.Duration, ripple.Lifetime) = (true, 2.5f, 1.6f);

        SceneObject sensor = level.Finder!.Owner;
        // The aura sits on the targetter's own object and uses that targetter to find whom to
        // slow.
        sensor.Add<SlowAffector>(aura =>
        {
            (aura.towerTargetter, aura.slowFactor, aura.radiusEffectColor) = (level.Finder, 0.45f, Palette.Ice);
            aura.enterParticleSystem = Effects.ShockRing(level.Root, level.Range, Palette.Ice).OnDemand();
            aura.audioSource = sensor.Add<SoundSource>(source =>
                (source.Clip, source.Volume, source.SpatialBlend) = (Sounds.Clip(Sfx.Freeze), 0.5f, PlantFrame.SoundBlend));
        });
    }

    private static void AddBlast(PlantFrame.Level level)
    {
        // As a child of the fruit's bone, the glow swells and shrinks with it in the boom clip. It
        // starts switched off.
        SceneObject glow = level.Bone("Fruit").Child(BoomTreeExplosionTowerController.BoomLightName);
        glow.Show(PlantModels.FuseTreeGlow, Material.Default, castsShadow: false);
        glow.Add<Light>(light => light.Type = LightKind.Point);
        glow.SetActive(false);

        SceneObject blast = level.Root.Child(BoomTreeExplosionTowerController.ExplosionFxName);
        // Both effects are held back until called for, and hang under one child that bears the
        // controller's name for it.
        Effects.Explosion(blast, 2.8f).At((0, 0.3, 0)).OnDemand();
        Effects.Splash(blast, Palette.Teal, ParticleLook.Leaf).At((0, 1.6, 0), 2).OnDemand();
    }
}

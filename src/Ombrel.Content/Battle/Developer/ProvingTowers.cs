/*
 * Builds one tower template for each ProvingTower, and the shot templates that the armed ones
 * fire. TowerFrame makes ten levels per tower and calls back for each; Equip then adds what the
 * kind needs, and Arm does the part shared by those that shoot: launcher, targetter, attack and
 * muzzle. Shots are found by path, so the name passed to Arm must match one registered under
 * "Proving/". Place stands a finished tower in the world.
 */
namespace Ombrel.Content;

/// <summary>The sample towers of the proving ground.</summary>
public enum ProvingTower
{
    /// <summary>Does nothing but stand in the way.</summary>
    Wall,

    /// <summary>A rapid instant attack.</summary>
    Gatling,

    /// <summary>An instant attack that burns.</summary>
    Torch,

    /// <summary>Homing shots that slow.</summary>
    Frost,

    /// <summary>Lobs that splash, and stagnate what they strike.</summary>
    Mortar,

    /// <summary>Wobbling rockets, for as long as it lives.</summary>
    Battery,
    /// <summary>
    /// Fires nothing: a SlowAffector with a factor of 0.5 works on what its targetter finds within
    /// 5 units.
    /// </summary>
    Aura,
    /// <summary>
    /// Has no targetter or attack; it only earns currency.
    /// </summary>
    Sun,
}

/// <summary>One tower for every kind of launcher, projectile and lasting effect, including those that no plant uses.</summary>
public static class ProvingTowers
{
    private const float Range = 8f;

    /// <summary>
    /// One white mesh for all flying shots; Painted gives each template its own colour.
    /// </summary>
    private static readonly Mesh s_Shot = MeshBuilder.Build(b => b.Ball(0, (0.18, 0.18, 0.26), Color.White).Gloss());

    /// <summary>
    /// The path contains the member's name, as in "Proving/Towers/Gatling". Register and TemplateOf
    /// both come through here, so the two can't drift apart.
    /// </summary>
    public static string PathOf(ProvingTower kind) => $"Proving/Towers/{kind}";

    public static Tower TemplateOf(ProvingTower kind) => Resources.Require<Tower>(PathOf(kind));

    /// <summary>Stands one on the ground, on no grid.</summary>
    public static Tower Place(ProvingTower kind, Vector3 position)
    {
        Tower tower = TemplateOf(kind).Clone(position, Quaternion.Euler(0f, 180f, 0f));
        tower.Initialize(null, IntVector2.zero);
        return tower;
    }

    internal static void Register(ContentCatalog content)
    {
        foreach (ProvingTower kind in Enum.GetValues<ProvingTower>())
        {
            var frame = new TowerFrame($"proving_{kind}", KitSamples.Bellflower, Cost: 50) { HitsFlying = true, ModelScale = 1.3f };
            // The level number is ignored, so all ten levels are armed alike. They differ only in
            // what TowerFrame derives: health runs from 300 to 570, and cost is 50 at levels 1 and
            // 2 and 250 at level 10.
            content.Template(PathOf(kind), root => frame.Build(root, (level, _) => Equip(kind, level, frame.AddModel(level))));
        }

        content.Template("Proving/Bullet", root => ShotFrame.Instant(root, 4f));
        content.Template("Proving/Ember", root => ShotFrame.Instant(root, 5f).Owner.Add<BurnDamager>(burn =>
            (burn.burnEffectPrefab, burn.burnDamageTextPrefab) = (BattleKit.Flames, BattleKit.StatusText)));
        content.Template("Proving/Icicle", root => ShotFrame.Flying<HomingLinearProjectile>(Painted(root, Palette.Ice), 10f, 0.2f, shot =>
            (shot.startSpeed, shot.acceleration, shot.leadTarget) = (10f, 6f, true)));
        // Flying turns gravity on for a BallisticProjectile only, so the boulder falls in an arc
        // while icicles and rockets fly without it.
        content.Template("Proving/Boulder", root => ShotFrame.Flying<BallisticProjectile>(Painted(root, Palette.Bark), 20f, 0.3f, EquipBoulder));
        content.Template("Proving/Rocket", root => ShotFrame.Flying<WobblingHomingProjectile>(Painted(root, Palette.Red), 30f, 0.2f, EquipRocket));
        content.Template("Proving/Wake", root =>
        {
            root.Add<Trail>(trail => (trail.StartWidth, trail.EndWidth, trail.Lifetime, trail.StartColor) = (0.3f, 0f, 0.5f, Palette.Lemon));
            // Slightly longer than the trail's lifetime of 0.5, so the last of the trail can fade
            // before the object goes.
            root.Add<SelfDestroyTimer>(timer => timer.time = 0.6f);
            root.Add<PoolableEffect>();
        });
    }

    /// <summary>
    /// Runs once per level, after the model is in place. Wall has no case, and so keeps just its
    /// model, health and collider.
    /// </summary>
    private static void Equip(ProvingTower kind, SceneObject level, SceneObject model)
    {
        switch (kind)
        {
            case ProvingTower.Gatling:
                Arm<AttackAffector, HitscanLauncher>(level, model, "Bullet", 1f);
                level.Add<MachineGunTowerController>();
                break;
            case ProvingTower.Torch:
                Arm<AttackAffector, HitscanLauncher>(level, model, "Ember", 0.4f).isMultiAttack = true;
                break;
            case ProvingTower.Frost:
                SlowdownAttackAffector frost = Arm<SlowdownAttackAffector, HomingLauncher>(level, model, "Icicle", 1f);
                // Gets the very attack that Arm made, so that a preset changes the slow this tower
                // fires with.
                level.Add<SlowdownEffectExample>(presets => presets.slowdownAttackAffector = frost);
                break;
            case ProvingTower.Mortar:
                Arm<AttackAffector, BallisticLauncher>(level, model, "Boulder", 0.3f);
                break;
            case ProvingTower.Battery:
                Arm<AttackAffector, SuperTowerLauncher>(level, model, "Rocket", 1.5f).isMultiAttack = true;
                // Ties the tower's life to its launcher: when the launcher raises death, the level
                // is killed. Require finds the TowerLevel because TowerFrame adds it before it
                // calls back to fill the level.
                level.Require<SuperTowerLauncher>().death.Wire(level.Require<TowerLevel>().Kill);
                break;
            case ProvingTower.Aura:
                Targetter reach = TowerFrame.AddTargetter(level, 5f);
                // Drawn with the targetter's radius, 5, so the ring shows the true reach; change
                // both together.
                ParticleEmitter ring = Effects.ShockRing(level, 5f, Palette.Ice).OnDemand();
                level.Add<SlowAffector>(aura => (aura.towerTargetter, aura.slowFactor, aura.enterParticleSystem) = (reach, 0.5f, ring));
                break;
            case ProvingTower.Sun:
                level.Add<CurrencyAffector>(sun =>
                {
                    sun.currencyGainer = new CurrencyGainer { constantCurrencyAddition = 25, constantCurrencyGainRate = 0.5f };
                    sun.currencyParticleSystem = Effects.Sparkle(level).At((0, 1.8, 0)).OnDemand();
                });
                break;
        }
    }

    private static TAttack Arm<TAttack, TLauncher>(SceneObject level, SceneObject model, string shot, float fireRate)
        where TAttack : AttackAffector, new()
        where TLauncher : Launcher, new()
    {
        level.Add<TLauncher>(launcher => launcher.fireParticleSystem = Effects.MuzzleFlash(level).OnDemand());
        // The model is passed as the turret, so it turns towards the target, and the muzzle, being
        // its child, turns with it. AddAttack's result stays inert until it has the projectile and
        // fire rate set below.
        TAttack attack = TowerFrame.AddAttack<TAttack>(level, TowerFrame.AddTargetter(level, Range, model.Transform));
        (attack.projectile, attack.fireRate) = (Resources.Require<SceneObject>($"Proving/{shot}"), fireRate);
        attack.projectilePoints = [model.Child("Muzzle", new Vector3(0f, 1.15f, 0.4f)).Transform];
        return attack;
    }

    private static void EquipBoulder(BallisticProjectile shot)
    {
        (shot.fireMode, shot.firingAngle) = (BallisticFireMode.UseLaunchAngle, 55f);
        // Comes on top of the 20 damage that the boulder's own Damager carries: 15 within a radius
        // of 2, for ground and flying enemies alike.
        shot.Owner.Add<SplashDamager>(splash =>
            (splash.attackRange, splash.damageAmount, splash.mask, splash.alignment) = (2f, 15f, BattleLayers.Enemies, Sides.Garden));
        // With the immunity check on, an enemy that carries StagnationImmunity, such as the Brute,
        // isn't held.
        shot.Owner.Add(new StagnationDamager
        {
            stagnationEffectPrefab = BattleKit.Daze,
            stagnationTextPrefab = BattleKit.StatusText,
            checkStagnationImmunity = true,
        });
    }

    private static void EquipRocket(WobblingHomingProjectile shot)
    {
        (shot.startSpeed, shot.wobbleTimeRange, shot.wobbleMagnitude) = (9f, new Vector2(0.3f, 0.5f), 3f);
        // The wake is registered after the rocket, so this too relies on templates being built
        // later than Register.
        shot.Owner.Add<ProjectileEffect>(wake => wake.effectPrefab = Resources.Require<SceneObject>("Proving/Wake"));
    }

    /// <summary>
    /// Returns the root so that it can be wrapped around the argument of ShotFrame.Flying.
    /// </summary>
    private static SceneObject Painted(SceneObject root, Color color)
    {
        root.Show(s_Shot).Color = color;
        return root;
    }
}

/*
 * Turns a bare root into a complete enemy. Build lets the EnemyFrame make the body and agent,
 * places the model under its Visuals node, and then adds voice and acting, hit box and senses,
 * armour if there is any, and status looks. Rule and health components go on the root, while
 * whatever has to move with the body goes on the figure, which Build returns so that the caller
 * can lift it or add to it. Materials and bar meshes are static and shared by all enemies.
 */
namespace Ombrel.Content;

/// <summary>An <see cref="EnemyFrame"/> with a figure in it: animation, voice, head hit box, status looks and, if it has any, armour.</summary>
internal sealed record ZombieFrame(Model Model, AnimatorGraph Graph, EnemyFrame Frame)
{
    private const float ArmourBarWidth = 1.1f;

    private static readonly Material s_Chilled = new() { Name = "Chilled", Color = Color.Hex("#94DBFF"), Cover = 0.35f, Emission = Color.Hex("#0A1E33") };
    private static readonly Material s_Poisoned = new() { Name = "Poisoned", Color = Color.Hex("#7DF59B"), Cover = 0.15f };
    private static readonly Mesh s_BarFrame = MeshBuilder.Build(b => b.Box(0, (ArmourBarWidth + 0.08, 0.17, 0.02), Color.White, 0));
    /// <summary>
    /// Drawn from its left end, x 0 to 1.1, and not about its middle, so that scaling it in x
    /// shortens it from the right. It lies 0.02 in front of the frame so that the two do not
    /// overlap.
    /// </summary>
    private static readonly Mesh s_BarFill = MeshBuilder.Build(b => b.Box((ArmourBarWidth / 2, 0, -0.02), (ArmourBarWidth, 0.1, 0.02), Color.White, 0));
    private static readonly Material s_BarInk = Material.Flat(Palette.Ink), s_BarSteel = Material.Flat(Palette.Ice);

    /// <param name="Bone">The path of the bone that wears it; null for the figure itself. The armour table names the resulting node.</param>
    /// <param name="BreakEffect">The path of a template.</param>
    public sealed record Gear(string? Bone, string Name, Xyz At, Mesh[] Stages, string HitSound, string BreakSound, string BreakEffect);

    public string FigureName { get; init; } = "Walker";

    /// <summary>
    /// Null leaves out the armour controller, the bar and ArmorWear altogether, as for the plain
    /// zombie.
    /// </summary>
    public Gear? Armour { get; init; }

    /// <summary>Above 1 for a small voice.</summary>
    public float VoicePitch { get; init; } = 1f;

    public string[] Groans { get; init; } = [Sfx.Groan1, Sfx.Groan2, Sfx.Groan3];

    /// <summary>Gives the figure's object. Whatever must stay with the body in flight hangs on it.</summary>
    public SceneObject Build(SceneObject root)
    {
        // Has to come first: it makes the agent, the AttackAffector and the Visuals, AimPoint and
        // HealthBar nodes that are looked up below.
        AttackingAgent agent = Frame.Build(root);

        // Far enough to make the roadside dangerous, and short of where the player starts.
        agent.playerAttractionRange = 3.5f;
        SceneObject figure = Model.Place(root.Transform.Find("Visuals")!.Owner, FigureName);
        // The aim point and health bar move under the figure before the caller can raise it, so
        // the balloonist's go up with its body.
        root.Transform.Find("AimPoint")!.SetParent(figure.Transform);
        root.Transform.Find("HealthBar")!.SetParent(figure.Transform);

        // Agent and AttackAffector get the same Animator, so that walking and attacking drive one
        // graph.
        agent.walkerAnimator = root.Require<AttackAffector>().walkerAnimator = figure.Add<Animator>(animator => animator.Graph = Graph);
        AddActing(figure);
        AddSenses(figure);
        if (Armour != null) AddArmour(root, figure, Armour);
        AddStatusLooks(root, figure);
        return figure;
    }

    private void AddActing(SceneObject figure)
    {
        figure.Add<SoundSource>(source => source.Pitch = VoicePitch);
        figure.Add<AnimationSoundPlayer>(voice =>
        {
            (voice.attackSound, voice.hitSound) = (Sounds.Clip(Sfx.ZombieBite), Sounds.Clip(Sfx.ZombieHurt));
            (voice.deathSound, voice.fallSound) = (Sounds.Clip(Sfx.ZombieDeath), Sounds.Clip(Sfx.BodyFall));
            (voice.footstepSound, voice.sounds) = (Sounds.Clip(Sfx.Shuffle), Array.ConvertAll(Groans, Sounds.Clip));
            (voice.footstepVolume, voice.hitVolume, voice.generalVolume) = (0.5f, 0.6f, 0.8f);
            (voice.spatialBlend, voice.minDistance, voice.maxDistance) = (0.9f, 6f, 90f);
        });
        figure.Add<EnemyFigure>(acting =>
        {
            (acting.strideSpeed, acting.chest) = (Frame.Speed, figure.Transform.Find(ZombieShapes.Skeleton.ChestPath));
            // Require needs these paths to be registered already, which EnemyContent does through
            // ZombieEffects.Register.
            acting.killEffect = Resources.Require<SceneObject>(ZombieEffects.Kill);
            acting.dustEffect = Resources.Require<SceneObject>(ZombieEffects.Dust);
            acting.vanishEffect = Resources.Require<SceneObject>(ZombieEffects.Vanish);
        });
    }

    private void AddSenses(SceneObject figure)
    {
        // A bullet stops on the solid collider, and is a headshot when that point lies inside this trigger.
        SceneObject head = Part(figure, "HeadHitbox", Frame.Height - Frame.Radius * 0.3f);
        // At 1.35 times the body's radius the sphere reaches past the body's surface, where
        // bullets stop. For a radius of 0.58 that is 0.783; a sphere no wider than the body would
        // miss nearly all such points.
        head.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (Frame.Radius * 1.35f, true));
        head.Add<HeadshotHitbox>(hitbox => hitbox.damageFluctuationMax = 6f);

        SceneObject puzzled = Part(figure, "GiveUp", Frame.Height + 1.15f);
        puzzled.Add<WorldText>(text => (text.Text, text.Color, text.Size) = ("?", Palette.Sun, 0.9f));
        puzzled.SetActive(false);

        // Small, because tower bullets end where they touch it.
        SceneObject nose = Part(figure, nameof(PlayerDetectionTrigger), Frame.Height / 2f);
        PlayerDetectionTrigger detection = nose.Add<PlayerDetectionTrigger>(trigger => trigger.displayObjectForGiveUp = puzzled);
        // The radius is read from the component just added, so the collider and the trigger's own
        // idea of its range agree.
        nose.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (detection.detectionRadius, true));
    }

    private void AddArmour(SceneObject root, SceneObject figure, Gear gear)
    {
        // Without a bone the armour hangs on the figure itself. The balloon relies on this, since
        // the flying clip moves a node named Balloon directly below the figure. A bone path that
        // does not exist fails here.
        SceneObject node = (gear.Bone is null ? figure : figure.Transform.Find(gear.Bone)!.Owner).Child(gear.Name, gear.At);
        node.Show(gear.Stages[0]);
        EnemyArmorController armour = root.Add<EnemyArmorController>(controller => controller.droppedPieceMass = 1.15f);

        // The fill starts at -0.55, the left end of a bar 1.1 wide, to match a mesh that is drawn
        // from its left end.
        SceneObject bar = Part(figure, "ArmorHealthBar", Frame.Height + 0.7f), fill = bar.Child("Fill", Vector3.UnitX * (-ArmourBarWidth / 2f));
        bar.Show(s_BarFrame, s_BarInk, castsShadow: false);
        fill.Show(s_BarFill, s_BarSteel, castsShadow: false);
        bar.Add<Billboard>();
        bar.Add<ArmorBarVisualizer>(view => (view.armorController, view.armorBar) = (armour, fill.Transform));
        // Starts hidden; ArmorWear is handed the bar below.
        bar.SetActive(false);

        // The look is the renderer that node.Show made above, so the first stage has to be shown
        // before this runs.
        root.Add<ArmorWear>(wear =>
        {
            (wear.look, wear.stages, wear.bar) = (node.Require<MeshRenderer>(), gear.Stages, bar);
            (wear.hitSound, wear.breakSound) = (Sounds.Clip(gear.HitSound), Sounds.Clip(gear.BreakSound));
            (wear.dentEffect, wear.breakEffect) = (BattleKit.Impact.Owner, Resources.Require<SceneObject>(gear.BreakEffect));
        });
    }

    private void AddStatusLooks(SceneObject root, SceneObject figure)
    {
        // Only renderers below Body are tinted. They are gathered after the armour is on, so a
        // piece worn on a bone in there is included, while the balloon, which hangs beside Body,
        // keeps its own look.
        Renderer[] body = [.. figure.Transform.Find("Body")!.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        SceneObject frost = Hidden(Effects.Frost(figure).At((0, 0.4, 0), 0.9)), fumes = Hidden(Effects.Poison(figure).At((0, Frame.Height * 0.6, 0), 1.1));
        root.Add<SlowMaterialController>(slow => (slow.targetRenderers, slow.slowMaterials, slow.aura) = (body, [s_Chilled], frost));
        root.Add<PoisonMaterialController>(poison => (poison.targetRenderers, poison.poisonMaterials, poison.aura) = (body, [s_Poisoned], fumes));
        root.Add<EnemyHitFlash>(flash =>
        {
            (flash.useEmission, flash.flashBrightness, flash.flashDuration) = (false, 0.6f, 0.14f);
            // The flash takes its threshold from EnemyFigure, so both agree on which damage is too
            // small to notice.
            flash.minimumDamage = EnemyFigure.NoticeableDamage;
        });
        // No component here is given this object, so its name is the only handle on it; the
        // pursuer in the buff scene uses the same one.
        Hidden(Effects.StunStars(figure, "stunEffect").At((0, Frame.Height + 0.1, 0.1), 1.2));
    }

    private static SceneObject Hidden(ParticleEmitter effect)
    {
        effect.Owner.SetActive(false);
        return effect.Owner;
    }

    /// <summary>
    /// Makes a child at a height above the figure's feet and copies the figure's layer to it, so
    /// that layer masks which find the body find its hit boxes too.
    /// </summary>
    private static SceneObject Part(SceneObject figure, string name, float height)
    {
        SceneObject part = figure.Child(name, Vector3.Up * height);
        part.Layer = figure.Layer;
        return part;
    }
}

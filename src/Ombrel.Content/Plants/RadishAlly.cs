/*
 * Builds the template of the summoned radish: a trigger body with a NavAgent, three figures under
 * "Visual", and a blast that waits switched off. Register files it under Path, next to the red
 * glow material, and Build puts it together. Only the figure of level 0 starts active and the
 * explosion's collider starts disabled, so a fresh copy shows one small radish and no blast.
 */
namespace Ombrel.Content;

/// <summary>The template of the summoned radish. It has no plant applier, which would make it a card to build.</summary>
public static class RadishAlly
{
    public const string PlantId = "plant_explodingradish";
    public const string Path = "Tower/explodingradish/ExplodingRadishAlly";

    /// <summary>It starts at a fifth of its model's size and grows fivefold.</summary>
    private const float SeedlingScale = 0.24f;

    internal static void Register(ContentCatalog content)
    {
        content.Asset("Tower/explodingradish/RedParticle", () => Material.Glow(Color.Hex("#FF4A1CB0")));
        content.Template(Path, Build);
    }

    private static void Build(SceneObject root)
    {
        root.Layer = BattleLayers.Towers;
        root.Add<CapsuleCollider>(body => (body.Radius, body.Height, body.Center, body.IsTrigger) = (0.45f, 1.4f, Vector3.Up * 0.7f, true));
        root.Add<NavAgent>(legs => (legs.Radius, legs.Height, legs.UpdateRotation) = (0.4f, 1.4f, false));
        root.Add<SummonedAllyTower>(ally => (ally.towerName, ally.configuration) = (PlantId, Sides.Health(Sides.Garden, 300f)));
        root.Add<SoundSource>(source => (source.Clip, source.PlayOnEnable, source.SpatialBlend) = (Sounds.Clip(Sfx.Fuse), true, 0.6f));
        root.Child("ExplosionCollider").Add<SphereCollider>(reach => (reach.IsTrigger, reach.Enabled) = (true, false));

        SceneObject visual = root.Child("Visual"), blast = root.Child("Explosion Particle");
        // One graph serves all three figures, because each model extends the one before it and so
        // keeps the bones of Radish.
        AnimatorGraph graph = PlantClips.Radish();
        foreach ((int index, Model model) in new[] { PlantModels.Radish, PlantModels.RadishVeteran, PlantModels.RadishChampion }.Index())
        {
            SceneObject figure = model.Place(visual, $"Level {index}", scale: SeedlingScale);
            figure.Add<Animator>(animator => animator.Graph = graph);
            figure.Add<ExplodingRadishAnimationEventRelay>();
            // The fire burns at the tip of the fuse, which Radish marks with its Spark bone. A
            // model without that bone would give null here, and the template could not be built.
            Effects.Fire(figure.Transform.FindDeep("Spark")!.Owner).At(0, 0.3);
            figure.SetActive(index == 0);
        }

        Effects.Explosion(blast, 3f).At((0, 0.3, 0));
        Effects.Splash(blast, Palette.Pink).At((0, 0.8, 0), 2.4);
        blast.SetActive(false);
        root.Add<ExplodingRadishBoomMaterialApplier>();
        root.Add<ExplodingRadishAllyController>(radish => (radish.explosionSfx, radish.explosionFxLifetime) = (Sounds.Clip(Sfx.Explosion), 2f));
    }
}

/*
 * Registers a developer scene with a camera and one garden object, under which everything else is
 * placed. Scenery comes first, then the sample figures with their looks and effects, and last the
 * free-standing effects. That final step also walks all emitters in the garden and makes the
 * single bursts repeat, so it depends on the figures' effects being there already. Shambler is the
 * helper that places a figure and applies one look to all its renderers.
 */
namespace Ombrel.Content;

/// <summary>A garden corner that shows the model kit, the materials and every ready effect.</summary>
public sealed class KitShowcase : IContentPack
{
    /// <summary>
    /// Both ground meshes are built once and kept in static fields, however often the scene is
    /// opened.
    /// </summary>
    private static readonly Mesh s_Lawn = MeshBuilder.Build(b => b.Ground(0, 500, 500, Palette.Lawn, 4));
    /// <summary>
    /// The slab is 0.06 thick and centred at height 0, so its top is 0.03 above the lawn and the
    /// two surfaces do not coincide. It spans z from 0.7 to 3.3, under the row of dressed figures
    /// at z = 2.
    /// </summary>
    private static readonly Mesh s_Path = MeshBuilder.Build(b => b.Box((0, 0, 2), (80, 0.06, 2.6), Palette.Sand, 0.03));

    public void Register(ContentCatalog content) => content.DeveloperScene("Dev_ModelKit", "Sample models, materials and effects.", () =>
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>(view => view.FieldOfView = 42f);
        camera.Transform.SetPose(new Vector3(0f, 4.2f, -11f), Quaternion.Euler(13f, 0f, 0f));
        var garden = new SceneObject("Garden");
        AddScenery(garden);
        AddFigures(garden);
        // Has to stay last: its closing loop reaches only emitters that already exist under the
        // garden, and the sparkle and the hit spark come from AddFigures.
        AddEffects(garden);
    });

    private static void AddScenery(SceneObject garden)
    {
        garden.Show(s_Lawn, new Material { Mottle = 0.22f }, castsShadow: false);
        garden.Show(s_Path, new Material { Mottle = 0.1f }, castsShadow: false);
        KitSamples.Fence.Place(garden, at: (0, 0, 8));
        KitSamples.Rocks.Place(garden, at: (-8, 0, 5.5));
        // Scatters trees by arithmetic, so the scene looks the same each time. Even numbers go
        // left and odd ones right, at least 7 units from the middle, and the distance grows with
        // the square of i. For i = 7: x = 7 + 4.2 + (49 % 5 = 4) × 7 × 0.3 = 19.6, z = 11 + 49 ×
        // 0.14 = 17.86, scale 1.15. All stand behind the fence at z = 8.
        for (var i = 0; i < 26; i++)
            KitSamples.Tree.Place(garden, at: ((i % 2 * 2 - 1) * (7 + i * 0.6 + i * 7 % 5 * i * 0.3), 0, 11 + i * i * 0.14),
                yaw: i * 67, scale: 1 + i % 3 * 0.15);
    }

    private static void AddFigures(SceneObject garden)
    {
        KitSamples.Bellflower.Place(garden, at: (-3.2, 0, -3), yaw: 160);
        KitSamples.Acorn.Place(garden, at: (-1.2, 0, -3.2), yaw: 170);
        KitSamples.Shambler.Place(garden, at: (1.5, 0, -3.4), yaw: 205);
        // Place returns the placed object, so the effect becomes its child and the height is
        // measured from the chest's own origin.
        Effects.Sparkle(KitSamples.Chest.Place(garden, at: (4, 0, -2.6), yaw: 215)).At((0, 1.2, 0));

        Shambler(garden, -6, look => look.Material = Material.Ghost(Palette.Lime.WithAlpha(0.7f)));
        Effects.Frost(Shambler(garden, -3.6, look => look.Material = Material.Ghost(Palette.Water))).At((0, 0.8, 0));
        Effects.Poison(Shambler(garden, -1.2, look => look.Color = new Color(0.6f, 1f, 0.5f))).At((0, 1.4, 0));
        Effects.StunStars(Shambler(garden, 1.2, _ => { })).At((0, 2.4, 0));
        Effects.Fire(Shambler(garden, 3.6, look => look.Emission = new Color(0.25f, 0.08f, 0f))).At((0, 1.1, 0.3));
        // Kept in a variable because this figure carries two things, the spark and the damage
        // text.
        var struck = Shambler(garden, 6, look => look.Flash = Color.White.WithAlpha(0.6f));
        Effects.HitSpark(struck).At((0, 1.1, 0.6));
        struck.Child("Damage", new Vector3(0f, 2.7f, 0f)).Add<WorldText>(text => (text.Text, text.Color) = ("暴击 -120", Palette.Sun));
    }

    /// <summary>
    /// A figure has renderers on several bones, so the look is applied to each one found, inactive
    /// ones included. It changes the renderers of this figure and not the shared model, so its
    /// neighbours keep their own looks.
    /// </summary>
    private static SceneObject Shambler(SceneObject garden, double x, Action<MeshRenderer> dress)
    {
        var figure = KitSamples.Shambler.Place(garden, at: (x, 0, 2), yaw: 200);
        foreach (var renderer in figure.GetAllInChildren<MeshRenderer>(includeInactive: true))
            dress(renderer);
        return figure;
    }

    /// <summary>
    /// The closing loop turns only emitters that do not loop into ones that restart every 1.5 s;
    /// steady effects such as smoke, frost and stun stars keep their own timing.
    /// </summary>
    private static void AddEffects(SceneObject garden)
    {
        Effects.Explosion(garden).At((0, 0.3, 12));
        Effects.Puff(garden).At((-5.2, 0.2, -1));
        Effects.Splash(garden, Palette.Leaf, ParticleLook.Leaf).At((5.4, 0.4, -1));
        Effects.Smoke(garden).At((-8, 0.8, 5.5));
        Effects.Heal(garden).At((-3.2, 1.2, -3));
        garden.Child("Lamp", new Vector3(3.6f, 1.2f, 1f)).Add<Light>(lamp => (lamp.Color, lamp.Range) = (Palette.Orange, 3f));
        garden.Child("Beam").Add<Line>(line => (line.StartColor, line.EndColor) = (Palette.Lemon, Palette.Orange))
            .Set(new Vector3(9f, 0.9f, -1f), new Vector3(5.8f, 1.1f, 1.5f));

        // The bursts repeat, so that they can be watched.
        foreach (var burst in garden.GetAllInChildren<ParticleEmitter>(includeInactive: true).Where(emitter => !emitter.Loop))
            (burst.Loop, burst.Duration) = (true, 1.5f);
    }
}

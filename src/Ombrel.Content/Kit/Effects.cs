/*
 * Creates particle effects from code, each as a named child object with an emitter that a lambda
 * configures. Emitter is the base of them all; Rising adds defaults for steady, climbing effects,
 * and Flash and Halo add single short-lived glows. Effects with several layers attach the further
 * emitters to the first one's object, so position, scale and playback act on the whole. The caller
 * gets that first emitter back and can chain At to place it or OnDemand to hold it until it is
 * played.
 */
namespace Ombrel.Content;

/// <summary>
/// Ready particle effects. Each makes a child of the given object and gives its first emitter, whose Play and Stop reach the rest.
/// All play when enabled (see <see cref="OnDemand"/>), suit a figure one unit wide, and grow with their object's scale.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Factors on the particle's size in the course of its life: it starts at 0.4, swells to full
    /// size and shrinks to nothing.
    /// </summary>
    private static readonly Vector3 s_Pop = new(0.4f, 1f, 0f);
    /// <summary>
    /// Starts at full size, holds most of it for a while and then shrinks away, which suits sparks
    /// that should be brightest at birth.
    /// </summary>
    private static readonly Vector3 s_Shrink = new(1f, 0.9f, 0f);

    /// <summary>A ring of dust along the ground: planting, landing, vanishing.</summary>
    public static ParticleEmitter Puff(SceneObject parent, Color? color = null, string name = "Puff") => Emitter(parent, name, e =>
    {
        (e.Look, e.Shape, e.Burst, e.Radius) = (ParticleLook.Puff, EmitterShape.Ring, 11, 0.3f);
        (e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = ((0.45f, 0.7f), (2.6f, 3.8f), (0.5f, 0.8f), new Vector3(0.5f, 1f, 0.25f));
        (e.StartColor, e.Drag, e.Gravity, e.Spin) = (color ?? Palette.Cream, 5f, -2.2f, 90f);
    });

    /// <summary>Twinkles flying apart: pickups and upgrades.</summary>
    public static ParticleEmitter Sparkle(SceneObject parent, Color? color = null, string name = "Sparkle") => Emitter(parent, name, e =>
    {
        (e.Look, e.Burst, e.Radius, e.Additive) = (ParticleLook.Sparkle, 14, 0.25f, 0.25f);
        (e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = ((0.45f, 0.85f), (1.8f, 4f), (0.4f, 0.8f), s_Pop);
        (e.StartColor, e.EndColor, e.Drag, e.Gravity) = ((color ?? Palette.Sun).Lighter(0.6), color ?? Palette.Sun, 3.5f, -1f);
        // Attached to the effect's own object and not to the parent, so that moving or scaling the
        // sparkle takes the glow along. The glow keeps the plain colour, while the twinkles start
        // from a lighter one.
        Halo(e.Owner, color ?? Palette.Sun, 2f, 0.3f);
    });

    /// <summary>A flash and quick streaks where a shot lands.</summary>
    public static ParticleEmitter HitSpark(SceneObject parent, Color? color = null, string name = "HitSpark") => Emitter(parent, name, e =>
    {
        (e.Look, e.Burst, e.Stretch, e.Additive) = (ParticleLook.Disc, 8, 0.05f, 0.2f);
        (e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = ((0.18f, 0.32f), (4f, 7.5f), (0.06f, 0.1f), s_Shrink);
        (e.StartColor, e.EndColor, e.Drag, e.Gravity) = (Palette.Lemon, color ?? Palette.Orange, 6f, 6f);
        // At 0.12 s it is over before the shortest-lived streak, which lasts 0.18 s, so the
        // streaks are left to finish alone.
        Flash(e.Owner, (color ?? Palette.Sun).Lighter(0.6), 0.8f, 0.12f);
    });

    /// <summary>Drops, leaves or splinters thrown up and falling back: juice, goo, broken armour.</summary>
    public static ParticleEmitter Splash(SceneObject parent, Color color, ParticleLook look = ParticleLook.Disc, string name = "Splash") =>
        Emitter(parent, name, e =>
        {
            (e.Look, e.Shape, e.Burst, e.Radius) = (look, EmitterShape.Dome, 10, 0.12f);
            (e.Lifetime, e.Speed, e.SizeOverLife) = ((0.35f, 0.6f), (2f, 4.2f), new Vector3(1f, 1f, 0.3f));
            // Shaped looks such as leaves get about twice the size of plain drops, 0.22 to 0.4
            // against 0.1 to 0.24. The choice depends on the look passed in, so it cannot be part
            // of a fixed preset.
            e.Size = look == ParticleLook.Disc ? new Between(0.1f, 0.24f) : new Between(0.22f, 0.4f);
            (e.StartColor, e.EndColor, e.Gravity, e.Spin, e.FadeOut) = (color.Lighter(0.2), color, 11f, 500f, 0.2f);
        });

    /// <summary>A tongue of fire along the object's forward axis.</summary>
    public static ParticleEmitter MuzzleFlash(SceneObject parent, Color? color = null, string name = "MuzzleFlash") => Emitter(parent, name, e =>
    {
        (e.Look, e.Shape, e.Direction, e.Spread, e.Burst) = (ParticleLook.Flame, EmitterShape.Cone, Vector3.UnitZ, 16f, 5);
        (e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = ((0.06f, 0.1f), (3f, 8f), (0.14f, 0.24f), s_Shrink);
        (e.StartColor, e.EndColor, e.Stretch, e.Additive, e.WorldSpace) = (Palette.Lemon, color ?? Palette.Orange, 0.05f, 0.35f, false);
        // The setting belongs to each emitter, so the flash and the glow need it as well as the
        // flames; otherwise they would stay behind when the muzzle moves. The helpers return their
        // emitter to allow this.
        Flash(e.Owner, (color ?? Palette.Sun).Lighter(0.6), 0.5f, 0.07f).WorldSpace = false;
        Halo(e.Owner, color ?? Palette.Orange, 1.1f, 0.08f).WorldSpace = false;
    });

    /// <summary>Fire ball, smoke, embers and shock ring, reaching about <paramref name="radius"/> units.</summary>
    public static ParticleEmitter Explosion(SceneObject parent, float radius = 2f, Color? color = null, string name = "Explosion") =>
        Emitter(parent, name, smoke =>
        {
            // The smoke is the root, so it is the emitter the caller receives. The variable fire
            // fills in the default colour for the ring, the embers and the glow, while the fire
            // ball reads color itself because it has its own pair of defaults for null.
            var (root, fire) = (smoke.Owner, color ?? Palette.Orange);
            // All sizes and speeds below are written for a radius of 2, and the scale adapts them:
            // a radius of 3 gives 1.5. The layers are children of root, so they inherit it.
            root.Transform.LocalScale = new Vector3(radius / 2f);
            (smoke.Look, smoke.Shape, smoke.Burst, smoke.Radius, smoke.Delay) = (ParticleLook.Puff, EmitterShape.Dome, 12, 0.8f, 0.08f);
            (smoke.Lifetime, smoke.Speed, smoke.Size, smoke.SizeOverLife) = ((0.7f, 1.15f), (2f, 4.5f), (1f, 1.6f), new Vector3(0.5f, 1f, 0.35f));
            (smoke.StartColor, smoke.EndColor, smoke.Drag, smoke.Gravity, smoke.Spin) = (Color.Hex("#5A4A4C"), Color.Hex("#A9A2A3"), 3.5f, -2.2f, 70f);
            // The radius is in the root's units, so it is scaled as well: 2.3 for the default
            // explosion and 4.6 for a radius of 4.
            ShockRing(root, 2.3f, fire.Lighter(0.7));
            // Order places the layers over the smoke: fire ball 1, embers 2, flash 3. The smoke
            // also waits 0.08 s, so the fire is seen before it spreads.
            Emitter(root, "FireBall", e =>
            {
                (e.Look, e.Shape, e.Burst, e.Radius, e.Additive, e.Order) = (ParticleLook.Puff, EmitterShape.Dome, 14, 0.4f, 0.12f, 1);
                (e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = ((0.3f, 0.6f), (2f, 7f), (1f, 1.7f), new Vector3(0.5f, 1f, 0.15f));
                (e.StartColor, e.EndColor, e.Drag, e.Gravity, e.Spin) = (color?.Lighter(0.6) ?? Color.Hex("#FFE45C"), color ?? Color.Hex("#F03C14"), 6f, -3f, 120f);
            });
            // At 7 to 12 the embers start faster than the fire ball's 2 to 7, so they shoot out of
            // it, and gravity then pulls them down.
            Emitter(root, "Embers", e =>
            {
                (e.Look, e.Shape, e.Burst, e.Stretch, e.Additive, e.Order) = (ParticleLook.Disc, EmitterShape.Dome, 16, 0.045f, 0.3f, 2);
                (e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = ((0.4f, 0.8f), (7f, 12f), (0.08f, 0.15f), s_Shrink);
                (e.StartColor, e.EndColor, e.Drag, e.Gravity) = (Palette.Lemon, fire, 2.5f, 7f);
            });
            // Stays cream whatever colour is asked for; only the ring, the fire, the embers and
            // the glow follow the parameter.
            Flash(root, Palette.Cream, 3.4f, 0.13f);
            Halo(root, fire, 6f, 0.3f);
        });

    /// <summary>A ring spreading over the ground to <paramref name="radius"/> units.</summary>
    public static ParticleEmitter ShockRing(SceneObject parent, float radius = 2f, Color? color = null, string name = "ShockRing") => Emitter(parent, name, e =>
    {
        // Lifts the flat ring clear of the ground it spreads over. At replaces the position
        // instead of adding to it, so a caller who uses At has to include this height.
        e.Transform.LocalPosition = Vector3.UnitY * 0.12f;
        (e.Look, e.Flat, e.Burst, e.Lifetime, e.Speed) = (ParticleLook.Ring, true, 1, 0.45f, 0f);
        (e.Size, e.SizeOverLife, e.StartColor, e.FadeOut) = (radius * 2.1f, new Vector3(0.1f, 0.7f, 1f), color ?? Palette.Cream, 0.7f);
    });

    /// <summary>Looping flames.</summary>
    public static ParticleEmitter Fire(SceneObject parent, Color? color = null, string name = "Fire") => Rising(parent, name, ParticleLook.Flame, 26f, e =>
    {
        (e.Radius, e.Lifetime, e.Speed, e.Size, e.Gravity) = (0.26f, (0.4f, 0.7f), (0.6f, 1.3f), (0.5f, 0.9f), -2.5f);
        (e.StartColor, e.EndColor, e.Additive) = (color?.Lighter(0.6) ?? Color.Hex("#FFDD44"), color ?? Color.Hex("#F0300F"), 0.25f);
    });

    /// <summary>Looping smoke: chimneys, wrecks, the wake of a rocket.</summary>
    public static ParticleEmitter Smoke(SceneObject parent, Color? color = null, string name = "Smoke") => Rising(parent, name, ParticleLook.Puff, 7f, e =>
    {
        (e.Radius, e.Lifetime, e.Speed, e.Size, e.SizeOverLife) = (0.08f, (1.2f, 1.8f), (0.7f, 1.1f), (0.5f, 0.8f), new Vector3(0.25f, 0.7f, 1.3f));
        (e.StartColor, e.FadeOut, e.Spin) = (color ?? new Color(0.92f, 0.92f, 0.94f, 0.8f), 0.7f, 40f);
    });

    /// <summary>Looping cold mist and ice glints.</summary>
    public static ParticleEmitter Frost(SceneObject parent, string name = "Frost") => Rising(parent, name, ParticleLook.Puff, 7f, mist =>
    {
        (mist.Spread, mist.Speed, mist.Size, mist.Spin, mist.StartColor) = (80f, (0.3f, 0.6f), (0.5f, 0.8f), 40f, new Color(0.75f, 0.93f, 1f, 0.55f));
        // The glints are a second rising emitter under the mist and keep the lifetime, speed and
        // spread that Rising sets. Their radius of 0.55 is wider than the mist's 0.4, so some
        // appear around its edge.
        Rising(mist.Owner, "Glints", ParticleLook.Sparkle, 9f,
            e => (e.Radius, e.Size, e.StartColor, e.EndColor) = (0.55f, (0.3f, 0.55f), Color.White, Palette.Ice));
    });

    /// <summary>Looping sickly fumes and bubbles.</summary>
    public static ParticleEmitter Poison(SceneObject parent, string name = "Poison") => Rising(parent, name, ParticleLook.Puff, 6f, fumes =>
    {
        (fumes.Size, fumes.Spin, fumes.StartColor, fumes.EndColor) = ((0.5f, 0.8f), 50f, new Color(0.6f, 0.3f, 0.8f, 0.65f), new Color(0.5f, 0.8f, 0.2f, 0.5f));
        // The bubbles grow to 1.1 of their size instead of shrinking, and with a fade of only 0.1
        // they seem to burst at the end.
        Rising(fumes.Owner, "Bubbles", ParticleLook.Bubble, 8f, e =>
            (e.Size, e.SizeOverLife, e.StartColor, e.FadeOut) = ((0.18f, 0.34f), new Vector3(0.3f, 0.8f, 1.1f), Color.Hex("#C8FF4D"), 0.1f));
    });

    /// <summary>Looping green crosses.</summary>
    public static ParticleEmitter Heal(SceneObject parent, string name = "Heal") => Rising(parent, name, ParticleLook.Plus, 8f, e =>
        (e.Size, e.StartColor, e.EndColor) = ((0.25f, 0.42f), Color.Hex("#E4FFD0"), Color.Hex("#5CF27A")));

    /// <summary>Looping stars that circle the object: put it above a head.</summary>
    public static ParticleEmitter StunStars(SceneObject parent, string name = "StunStars") => Emitter(parent, name, e =>
    {
        (e.Look, e.Shape, e.Burst, e.Radius, e.Loop, e.WorldSpace) = (ParticleLook.Star, EmitterShape.Ring, 4, 0.45f, true, false);
        (e.Duration, e.Lifetime, e.Speed, e.Size, e.Orbit) = (0.4f, 0.4f, 0f, 0.32f, 225f);
        (e.StartColor, e.FadeOut) = (Palette.Sun, 0f);
    });

    /// <summary>A child with an emitter of your own design.</summary>
    public static ParticleEmitter Emitter(SceneObject parent, string name, Action<ParticleEmitter> configure) => parent.Child(name).Add(configure);

    /// <summary>Makes a whole effect wait for <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter OnDemand(this ParticleEmitter effect)
    {
        // Each layer has its own switch, so all of them are turned off, inactive ones included;
        // otherwise a flash or a glow would still start alone when the object is enabled.
        foreach (var emitter in effect.Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.PlayOnEnable = false;
        // The effect may have begun to play when it was created, and clearing the switch does not
        // undo that. This stops it and removes particles already in the air.
        effect.Stop(clear: true);
        return effect;
    }

    /// <summary>Moves an effect within its parent and multiplies its size.</summary>
    public static ParticleEmitter At(this ParticleEmitter effect, Xyz position, double scale = 1)
    {
        // Replaces the position, measured from the parent, so a second call does not add to the
        // first.
        effect.Transform.LocalPosition = position;
        // Multiplies instead of assigning, because Explosion already holds its radius in the
        // scale: a radius of 4 gives 2, and At with a scale of 1.5 makes it 3. Repeated calls
        // therefore add up.
        effect.Transform.LocalScale *= (float)scale;
        return effect;
    }

    /// <summary>
    /// The common base of the looping effects: a narrow cone that emits at the given rate, with
    /// moderate life and speed and a size that swells and vanishes.
    /// </summary>
    private static ParticleEmitter Rising(SceneObject parent, string name, ParticleLook look, float rate, Action<ParticleEmitter> configure) =>
        Emitter(parent, name, e =>
        {
            (e.Look, e.Shape, e.Loop, e.Duration, e.Rate, e.Radius, e.Spread) = (look, EmitterShape.Cone, true, 1f, rate, 0.4f, 12f);
            (e.Lifetime, e.Speed, e.SizeOverLife) = ((0.8f, 1.2f), (0.7f, 1.3f), s_Pop);
            // Runs after the defaults so that an effect needs to state only what differs. Frost,
            // for example, widens the spread from 12 to 80 and keeps the lifetime; called earlier,
            // its values would be overwritten.
            configure(e);
        });

    /// <summary>
    /// A single particle that does not move and lives exactly the given seconds. Order 3 puts it
    /// above the other layers of an explosion.
    /// </summary>
    private static ParticleEmitter Flash(SceneObject parent, Color color, float size, float seconds) => Emitter(parent, "Flash", e =>
    {
        (e.Look, e.Burst, e.Speed, e.Spin, e.Additive, e.Order) = (ParticleLook.Burst, 1, 0f, 1f, 0.3f, 3);
        (e.Lifetime, e.Size, e.SizeOverLife, e.StartColor) = (seconds, size, new Vector3(0.7f, 1f, 0.5f), color);
    });

    /// <summary>
    /// A single soft glow that stays in place. The colour is rebuilt from its red, green and blue
    /// with an alpha of 0.7, so any transparency in the colour passed in has no effect here.
    /// </summary>
    private static ParticleEmitter Halo(SceneObject parent, Color color, float size, float seconds) => Emitter(parent, "Halo", e =>
        (e.Burst, e.Speed, e.Additive, e.FadeOut, e.Lifetime, e.Size, e.StartColor) =
            (1, 0f, 0.8f, 1f, seconds, size, new Color(color.R, color.G, color.B, 0.7f)));
}

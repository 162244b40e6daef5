/*
 * Sets up the emitters and butterflies that liven a map. Falling and Motes hand only their own
 * settings to Over, which spreads an emitter across the map, while Glints makes a small one of its
 * own and Butterflies adds objects that draw themselves.
 */
namespace Ombrel.Content;

/// <summary>What drifts and flutters over a map. It is all worked out while a picture is drawn, and is already there in the first.</summary>
internal static class AmbientLife
{
    /// <summary>Petals, leaves or snow on a light wind.</summary>
    public static void Falling(Site site, ParticleLook look, Color color, float size, float rate) => Over(site, "Falling", height: 9f, e =>
    {
        (e.Look, e.StartColor, e.Rate, e.Size, e.Spin) = (look, color, rate, (size * 0.7f, size * 1.2f), 160f);
        (e.Lifetime, e.Speed, e.Spread, e.FadeOut, e.Orbit) = (7f, (1.1f, 1.5f), 14f, 0.1f, 1.5f);
        // At 1.1 to 1.5 a second for 7 seconds a petal travels 7.7 to 10.5, which is about the
        // height of 9 that it starts from.
        e.Direction = -Vector3.UnitY;
    });

    /// <summary>Fireflies or dust, hanging near the ground.</summary>
    public static void Motes(Site site, Color color, float size, float speed) => Over(site, "Motes", height: 0.7f, e =>
    {
        (e.Look, e.StartColor, e.Rate, e.Size, e.Additive) = (ParticleLook.Glow, color, 34f, (size * 0.6f, size), 0.7f);
        (e.Lifetime, e.Speed, e.Spread, e.Orbit) = ((2.5f, 5f), (0.1f, 0.4f), 60f, speed * 3f);
    });

    /// <summary>
    /// With 3 a second that last 1.2 seconds, 3 or 4 glints show at once. Each stays where it
    /// appears, swelling from nothing and shrinking back.
    /// </summary>
    public static void Glints(Site site, Vector2 centre, float radius) => Effects.Emitter(site.Root, "Glints", e =>
    {
        (e.Look, e.Shape, e.Loop, e.Rate, e.Radius, e.Speed) = (ParticleLook.Sparkle, EmitterShape.Cone, true, 3f, radius, 0f);
        (e.Lifetime, e.Size, e.SizeOverLife, e.Additive) = (1.2f, (0.3f, 0.55f), new Vector3(0f, 1f, 0f), 0.5f);
    }).At(centre.X0Z + Vector3.Up * 0.1f);

    public static void Butterflies(Site site)
    {
        for (int i = 0; i < 9; i++)
        {
            site.Root.Child(nameof(Butterfly), site.Within(site.Layout.Bounds).X0Z)
                .Add(new Butterfly { Color = site.OneOf([Palette.Lemon, Palette.White, Palette.Orange, Palette.Ice]), Phase = site.Between(0f, 100f) });
        }
    }

    private static void Over(Site site, string name, float height, Action<ParticleEmitter> configure) => Effects.Emitter(site.Root, name, e =>
    {
        (e.Shape, e.Loop, e.Duration, e.Radius, e.MaxParticles) = (EmitterShape.Cone, true, 1f, site.Layout.Bounds.Width * 0.62f, 700);
        (e.Delay, e.SizeOverLife) = (-8f, new Vector3(0f, 1f, 1f));
        // Runs after the shared settings, so a caller can replace any of them. The delay of -8
        // puts the emitter 8 seconds ahead, more than the 7 that a petal lives or the 5 of a mote,
        // so the air starts out full.
        configure(e);
    }).At(site.Layout.Centre + Vector3.Up * height);
}

/*
 * Furnishes training yard objects: each static Add method puts a model, colliders and behaviour
 * components on an object that the caller has made and placed. Register sets up four effect
 * templates under the name constants. The crate, keg and first aid box fetch those templates by
 * the same names when they are built, so registration has to come first. AddCrate and AddKeg share
 * AddBreakable, and the two templates of debris share AddPieces.
 */
namespace Ombrel.Content;

/// <summary>Things to hide behind, to be hurt or healed by, and to break.</summary>
public sealed class YardProps : IContentPack
{
    private const string Splinters = "Yard/Splinters", Blast = "Yard/Blast", Chip = "Yard/Chip", Healing = "Yard/Healing";

    public void Register(ContentCatalog content)
    {
        content.Template(Chip, root => Effects.HitSpark(root).At((0, 0.6, 0), 1.5));
        content.Template(Healing, root =>
        {
            Effects.Sparkle(root, Palette.Lime).At((0, 0.8, 0));
            AddSound(root, Sfx.Heal);
        });
        content.Template(Splinters, root =>
        {
            AddPieces(root, YardModels.Plank, Sfx.WoodBreak);
            Effects.Puff(root, Palette.Sand).At((0, 0.4, 0), 1.2);
            // The burst sits on a child 0.4 up, between the lowest ring of pieces at 0.18 and the
            // next at 0.5, so it drives the planks apart from within. Unlike the keg's explosion
            // it does not set DamageCharacters.
            root.Child("Burst", Vector3.Up * 0.4f).Add(new Explosion
            {
                ExplodeOnAwake = true,
                ExplosionForce = 5f,
                ExplosionUpForce = 0.5f,
                ExplosionRadious = 1.5f,
            });
        });
        content.Template(Blast, root =>
        {
            AddPieces(root, YardModels.Stave, Sfx.Explosion);
            Effects.Explosion(root, 2.6f).At((0, 0.6, 0));
            root.Add(new ShakeOneTime { ShakeDuration = 0.25f, MaxAngle = 6f, ShakeSpeed = 14f });
            // The mask has to include KitLayers.HitBoxes, the layer that Gardener.AddCharacter
            // gives to a body, for the blast to reach characters.
            root.Add(new Explosion
            {
                ExplodeOnAwake = true,
                ExplosionForce = 9f,
                ExplosionUpForce = 1f,
                DamageCharacters = true,
                CharacterLayer = LayerMask.Of(Layers.Default, KitLayers.HitBoxes),
            });
        });
    }

    /// <summary>A wall along x, with cover on its side towards -z.</summary>
    public static void AddCover(SceneObject root, int sections, bool low)
    {
        (float length, float height) = (sections * 2f, low ? 1.05f : 2.3f);
        // Sections are 2 wide and centred on the root: three of them stand at x = -2, 0 and 2, and
        // fill the length of 6 used for the collider.
        for (int i = 0; i < sections; i++) (low ? YardModels.Sandbags : YardModels.BrickWall).Place(root, "Section", (i * 2 + 1 - sections, 0, 0));
        AddBox(root, new Vector3(length, height, 0.56f));

        // The trigger is a unit box stretched by its object's scale. It reaches from z = -1.32 to
        // -0.12, so it starts inside the wall, whose face is at -0.28, and leaves no gap. It stops
        // 0.25 short of each end. The tag is read from a new controller, so that it matches the
        // default that controllers look for.
        SceneObject line = root.Child("Cover", Vector3.Back * 0.72f);
        (line.Tag, line.Transform.LocalScale) = (new VornCoverController().CoverTriggerTag, new Vector3(length - 0.5f, height, 1.2f));
        AddBox(line, Vector3.One).IsTrigger = true;
        line.Add(new VornCoverTrigger { IsCrouchingCover = low });
    }

    /// <summary>
    /// AddBreakable returns its component, so that the crate and the keg can each set their own
    /// slow motion flag.
    /// </summary>
    public static void AddCrate(SceneObject root) => AddBreakable(root, YardModels.Crate, Splinters).DoSlowmotionWhenPlayerIsJumping = true;

    public static void AddKeg(SceneObject root) => AddBreakable(root, YardModels.Keg, Blast).DoSlowmotionWhenDestroy = true;

    public static void AddThorns(SceneObject root)
    {
        YardModels.Thorns.AddTo(root);
        // A trigger, so that characters can walk into the thorns instead of being stopped at their
        // edge.
        AddBox(root, new Vector3(2f, 0.5f, 2f)).IsTrigger = true;
        root.Add(new VornDamageTrigger { Damage = 150f });
    }

    public static void AddFirstAid(SceneObject root)
    {
        SceneObject box = YardModels.FirstAid.Place(root, at: (0, 0.9, 0));
        box.Add(new Rotator { rotationSpeed = Vector3.Up * 90f });
        box.Add(new GlowBlink { EmissiveColor = Palette.Lime, Interval = 1.2f });
        Effects.Heal(root);
        // The trigger belongs to the root and not to the spinning box, so it keeps still while the
        // model turns.
        AddBox(root, new Vector3(1f, 1.5f, 1f)).IsTrigger = true;
        root.Add(new HealthPowerUp { HealthToAdd = 150f, Effect = Resources.Require<SceneObject>(Healing) });
    }

    public static void AddPumpkin(SceneObject root)
    {
        YardModels.Pumpkin.AddTo(root);
        root.Add(new SphereCollider { Radius = 0.36f, Center = Vector3.Up * 0.35f });
        root.Add(new RigidBody { Mass = 4f, Drag = 0.6f, AngularDrag = 3f });
    }

    /// <summary>A stone that floats over the root and draws loose things to it.</summary>
    public static GravitySphere AddLodestone(SceneObject root)
    {
        YardModels.StoneCircle.AddTo(root);
        SceneObject stone = YardModels.Lodestone.Place(root, "Lodestone", (0, 4, 0));
        // Only the child named Rings turns. The model must have one, or the lookup fails here.
        stone.Transform.Find("Rings")!.Owner.Add(new Rotator { rotationSpeed = Vector3.Up * 60f });
        stone.Add(new SphereCollider { Radius = 1f });
        // The negative Force pulls inwards. With the stone 4 up, a reach of 6 meets the ground in
        // a circle of about 4.5, the root of 36 - 16.
        return stone.Add(new GravitySphere { Radious = 6f, Force = -330f, AlignRigidbodies = true, AlignForce = 10f, DistanceToStopAligning = 1f });
    }

    public static void AddRamp(SceneObject root, float length, float height)
    {
        YardModels.Ramp(length, height).AddTo(root);
        // The ramp climbs towards +z, with its foot at z = -length and its top edge at the root.
        // The deck's centre is lowered by half its thickness of 0.2 to bring its upper face close
        // to the slope. Its depth is the slope's length: 5 for a length of 4 and a height of 3.
        SceneObject deck = root.Child("Deck", new Vector3(0f, height / 2f - 0.1f, -length / 2f));
        deck.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0f, height, length));
        deck.Add(new BoxCollider { Size = new Vector3(3.2f, 0.2f, new Vector2(length, height).Length()) });
    }

    /// <summary>A box that stands on its object's origin.</summary>
    internal static BoxCollider AddBox(SceneObject root, Vector3 size) => root.Add(new BoxCollider
    {
        Size = size,
        Center = Vector3.Up * (size.Y / 2f),
    });

    private static DestructibleObject AddBreakable(SceneObject root, Model model, string pieces)
    {
        model.AddTo(root);
        AddBox(root, Vector3.One);
        root.Add(new RigidBody { Mass = 25f });
        return root.Add(new DestructibleObject
        {
            FracturedObject = Resources.Require<SceneObject>(pieces),
            DestructionFX = Resources.Require<SceneObject>(Chip),
            TimeToFracture = 0.04f,
            TimeToDestroy = 8f,
        });
    }

    private static void AddPieces(SceneObject root, Model model, string sound)
    {
        // Three rings of four pieces outline the unit box they replace. The remainder picks the
        // side and the whole division picks the ring: piece 6 has a yaw of 180 and a height of
        // 0.18 + 0.32 = 0.5.
        for (int i = 0; i < 12; i++)
        {
            float yaw = i % 4 * 90f;
            SceneObject piece = model.Place(root, "Piece", Quaternion.Euler(0f, yaw, 0f) * new Vector3(0f, 0.18f + i / 4 * 0.32f, 0.48f), yaw);
            piece.Layer = KitLayers.Item;
            piece.Add(new BoxCollider { Size = new Vector3(0.85f, 0.2f, 0.07f) });
            piece.Add(new RigidBody { AngularDrag = 1.5f });
        }

        AddSound(root, sound);
    }

    private static void AddSound(SceneObject root, string sound) => root.Add(new SoundSource { Clip = Sounds.Clip(sound), PlayOnEnable = true });
}

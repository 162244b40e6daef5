/*
 * Finds once, at creation, the components that abilities share, so a subclass that overrides
 * OnCreate must call the base method first or work with nulls.
 */
namespace VornTPS;

/// <summary>The base of the abilities that stand beside a character.</summary>
public abstract class VornTPSAction : Component
{
    public VornCharacterController? TPSCharacter { get; private set; }

    public Animator? anim { get; private set; }

    public RigidBody? rb { get; private set; }

    public Collider? coll { get; private set; }

    public Camera? cam { get; private set; }

    protected override void OnCreate()
    {
        (TPSCharacter, anim, rb, coll) = (Get<VornCharacterController>(), Get<Animator>(), Get<RigidBody>(), Get<Collider>());
        // A character without a camera of its own falls back to the main one.
        cam = TPSCharacter?.MyCamera ?? Camera.Main;
    }
}

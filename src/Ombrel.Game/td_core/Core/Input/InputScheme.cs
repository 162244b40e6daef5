namespace Core;

/// <summary>One way of playing, such as touch. A switcher keeps exactly one scheme of an object enabled.</summary>
public abstract class InputScheme : Component
{
    /// <summary>The player is using this scheme's devices now.</summary>
    public abstract bool shouldActivate { get; }

    public abstract bool isDefault { get; }

    public virtual void Activate(InputScheme? previousScheme) => Enabled = true;

    public virtual void Deactivate(InputScheme? nextScheme) => Enabled = false;
}

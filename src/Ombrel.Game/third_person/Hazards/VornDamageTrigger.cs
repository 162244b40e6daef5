namespace VornTPS;

/// <summary>A trigger that hurts a character each time it steps in.</summary>
public sealed class VornDamageTrigger : Component, ITriggerEnter
{
    public float Damage = 5f;

    /// <summary>Empty for anyone.</summary>
    public string? CharacterTag;

    public void OnTriggerEnter(Collider other)
    {
        if (string.IsNullOrEmpty(CharacterTag) || other.Owner.Tag == CharacterTag) other.Get<VornHealth>()?.DoDamage(Damage);
    }
}

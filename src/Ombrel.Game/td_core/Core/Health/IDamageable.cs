namespace Core;

/// <summary>Something that takes plain damage, without sides or a hit point.</summary>
public interface IDamageable
{
    void TakeDamage(float damage);
}

namespace TowerDefense;

/// <summary>An aura: it acts on whatever is inside its targetter's range.</summary>
public abstract class PassiveAffector : Affector, ITowerRadiusProvider
{
    public Color radiusEffectColor = Color.White;
    public Targetter? towerTargetter;

    public virtual float effectRadius => towerTargetter != null ? towerTargetter.effectRadius : 0f;

    public virtual Color effectColor => radiusEffectColor;

    public virtual Targetter? targetter => towerTargetter;
}

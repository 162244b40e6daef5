namespace Ombrel;

/// <summary>Writes a row of the enemy table into the enemies of one kind of controller.</summary>
public interface IEnemyConfigApplier : IUtility
{
    bool CanApply(SceneObject enemy);

    bool ApplyConfig(SceneObject enemy, EnemyConfigData config);
}

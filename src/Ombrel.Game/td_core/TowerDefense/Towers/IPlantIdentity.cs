namespace TowerDefense;

/// <summary>A component of a tower template that names the plant which the tower stands for.</summary>
public interface IPlantIdentity
{
    string PlantId { get; }
}

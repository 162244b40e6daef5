namespace ActionGameFramework;

/// <summary>Templates to pick from at random, by weight.</summary>
public class WeightedObjectList : WeightedList<WeightedObject>
{
    /// <summary>Null when the list is empty.</summary>
    public SceneObject? WeightedSelection() => Pick()?.template;
}

public class WeightedObject : WeightedItem
{
    public SceneObject? template;
}

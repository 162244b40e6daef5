namespace Ombrel.Engine;

public static class ObservableExtensions
{
    /// <summary>Announces edits made in place, by assigning a new list that holds the same entries.</summary>
    public static void Publish<T>(this Observable<List<T>> list) => list.Value = [.. list.Value];
}

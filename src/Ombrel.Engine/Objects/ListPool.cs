namespace Ombrel.Engine;

/// <summary>Scratch lists for code that runs often and may be re-entered.</summary>
public static class ListPool<T>
{
    [ThreadStatic] private static Stack<List<T>>? s_Free;

    public static List<T> Rent() => s_Free is { Count: > 0 } ? s_Free.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (s_Free ??= new()).Push(list);
    }
}

using System.Collections.Concurrent;

namespace Ombrel.Engine;

/// <summary>Makes pixels and triangles on a few threads of its own: first what a frame is waiting for, then what may be wanted later.</summary>
internal static class Darkroom
{
    private static readonly ConcurrentQueue<Action> s_Wanted = new(), s_Later = new();
    private static readonly SemaphoreSlim s_Orders = new(0);

    // Half the cores are left to the game and to a software renderer.
    static Darkroom()
    {
        for (int i = 0; i < Math.Max(1, Environment.ProcessorCount / 2); i++) new Thread(Work) { IsBackground = true, Name = nameof(Darkroom) }.Start();
    }

    /// <summary>Whether anything made ahead would ever be seen.</summary>
    public static bool IsOpen => Application.CurrentOrNull is not null && Stage.Current.IsWatched;

    public static void Order(Action work, bool isWanted)
    {
        (isWanted ? s_Wanted : s_Later).Enqueue(work);
        s_Orders.Release();
    }

    private static void Work()
    {
        while (true)
        {
            s_Orders.Wait();
            try
            {
                if (s_Wanted.TryDequeue(out Action? work) || s_Later.TryDequeue(out work)) work();
            }
            catch (Exception)
            {
                // A lazy value keeps its failure, and throws it again at the frame that reads it.
            }
        }
    }
}

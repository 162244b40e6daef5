using System.Collections.Concurrent;

namespace Ombrel.Engine;

/// <summary>Makes textures' pixels on a few threads of its own: first those that a frame is waiting for, then those that may be wanted later.</summary>
internal static class Darkroom
{
    private static readonly ConcurrentQueue<Texture> s_Wanted = new(), s_Later = new();
    private static readonly SemaphoreSlim s_Orders = new(0);

    // Half the cores are left to the game and to a software renderer.
    static Darkroom()
    {
        for (int i = 0; i < Math.Max(1, Environment.ProcessorCount / 2); i++) new Thread(Work) { IsBackground = true, Name = nameof(Darkroom) }.Start();
    }

    public static void Order(Texture texture, bool isWanted)
    {
        (isWanted ? s_Wanted : s_Later).Enqueue(texture);
        s_Orders.Release();
    }

    private static void Work()
    {
        while (true)
        {
            s_Orders.Wait();
            if (s_Wanted.TryDequeue(out Texture? texture) || s_Later.TryDequeue(out texture)) texture.Develop();
        }
    }
}

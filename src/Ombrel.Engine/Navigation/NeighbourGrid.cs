using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>Pairs up walkers that are near each other, through a grid that wraps round so that it needs no bounds.</summary>
internal sealed class NeighbourGrid
{
    private const int Side = 64;

    private readonly int[] m_FirstInCell = new int[Side * Side];
    private readonly List<int> m_NextInCell = [];
    private readonly List<(int, int)> m_Pairs = new(4096);

    /// <summary>Every pair whose gap is under a margin, once, the one who goes first in front. The result holds until the next call.</summary>
    public ReadOnlySpan<(int, int)> FindPairs(ReadOnlySpan<Walker> walkers, float margin)
    {
        var widest = 0f;
        foreach (ref readonly var walker in walkers)
            widest = MathF.Max(widest, walker.Radius);
        var cellSize = 2f * widest + margin;

        Array.Fill(m_FirstInCell, -1);
        CollectionsMarshal.SetCount(m_NextInCell, walkers.Length);
        m_Pairs.Clear();
        for (var i = 0; i < walkers.Length; i++)
        {
            if (walkers[i].Radius == 0f)
                continue;
            int x = (int)MathF.Floor(walkers[i].Position.X / cellSize), z = (int)MathF.Floor(walkers[i].Position.Y / cellSize);
            for (var around = 0; around < 9; around++)
                PairWithCell(walkers, i, CellAt(x + around % 3 - 1, z + around / 3 - 1), margin);
            m_NextInCell[i] = m_FirstInCell[CellAt(x, z)];
            m_FirstInCell[CellAt(x, z)] = i;
        }

        return CollectionsMarshal.AsSpan(m_Pairs);
    }

    private static int CellAt(int x, int z) => (z & (Side - 1)) * Side + (x & (Side - 1));

    private void PairWithCell(ReadOnlySpan<Walker> walkers, int index, int cell, float margin)
    {
        ref readonly var walker = ref walkers[index];
        for (var i = m_FirstInCell[cell]; i >= 0; i = m_NextInCell[i])
        {
            ref readonly var other = ref walkers[i];
            var reach = walker.Radius + other.Radius + margin;
            if (Vector2.DistanceSquared(walker.Position, other.Position) < reach * reach && walker.Bottom < other.Top && other.Bottom < walker.Top)
                m_Pairs.Add(walker.GoesBefore(other) ? (index, i) : (i, index));
        }
    }
}

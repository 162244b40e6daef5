/*
 * Keeps a table of ignore masks for 32 layers, where zero means none, and hands them out inverted.
 */
namespace Ombrel.Engine;

/// <summary>Which layers meet which. At first all do.</summary>
internal sealed class LayerTable
{
    private readonly int[] m_Ignored = new int[32];

    public int MetBy(int layer) => ~m_Ignored[layer];

    public void Set(int first, int second, bool meet)
    {
        if ((uint)first >= 32 || (uint)second >= 32)
        {
            Log.Error($"There is no pair of layers {first} and {second}");
            return;
        }

        // Both sides change together: Set(1, 3, false) sets bit 3 of entry 1 and bit 1 of entry 3.
        m_Ignored[first] = meet ? m_Ignored[first] & ~(1 << second) : m_Ignored[first] | 1 << second;
        m_Ignored[second] = meet ? m_Ignored[second] & ~(1 << first) : m_Ignored[second] | 1 << first;
    }
}

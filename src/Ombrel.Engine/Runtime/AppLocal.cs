namespace Ombrel.Engine;

/// <summary>A static variable with one value for each <see cref="Application"/>, so that runs share no state.</summary>
public sealed class AppLocal<T>(Func<T>? initial = null)
{
    private readonly int m_Slot = Application.ReserveSlot();

    public ref T Value
    {
        get
        {
            Application app = Application.Current;
            if (app.Slot(m_Slot) is not Box box)
            {
                box = new Box { Value = initial is null ? default! : initial() };
                app.Slot(m_Slot) = box;
            }

            return ref box.Value;
        }
    }

    private sealed class Box
    {
        public required T Value;
    }
}

namespace Ombrel;

public static class ButtonExtensions
{
    /// <summary>Makes <paramref name="action"/> the button's only run-time listener. A missing button is skipped.</summary>
    public static void Rebind(this Button? button, Action? action)
    {
        button?.Clicked.Clear();
        if (action != null)
            button?.Clicked.Add(action);
    }
}

/*
 * Disables all schemes at creation, activates the default, and then each frame hands control to a
 * disabled scheme that asks for it.
 */
namespace Core;

/// <summary>Enables whichever scheme on its object the player is using, starting with the default one.</summary>
public class InputSchemeSwitcher : Component
{
    private InputScheme[] m_InputSchemes = [];

    protected InputScheme? CurrentScheme { get; private set; }

    protected override void OnCreate()
    {
        m_InputSchemes = [.. GetAll<InputScheme>()];
        foreach (InputScheme scheme in m_InputSchemes) scheme.Deactivate(null);

        // If several schemes call themselves default, the last one wins.
        CurrentScheme = m_InputSchemes.LastOrDefault(scheme => scheme.isDefault);
        if (CurrentScheme == null) Log.Error("[InputSchemeSwitcher] Default scheme not set.");
        else CurrentScheme.Activate(null);
    }

    protected override void OnFrame()
    {
        foreach (InputScheme scheme in m_InputSchemes)
        {
            // Skipping the enabled scheme means it stays until another asks, even when its own
            // devices fall idle.
            if (scheme.Enabled || !scheme.shouldActivate) continue;

            CurrentScheme?.Deactivate(scheme);
            scheme.Activate(CurrentScheme);
            CurrentScheme = scheme;
            return;
        }
    }
}

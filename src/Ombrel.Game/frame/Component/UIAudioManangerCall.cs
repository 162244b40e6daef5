namespace Ombrel;

/// <summary>Gives a control's event something to call that plays an interface sound.</summary>
public sealed class UIAudioManangerCall : Component
{
    public UISoundType m_Type;

    public void CallAudio()
    {
        UIAudioManager.PlaySound(m_Type);
        Log.Info("Play Audio11");
    }
}

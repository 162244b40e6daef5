namespace Ombrel;

/// <summary>Gives a control's event something to call that plays an interface sound.</summary>
public sealed class UIAudioManangerCall : Component
{
    public UISoundType Type;

    public void CallAudio()
    {
        UIAudioManager.PlaySound(Type);
        Log.Info("Play Audio11");
    }
}

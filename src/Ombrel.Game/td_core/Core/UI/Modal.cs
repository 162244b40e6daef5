namespace Core;

/// <summary>A dialogue whose controls respond only while it is shown.</summary>
public abstract class Modal : Component
{
    /// <summary>The group on this object when unset.</summary>
    public OpacityGroup? canvasGroup;

    public virtual void CloseModal()
    {
        Owner.SetActive(false);
        DisableInteractivity();
    }

    public virtual void Show()
    {
        LazyLoad();
        Owner.SetActive(true);
        EnableInteractivity();
    }

    protected virtual void EnableInteractivity() => canvasGroup?.Interactable = true;

    protected virtual void DisableInteractivity() => canvasGroup?.Interactable = false;

    protected virtual void LazyLoad() => canvasGroup ??= Get<OpacityGroup>();
}

namespace Ombrel.Engine;

/// <summary>Fades, locks or lets the pointer through everything at and below its object.</summary>
public sealed class OpacityGroup : Widget
{
    public float Alpha = 1;

    /// <summary>When off, the controls below do not respond, though they still catch the pointer.</summary>
    public bool Interactable = true;

    /// <summary>When off, the pointer passes through everything below.</summary>
    public bool BlocksPointer = true;

    /// <summary>Takes no notice of the groups above it.</summary>
    public bool IgnoreParents;

    /// <summary>What all the groups at and above an object come to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksPointer) Over(Transform? transform)
    {
        var (alpha, interactable, blocks) = (1f, true, true);
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.Rect?.Group is not { } group)
                continue;
            (alpha, interactable, blocks) = (alpha * group.Alpha, interactable && group.Interactable, blocks && group.BlocksPointer);
            if (group.IgnoreParents)
                break;
        }

        return (alpha, interactable, blocks);
    }

    protected override void OnEnable() => UiRect.Group = this;

    protected override void OnDisable() => UiRect.Group = null;
}

namespace VornTPS;

/// <summary>The item of a slot that is dragged here falls to the ground.</summary>
public sealed class DropArea : Component, IDrop
{
    public void OnDrop(PointerEvent pointer) => pointer.Dragged?.Get<InventorySlotUI>()?.Drop();
}

namespace Ombrel.Engine;

/// <summary>A component of the interface: one whose object has a rectangle.</summary>
public abstract class Widget : Component
{
    public UiRect UiRect => Transform.Rect ?? Owner.GetOrAdd<UiRect>();

    /// <summary>Asks for a new layout. A widget that is still being initialised has no object yet, and needs none.</summary>
    private protected void Rearrange() => Owner?.UiRect.Invalidate();
}

public static class UiRectAccess
{
    extension(SceneObject owner)
    {
        /// <summary>The object's rectangle, added if it has none.</summary>
        public UiRect UiRect => owner.Transform.Rect ?? owner.GetOrAdd<UiRect>();
    }

    extension(Component component)
    {
        /// <summary>The rectangle of the component's object, added if it has none.</summary>
        public UiRect UiRect => component.Owner.UiRect;
    }
}

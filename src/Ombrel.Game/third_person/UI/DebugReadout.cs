namespace VornTPS;

/// <summary>Plain text on the screen for developers' aids.</summary>
internal static class DebugReadout
{
    /// <summary>A label that lives as long as <paramref name="owner"/>, in an area measured from the top left corner.</summary>
    public static Label Create(SceneObject owner, Rect area)
    {
        UiRect canvas = UiRect.Create("Debug Readout");
        canvas.Owner.Add<Canvas>().SortOrder = 900;
        owner.Transform.DisposeOnDestroy(new Removal(canvas.Owner));
        UiRect text = UiRect.Create("Text", canvas.Transform).Place(Align.TopLeft, new Vector2(area.X, -area.Y));
        text.SizeChange = area.Size;
        return text.Owner.Add<Label>(label => (label.Align, label.FontSize, label.Outline) = (Align.TopLeft, 18f, 2f));
    }

    private sealed class Removal(SceneObject target) : IDisposable
    {
        public void Dispose() => target.Live()?.Destroy();
    }
}

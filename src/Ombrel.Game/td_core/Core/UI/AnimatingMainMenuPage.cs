namespace Core;

/// <summary>A menu page that may take its time over coming and going.</summary>
public abstract class AnimatingMainMenuPage : SimpleMainMenuPage
{
    public override void Hide() => BeginDeactivatingPage();

    public override void Show() => BeginActivatingPage();

    /// <summary>Starts the exit, which must end in <see cref="FinishedDeactivatingPage"/>.</summary>
    protected abstract void BeginDeactivatingPage();

    protected virtual void FinishedDeactivatingPage() => SetShown(false);

    protected virtual void BeginActivatingPage() => SetShown(true);

    protected abstract void FinishedActivatingPage();
}

/// <summary>The animating page whose animations take no time.</summary>
public class BasicAnimatingMainMenuPage : AnimatingMainMenuPage
{
    protected override void BeginDeactivatingPage() => FinishedDeactivatingPage();

    protected override void FinishedActivatingPage()
    {
    }
}

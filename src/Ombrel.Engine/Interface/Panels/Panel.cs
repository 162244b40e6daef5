namespace Ombrel.Engine;

/// <summary>The layers of the interface root, from the back to the front.</summary>
public enum UILevel { Bg, Common, PopUI }

/// <summary>What a panel is opened with.</summary>
public abstract class PanelData;

/// <summary>Builds a panel's objects under a stretched, still inactive root that already carries the panel.</summary>
public sealed record PanelLayout(Action<Panel> Build) : IAsset
{
    /// <summary>The resource path at which the layout of a panel class is registered.</summary>
    public static string PathOf(Type panel) => "Panels/" + panel.FullName;
}

/// <summary>A component on the interface root that may refuse a panel.</summary>
public interface IPanelGuard
{
    /// <param name="operation">"OpenUI", "CreateUI", "OpenUIAsync" or "CreateUIAsync".</param>
    bool Allows(Type panel, string operation);
}

/// <summary>A screen or window that <see cref="Panels"/> opens and closes. There is at most one of each class.</summary>
public abstract class Panel : Widget
{
    public UILevel Level { get; internal set; }

    /// <summary>What it was last opened with, or none.</summary>
    public PanelData? Data { get; private set; }

    public bool IsShown => Owner.ActiveSelf;

    public bool IsClosed { get; private set; }

    public void Show()
    {
        if (IsClosed)
            return;
        Owner.SetActive(true);
        Guard.Run(OnShow);
    }

    public void Hide()
    {
        if (!IsShown)
            return;
        Guard.Run(OnHide);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Runs the close step, hides the panel and destroys it. The next opening makes a new one. A click that closes it is the last
    /// that its screen takes from that press and the next, so that a double click does not go on to whatever lay beneath.
    /// </summary>
    public void CloseSelf()
    {
        if (IsClosed || this == null)
            return;
        IsClosed = true;
        Pointers.EndDoubleClick();
        Guard.Run(OnClose);
        Hide();
        Owner.Destroy();
    }

    internal void Init(PanelData? data)
    {
        Data = data;
        Guard.Run(() => OnInit(data));
    }

    internal void Open(PanelData? data)
    {
        Data = data;
        Owner.SetActive(true);
        Guard.Run(() => OnOpen(data));
        if (IsShown)
            Show();
    }

    /// <summary>Once, when the panel has been made.</summary>
    protected virtual void OnInit(PanelData? data) { }

    /// <summary>At every opening, also of a panel that is open already.</summary>
    protected virtual void OnOpen(PanelData? data) { }

    /// <summary>After the open step, and whenever it is shown again.</summary>
    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnClose() { }
}

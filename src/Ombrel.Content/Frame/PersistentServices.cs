namespace Ombrel.Content;

/// <summary>The services that live for the whole run. Every scene that a run can start in places them; later copies remove themselves.</summary>
public static class PersistentServices
{
    private const int ToastSortOrder = 999;

    /// <summary>In the order of <see cref="UISoundType"/>.</summary>
    private static readonly string[] s_InterfaceSounds =
        [Sfx.Click, Sfx.Hover, Sfx.Page, Sfx.Open, Sfx.Close, Sfx.ToggleOn, Sfx.ToggleOff, Sfx.Hover, Sfx.Card, Sfx.Notice, Sfx.Confirm, Sfx.Error];

    /// <summary>Call it first in the scene, so that the services exist before anything asks for them.</summary>
    public static void Place()
    {
        new SceneObject(nameof(ToastManager)).Add<ToastManager>(toasts =>
        {
            toasts.toastPrefab = Resources.Load<SceneObject>(FramePanels.ToastPath);
            Ui.Canvas("ToastCanvas", ToastSortOrder).Under(toasts.Transform).Out(out toasts.targetCanvas);
        });
        new SceneObject(nameof(DataAnalyticsManager)).Add<DataAnalyticsManager>();
        new SceneObject(nameof(AdManager)).Add<AdManager>(adverts => adverts.adExampleInspector = adverts.Owner.Add<Example>());
        new SceneObject(nameof(UIAudioManager)).Add<UIAudioManager>(sounds => sounds.clips = Array.ConvertAll(s_InterfaceSounds, Sounds.Clip));
        new SceneObject(nameof(ArchitectureInit)).Add<ArchitectureInit>();
    }
}

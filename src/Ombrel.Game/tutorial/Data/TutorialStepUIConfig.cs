namespace Ombrel;

/// <summary>The mask and the tips that the overlay shows throughout one step.</summary>
public sealed class TutorialStepUIConfig
{
    public TutorialStep step;
    public string title = "";
    public SceneObject? maskRoot;
    public List<UiRect> highlightTargets = [];
    public List<TutorialTipSlot> tips = [];
}

public sealed class TutorialTipSlot
{
    public string title = "";
    public UiRect? root;
    public Label? text;
    public string content = "";
}

/// <summary>The template of one step's controller.</summary>
public sealed class TutorialStepPrefabEntry
{
    public TutorialStep step;
    public TutorialStepControllerBase? prefab;
}

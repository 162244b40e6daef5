namespace Ombrel.Content;

/// <summary>The interface root, and the sound of every click.</summary>
public sealed class InterfaceContent : IContentPack
{
    private const string ClickSound = "Click";

    public void Register(ContentCatalog content)
    {
        content.Template(Panels.RootName, root => root.Add<UIRoot>());
        content.BeforeFirstScene(() => Pointers.ControlUsed.Add(_ => Sounds.Play(ClickSound)));
    }
}

namespace Ombrel.Content;

/// <summary>Everything that the game is made of.</summary>
public static class OmbrelContent
{
    /// <summary>A fresh catalogue of all the packs in this assembly.</summary>
    public static ContentCatalog Create()
    {
        ContentCatalog content = ContentCatalog.From(typeof(OmbrelContent).Assembly);
        content.FirstScene = "Prototype_Tutorial";
        return content;
    }
}

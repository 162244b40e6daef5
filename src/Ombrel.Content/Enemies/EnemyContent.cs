namespace Ombrel.Content;

/// <summary>The horde's templates, and the ticker of its status effects.</summary>
public sealed class EnemyContent : IContentPack
{
    public void Register(ContentCatalog content)
    {
        content.AfterFirstScene(BuffSystemManager.EnsureInstanceExists);
    }
}

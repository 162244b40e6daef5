namespace Ombrel.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void PathsIgnoreCaseFoldersListInOrderAndNothingLeadsOutOfTheRoot()
    {
        string root = m_Folder.PathOf("Resources");
        Write("Resources/Data/Plants.csv", "pea,1");
        Write("Resources/Data/More/Waves.csv", "w,2");
        Write("Resources/Config/Game.json", "{}");
        Write("secret.txt", "not yours");
        var content = new ContentCatalog();
        content.Template("Prefabs/Towers/Pea", root => root.Add<Marker>());
        content.Template("Prefabs/Towers/Nut", _ => { });
        content.Template("Prefabs/Enemies/Zombie", _ => { });

        using var app = new TestApp(content, new ApplicationSettings { ResourceDirectory = root });

        Assert.Equal("pea,1", Resources.LoadText("data/PLANTS"));
        Assert.Equal(["Data/More/Waves", "Data/Plants"], Resources.ListTexts("data"));
        Assert.Same(Resources.Load<SceneObject>("Prefabs/Towers/Pea"), Resources.Load<SceneObject>("prefabs/towers/pea"));
        Assert.NotNull(Resources.Load<Marker>("Prefabs/Towers/Pea"));
        Assert.Equal(["Nut", "Pea"], Resources.LoadAll<SceneObject>("prefabs/towers/").Select(tower => tower.Name));
        Assert.All(["../secret", "Data/../../secret", "/" + m_Folder.PathOf("secret"), "Data/Plants.csv"], path => Assert.Null(Resources.LoadText(path)));
    }

    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_Folder.PathOf(path))!);
        File.WriteAllText(m_Folder.PathOf(path), text);
    }

    private sealed class Marker : Component;
}

namespace Ombrel.Content;

/// <summary>The plain boards of keys that developer scenes are made of.</summary>
public static class DeveloperUi
{
    public static UiNode Section(string title, params UiNode[] rows) =>
        Ui.Plate("Section").Width(360).Column(10, 20).With(Ui.Text(title, TextStyle.Tag).Wide()).With(rows);

    public static UiNode Key(string name, string text) => Ui.Button(name, text, null, out _, Theme.Moss, 64).Wide();

    public static UiNode Key(string name, string text, Action action) => Key(name, text).OnClick(action);
}

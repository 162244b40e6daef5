namespace Ombrel;

/// <summary>A row of the buff table, which weapon levels refer to by name.</summary>
public sealed class BuffData
{
    public string Name = "";
    public string Description = "";
    public Sprite? Icon;
    public float Value;
    public string BuffType = "";

    /// <summary>The buff names that a level's cell lists, parted by ";".</summary>
    public static IEnumerable<string> NamesIn(string cell) => cell.Split(';', StringSplitOptions.TrimEntries);
}

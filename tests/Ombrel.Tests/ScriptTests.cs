namespace Ombrel.Tests;

public class ScriptTests
{
    /// <summary>A script whose name starts with an underscore is only included by others.</summary>
    public static TheoryData<string> Scripts =>
        [.. Directory.EnumerateFiles(ScriptRunner.Folder, "*.play").Select(path => Path.GetFileName(path)).Where(name => name[0] != '_').Order()];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void TheScriptPlaysToItsEnd(string script)
    {
        using var runner = new ScriptRunner(new PlaytestOptions(), TextWriter.Null);
        runner.RunFile(script);
    }
}

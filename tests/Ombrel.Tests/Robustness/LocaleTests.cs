/*
 * Plays one script in a separate process under each of four locales and requires the same output
 * from all, so that a locale's rules for numbers, dates and letter case change neither the texts
 * shown nor the records saved.
 */
using System.Diagnostics;

namespace Ombrel.Tests;

public class LocaleTests
{
    /// <summary>Shows fractions, dates and countdowns, and reads back what it saved.</summary>
    private const string Script = """
        returning
        menu
        own weapon_P90 2
        click img_AddCoin
        click btn_FreeClaim
        relaunch
        menu
        click img_AddCoin
        dump
        menu
        click btn_Shop
        click btn_Weapon
        click 园丁手枪
        wait 1
        dump
        get secure OutGameCoinData
        get secure GiftPackageStates
        get secure ShopData
        """;

    [Fact]
    public void TheGameIsTheSameUnderEveryLocale()
    {
        using var folder = new TemporaryFolder();
        string script = folder.PathOf("tour.play");
        File.WriteAllText(script, Script);
        string[] seen = [.. new[] { "C", "de_DE", "tr_TR", "zh_CN" }.Select(locale => Play(script, locale))];
        // Four runs that failed alike would also be equal, so the first must have played.
        Assert.Contains("played", seen[0]);
        Assert.All(seen, output => Assert.Equal(seen[0], output));
    }

    private static string Play(string script, string locale)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Playtest).Assembly.Location, "run", script]) { RedirectStandardOutput = true };
        start.Environment["LC_ALL"] = start.Environment["LANG"] = $"{locale}.UTF-8";
        using Process game = Process.Start(start)!;
        // Reading to the end lasts until the output closes, so the runs follow one another.
        return game.StandardOutput.ReadToEnd();
    }
}

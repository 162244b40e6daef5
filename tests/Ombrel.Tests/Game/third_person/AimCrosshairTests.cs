/*
 * Checks which crosshair guns aim through when a scene holds several, by building the objects from
 * short text entries and asking Crosshair.FindAuthoritative for its choice.
 */
namespace Ombrel.Tests;

public sealed class AimCrosshairTests
{
    public static TheoryData<string[], string?> Choices => new()
    {
        { ["Crosshair Resizeable", "Crosshair Dynamic"], "Crosshair Dynamic" },
        { ["Plain", "Crosshair Resizeable", "Other"], "Crosshair Resizeable" },
        { ["hidden:Crosshair Dynamic", "Plain"], "Plain" },
        { ["hidden:First", "hidden:Second"], "First" },
        { ["off:Crosshair Dynamic", "hidden:Plain"], "Plain" },
        { ["off:Crosshair Dynamic"], null },
    };

    /// <summary>"hidden:" marks a crosshair whose images are all off, "off:" one whose object is inactive.</summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void GunsAimThroughTheDynamicThenTheResizeableThenAnyVisibleThenAnyActiveCrosshair(string[] crosshairs, string? chosen)
    {
        using var app = new TestApp();
        foreach (string entry in crosshairs)
        {
            // An entry without a colon gives one part, which is then both first and last: "Plain"
            // is its own name and matches neither marker, while "hidden:First" gives the marker
            // "hidden" and the name "First".
            string[] parts = entry.Split(':');
            var crosshair = new SceneObject(parts[^1]);
            crosshair.Add<Image>().Enabled = parts[0] != "hidden";
            crosshair.Add<Crosshair>();
            crosshair.SetActive(parts[0] != "off");
        }
        app.Step();

        Assert.Equal(chosen, Crosshair.FindAuthoritative()?.Name);
    }
}

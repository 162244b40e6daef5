namespace Ombrel;

/// <summary>Which of a scene's wave managers plays a level.</summary>
public class WaveManagerMapping
{
    /// <summary>Compared without regard to case or surrounding blanks.</summary>
    public string LevelId = "";
    public WaveManager? WaveManager;
    public string Description = "";
}

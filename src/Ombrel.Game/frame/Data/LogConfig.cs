/*
 * Decides which log tags are on and what colour each has, beside three general switches. The
 * constructor fills in only the colours, so a config made with new has no tag enabled;
 * CreateDefaultConfig adds the default tags. Resetting restores tags and colours but leaves the
 * three switches as they are.
 */
namespace Ombrel;

/// <summary>The settings of <see cref="LogManager"/>.</summary>
public sealed class LogConfig : IAsset
{
    public readonly List<LogTag> enabledTags = [];
    public readonly Dictionary<LogTag, Color> tagColors = [];

    /// <summary>The master switch of all output.</summary>
    public bool enableLogging = true;

    /// <summary>Adds the call stack after each error line.</summary>
    public bool enableStackTrace;

    public bool enableTimestamp = true;

    public LogConfig() => InitializeDefaultColors();

    public static LogConfig CreateDefaultConfig()
    {
        var config = new LogConfig();
        config.InitializeDefaultTags();
        return config;
    }

    public void EnableAllTags()
    {
        enabledTags.Clear();
        enabledTags.AddRange(Enum.GetValues<LogTag>());
    }

    public void DisableAllTags() => enabledTags.Clear();

    public void EnableTag(LogTag tag)
    {
        // The check keeps each tag in the list once, and DisableTag relies on that, since Remove
        // takes out only the first match.
        if (!IsTagEnabled(tag))
            enabledTags.Add(tag);
    }

    public void DisableTag(LogTag tag) => enabledTags.Remove(tag);

    public bool IsTagEnabled(LogTag tag) => enabledTags.Contains(tag);

    public void SetTagColor(LogTag tag, Color color) => tagColors[tag] = color;

    /// <summary>
    /// A tag without an entry is white; after the defaults are set, that covers CheckPoint and
    /// DailyVariable.
    /// </summary>
    public Color GetTagColor(LogTag tag) => tagColors.GetValueOrDefault(tag, Color.White);

    public void ResetToDefault() => InitializeDefaultTags();

    public void InitializeDefaultTags()
    {
        enabledTags.Clear();
        enabledTags.AddRange([LogTag.General, LogTag.Security, LogTag.Test]);
        InitializeDefaultColors();
    }

    public void InitializeDefaultColors()
    {
        // Clearing first also drops colours set by SetTagColor, including those of tags that get
        // no default below.
        tagColors.Clear();
        tagColors[LogTag.General] = tagColors[LogTag.Test] = Color.White;
        tagColors[LogTag.Network] = tagColors[LogTag.Analytics] = new Color(0, 1, 1, 1);
        tagColors[LogTag.UI] = tagColors[LogTag.Performance] = new Color(1, 0.92156863f, 0.015686275f, 1);
        tagColors[LogTag.Audio] = new Color(0, 1, 0, 1);
        tagColors[LogTag.Video] = new Color(1, 0, 1, 1);
        tagColors[LogTag.Gameplay] = new Color(0, 0, 1, 1);
        tagColors[LogTag.Save] = tagColors[LogTag.Debug] = new Color(0.5f, 0.5f, 0.5f, 1);
        tagColors[LogTag.Ad] = tagColors[LogTag.Security] = new Color(1, 0, 0, 1);
    }
}

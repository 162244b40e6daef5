/*
 * Formats log lines with a tag, a level, a colour and a time, and passes them to the engine's log.
 * The static methods all end in Log, which takes the service's instance, checks the config's
 * switch and hands over to LogInternal. The config is settled once in OnServiceCreate, and the
 * setters change that same config object, so their effect shows from the next line logged. The
 * alias is needed because the class has a method named Log itself.
 */
using EngineLog = Ombrel.Engine.Log;

namespace Ombrel;

/// <summary>Writes tagged, coloured and time-stamped lines to the engine's log. Lines are not filtered by tag.</summary>
public sealed class LogManager : PersistentService<LogManager>
{
    public enum LogLevel { Debug, Info, Warning, Error }

    /// <summary>When unset, the resource "LogConfig" is used.</summary>
    public LogConfig? logConfig;

    public bool enableLogging = true;
    /// <summary>
    /// Overwritten from the config on creation, so a value set in the scene does not last; set it
    /// afterwards to change it for the run.
    /// </summary>
    public bool enableStackTrace;

    public static void Log(string message, LogTag tag = LogTag.General, LogLevel level = LogLevel.Info)
    {
        // Reading Instance creates the manager when there is none, so the first line logged may do
        // so. The pattern also fails on a null config, and the line is then dropped.
        if (Instance is { logConfig.enableLogging: true } manager)
            manager.LogInternal(message, tag, level);
    }

    public static void LogWarning(string message, LogTag tag = LogTag.General) => Log(message, tag, LogLevel.Warning);

    public static void LogError(string message, LogTag tag = LogTag.General) => Log(message, tag, LogLevel.Error);

    public static void LogDebug(string message, LogTag tag = LogTag.General) => Log(message, tag, LogLevel.Debug);

    /// <summary>
    /// Despite its name it is not limited to the editor: it does just what LogDebug does.
    /// </summary>
    public static void LogDebugEditor(string message, LogTag tag = LogTag.General) => LogDebug(message, tag);

    /// <summary>Sets the manager's own copy of the switch; output is gated by <see cref="SetConfigLoggingEnabled"/>.</summary>
    public void SetLoggingEnabled(bool enabled) => enableLogging = enabled;

    public void SetConfigLoggingEnabled(bool enabled) => logConfig?.enableLogging = enabled;

    public void SetTagEnabled(LogTag tag, bool enabled)
    {
        if (enabled)
            logConfig?.EnableTag(tag);
        else
            logConfig?.DisableTag(tag);
    }

    public void SetTagColor(LogTag tag, Color color) => logConfig?.SetTagColor(tag, color);

    /// <summary>
    /// Without a config no tag counts as enabled.
    /// </summary>
    public bool IsTagEnabled(LogTag tag) => logConfig?.IsTagEnabled(tag) ?? false;

    /// <summary>
    /// A new list, so a caller may change it without touching the config; it is empty when there is
    /// no config.
    /// </summary>
    public List<LogTag> GetEnabledTags() => [.. logConfig?.enabledTags ?? []];

    protected override void OnServiceCreate()
    {
        // A config assigned in the scene wins, then the resource, then the default built below, so
        // logConfig is set from here on.
        logConfig ??= Resources.Load<LogConfig>("LogConfig");
        if (logConfig == null)
        {
            EngineLog.Warning("LogConfig not found, creating default config");
            logConfig = LogConfig.CreateDefaultConfig();
        }

        enableLogging = logConfig.enableLogging;
        enableStackTrace = logConfig.enableStackTrace;
    }

    private void LogInternal(string message, LogTag tag, LogLevel level)
    {
        switch (level)
        {
            // Debug lines go out at the engine's info level and are told apart only by their
            // [DEBUG] mark.
            case LogLevel.Debug:
                EngineLog.Info($"{GetColorCode(tag)}[{tag}][DEBUG] {FormatMessage(message)}</color>");
                break;
            case LogLevel.Info:
                EngineLog.Info($"{GetColorCode(tag)}[{tag}][INFO] {FormatMessage(message)}</color>");
                break;
            case LogLevel.Warning:
                EngineLog.Warning($"{GetColorCode(tag)}[{tag}][WARNING] {FormatMessage(message)}</color>");
                break;
            case LogLevel.Error:
                EngineLog.Error($"{GetColorCode(tag)}[{tag}][ERROR] {FormatMessage(message)}</color>");
                // The trace is taken here, so its top frames are the logger's own and the caller
                // stands further down.
                if (enableStackTrace)
                    EngineLog.Error($"StackTrace: {Environment.StackTrace}");
                break;
        }
    }

    private static string FormatMessage(string message) => $"[{WallClock.Now:HH:mm:ss.fff}] {message}";

    /// <summary>
    /// Turns the tag's colour into an opening tag, white when the tag has none. Red 1, green 0.2
    /// and blue 0 become 255, 51 and 0, which gives &lt;color=#FF3300&gt;. Both results need the
    /// closing tag that LogInternal appends.
    /// </summary>
    private string GetColorCode(LogTag tag) => logConfig != null && logConfig.tagColors.TryGetValue(tag, out var color)
        ? $"<color=#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}>"
        : "<color=white>";

    /// <summary>
    /// Clamped first, so that a channel above 1 still fits in two hex digits: 1.5 gives FF.
    /// </summary>
    private static int Channel(float value) => Maths.RoundToInt(Maths.Clamp01(value) * 255);
}

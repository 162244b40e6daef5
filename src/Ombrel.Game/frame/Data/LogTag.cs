/*
 * Categories by which log output is enabled and coloured in LogConfig.
 */
namespace Ombrel;

public enum LogTag
{
    General, Network, UI, Audio, Video, Gameplay, Save, Ad, Analytics, Debug, Performance, Security, Test, CheckPoint, DailyVariable,
}

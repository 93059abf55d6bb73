/*
 * Prefixes messages with the tag and passes them, with a level, to one static delegate that starts
 * out as the engine-log writer.
 */
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Assets;

/// <summary>The asset system's log, tagged; the sink can be replaced.</summary>
public static class AssetSystemLogger
{
    public const string Tag = "[AssetSystgem]";

    /// <summary>
    /// Shared by the whole process; a replacement receives the text already tagged, and setting
    /// null makes the next log call throw.
    /// </summary>
    public static Action<LogLevel, string> Logger { get; set; } = Write;

    public static void Log(string message) => Logger(LogLevel.Info, Tag + " " + message);

    public static void Warrning(string message) => Logger(LogLevel.Warning, Tag + " " + message);

    public static void Error(string message) => Logger(LogLevel.Error, Tag + " " + message);

    private static void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Error:
                Engine.Log.Error(message);
                break;
            case LogLevel.Warning:
                Engine.Log.Warning(message);
                break;
            // Information and any level not named above end up here.
            default:
                Engine.Log.Info(message);
                break;
        }
    }
}

/*
 * Ranks log entries in rising severity, from Debug at 0 to Error at 3.
 */
namespace Zuthrane.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/*
 * Receives log entries one at a time, passed by read-only reference.
 */
namespace Zuthrane.Engine;

public interface ILogSink
{
    void Write(in LogEntry entry);
}

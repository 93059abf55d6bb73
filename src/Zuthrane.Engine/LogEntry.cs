/*
 * One log line as an immutable value, which sinks such as MemoryLogSink receive.
 */
namespace Zuthrane.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, DateTime UtcTime);

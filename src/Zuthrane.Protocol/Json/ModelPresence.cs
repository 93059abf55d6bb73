using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Zuthrane.Protocol.Json;

// A nested record whose key was missing from the JSON is still created, so code that reads through it never
// meets null; but it did not come from the server. Rules of the form "when present" must ask here, so that such
// a stand-in (all ids 0) is never merged into a cache as if it were a real record.
public static class ModelPresence
{
    private static readonly ConditionalWeakTable<object, object> StandIns = new();
    private static readonly object Marker = new();

    public static bool IsPresent([NotNullWhen(true)] object? record) =>
        record is not null && !StandIns.TryGetValue(record, out _);

    internal static void MarkStandIn(object record) => StandIns.AddOrUpdate(record, Marker);
}

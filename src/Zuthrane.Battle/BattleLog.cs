using Zuthrane.Engine;

namespace Zuthrane.Battle;

/// <summary>The battle reports no errors to its callers; what goes wrong inside is written to the engine's log.</summary>
internal static class BattleLog
{
    public static void Error(string message) => Log.Error(message);
}

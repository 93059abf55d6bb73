using Zuthrane.Game.Framework.Futures;

namespace Zuthrane.Game.App.Purchase;

/// <summary>A restore's outcome: whether the store could restore the earlier purchases.</summary>
public sealed class RestoreFuture : Future<bool>;

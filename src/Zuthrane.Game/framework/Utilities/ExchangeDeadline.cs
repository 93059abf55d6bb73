using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Web;

namespace Zuthrane.Game.Framework.Utilities;

/// <summary>
/// Waits a frame at a time for a sent exchange until it is done or a deadline on the wall clock has passed; the
/// deadline is checked first, so an exchange that finishes in the frame it runs out still counts as timed out.
/// </summary>
public static class ExchangeDeadline
{
    /// <summary>Ends when the exchange is done, or aborts it and calls <paramref name="timedOut"/> once the deadline is past.</summary>
    public static IEnumerator Wait(HttpExchange web, DateTime deadline, Action timedOut)
    {
        while (true)
        {
            if (deadline < WallClock.Now)
            {
                timedOut();
                web.Abort();
                yield break;
            }
            if (web.IsDone)
            {
                yield break;
            }
            yield return null;
        }
    }
}

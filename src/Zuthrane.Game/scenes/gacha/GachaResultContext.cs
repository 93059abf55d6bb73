/*
 * Backs the result screen after a draw: the result cells, the flags and texts around them, and
 * three buttons forwarded to delegates set from outside. Drawing again isn't done here; the
 * handlers only report which button was tapped.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The result screen: every cell of the draw, and the draw-again and back buttons.</summary>
public class GachaResultContext : Context
{
    [PropertyName] public Collection<ResultContentContext> ResultContents { get; } = new();
    /// <summary>
    /// Setting this doesn't touch IsShowRetry, and both start false, so each result must set the
    /// two itself.
    /// </summary>
    [PropertyName] public Property<bool> IsOneTimeGacha { get; } = new(false);
    [PropertyName] public Property<bool> IsShowRetry { get; } = new(false);
    [PropertyName] public Property<string?> GACHA_TEXT14 { get; } = new("");
    [PropertyName] public Property<string?> GACHA_TEXT15 { get; } = new("");
    [PropertyName] public Property<string?> GACHA_TEXT22 { get; } = new("");

    public Action? SelectOneTimeGachaEvent { get; set; }
    public Action? SelectTenTimesGachaEvent { get; set; }
    public Action? SelectBackEvent { get; set; }

    [EventMethod] public void OnSelectOneTimeGacha() => SelectOneTimeGachaEvent.SafeInvoke();
    [EventMethod] public void OnSelectTenTimesGacha() => SelectTenTimesGachaEvent.SafeInvoke();
    [EventMethod] public void OnSelectBack() => SelectBackEvent.SafeInvoke();
}

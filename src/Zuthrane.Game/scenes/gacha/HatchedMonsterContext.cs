/*
 * Carries the state and events of the full-screen gacha reveal between the code that runs it and
 * its view. The caller fills the properties, starts the reveal with PlayAnimate and may change its
 * pace with ChangeSpeedAnimate, both of which raise named events for the view. Button presses come
 * back through the event methods, which only forward to the callbacks the caller has set.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The full-screen reveal of one drawn monster or item, with its skip, OK and share buttons.</summary>
public class HatchedMonsterContext : Context
{
    [PropertyName] public Property<int> PerformanceEggRarity { get; } = new(0);
    [PropertyName] public Property<string?> PerformanceEggAssetName { get; } = new("");
    [PropertyName] public Property<string?> PerformanceZuthrAssetName { get; } = new("");
    [PropertyName] public Property<bool> PerformanceIsToken { get; } = new(false);
    [PropertyName] public Property<string?> PerformanceMonsterName { get; } = new("");
    [PropertyName] public Property<string?> PerformanceMonsterAssetName { get; } = new("");
    [PropertyName] public Property<string?> PerformanceItemAssetName { get; } = new("");
    [PropertyName] public Property<int> PerformanceMonsterId { get; } = new(0);
    [PropertyName] public Property<int> PerformanceMonsterRarity { get; } = new(0);
    /// <summary>
    /// A plain flag that neither PlayAnimate nor its callback changes here, so the code running the
    /// reveal has to set it, and set it back to false if the context is used again.
    /// </summary>
    [PropertyName] public Property<bool> IsAfterAnimation { get; } = new(false);
    [PropertyName] public Property<bool> IsNew { get; } = new(false);
    [PropertyName] public Property<bool> IsItem { get; } = new(false);
    [PropertyName] public Property<string?> SKIP { get; } = new("");
    [PropertyName] public Property<string?> OK { get; } = new("");
    [PropertyName] public Property<string?> SHARE_TEXT { get; } = new("");
    [PropertyName] public Property<string?> HATCH_TEXT { get; } = new("");

    public Action? SelectSkip { get; set; }
    public Action? SelectGachaSkip { get; set; }
    public Action? SelectShare { get; set; }
    public Action? SelectOK { get; set; }

    /// <summary>The reveal's speed; a fast-forward raises it.</summary>
    public float AnimationSpeed { get; private set; } = 1f;

    [EventMethod("SelectSkip")] public void OnSelectSkip() => SelectSkip.SafeInvoke();
    [EventMethod("SelectGachaSkip")] public void OnSelectGachaSkip() => SelectGachaSkip.SafeInvoke();
    [EventMethod("SelectShare")] public void OnSelectShare() => SelectShare.SafeInvoke();
    [EventMethod("SelectOK")] public void OnSelectOK() => SelectOK.SafeInvoke();

    /// <summary>
    /// The speed is stored before the event is raised, so a handler that reads AnimationSpeed
    /// already sees the new value. With the private setter this keeps the stored speed and the
    /// announced one in step.
    /// </summary>
    public void ChangeSpeedAnimate(float speed)
    {
        AnimationSpeed = speed;
        Invoke("ChangeSpeed", speed);
    }

    /// <summary>Starts the reveal; the view calls <paramref name="done"/> when it has played out.</summary>
    public void PlayAnimate(Action done) => Invoke("Play", done);
}

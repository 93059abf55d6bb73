/*
 * Drives what the player sees of a battle from results that are already decided. Init and the
 * formations come first, then CreateMonster puts views on the field, and PerformanceResult is run
 * as a coroutine for each result. It logs the result, then either plays a skill through PlaySkill,
 * where a BattlePlayableSequence answers the timeline's signals and calls back into
 * TakeTargetEffectResult, or shows a status effect's targets directly. Views are found by battle
 * id through Context, and effects are taken from the VisualEffectManager's cache, so they must be
 * loaded before they are shown.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>
/// Between the battle logic and the screen: puts monster views on the formations' places, plays a skill's timeline
/// with its effect results, and shows each target's outcome (numbers, misses, heals, revivals, deaths).
/// </summary>
public sealed class BattleVisualController
{
    /// <summary>
    /// Null until Init; PerformanceResult needs it to build log rows and does nothing without it.
    /// </summary>
    private BattleContext? _battleContext;

    public BattleVisualContext Context { get; } = new();

    /// <summary>Timelines played so far; the performance's own tests and the benchmark read it.</summary>
    public int PlayedTimelines { get; private set; }

    public void Init(BattleContext context, BattleVisualHolder? holder)
    {
        _battleContext = context;
        Context.Holder = holder;
    }

    public void SetFormation(BattleSide side, FormationModel formation)
    {
        if (side == BattleSide.Player)
        {
            SetSelfFormation(formation);
        }
        else
        {
            SetOpponentFormation(formation);
        }
    }

    /// <summary>
    /// A missing formation falls back to 2 in front and 3 behind, which adds up to the 5 that
    /// PlaceCount answers when no formation is set.
    /// </summary>
    public void SetSelfFormation(FormationModel? formation) =>
        Context.PlayerFormation = FormationData.Of(formation?.vanguardNumber ?? 2, formation?.rearguardNumber ?? 3);

    public void SetOpponentFormation(FormationModel? formation) =>
        Context.EnemyFormation = FormationData.Of(formation?.vanguardNumber ?? 2, formation?.rearguardNumber ?? 3);

    /// <summary>Places the side's formation can hold; enemies beyond them are not put on the field.</summary>
    public int PlaceCount(BattleSide side) => (side == BattleSide.Player ? Context.PlayerFormation : Context.EnemyFormation)?.Count ?? 5;

    /// <summary>
    /// The side's formation has to be set before this call: the position is read from it once here,
    /// and without one the monster lands on its anchor's origin.
    /// </summary>
    public MonsterView CreateMonster(MonsterViewContext context, BattleCharacter character)
    {
        var holder = Context.Holder;
        var player = character.BattleSide == BattleSide.Player;
        var parent = player ? holder?.PlayerFormationAnchor : holder?.EnemyFormationAnchor;
        var root = new SceneObject("Monster" + character.BattleId);
        root.SetParent(parent, keepWorldPlacement: false);
        // Without a holder or a factory a bare view is built, so the battle can run with no scene
        // views.
        var view = holder?.MonsterViewFactory?.Invoke(root) ?? Plain(root);
        var formation = player ? Context.PlayerFormation : Context.EnemyFormation;
        root.Box.AnchoredPosition = PlaceOf(formation, character.FormationIndex, !player);
        context.BattleId = character.BattleId;
        context.FormationIndex = character.FormationIndex;
        context.AssetPath = character.MonsterModel.iconAssetName ?? "";
        context.AnimatorTrigger = "trgBattle";
        context.IsOpponent = !player;
        // Bound only after the fields above are filled, because lookups and places afterwards read
        // BattleId, FormationIndex and IsOpponent from the view's context.
        view.Bind(context);
        Context.RegisterMonsterView(view);
        return view;
    }

    private static MonsterView Plain(SceneObject root)
    {
        var view = root.AddComponent<MonsterView>();
        view.Binder = root.AddComponent<Framework.Binding.ContextBehaviour>();
        return view;
    }

    public void RemoveMonster(int battleId)
    {
        if (Context.GetMonsterView(battleId) is { } view)
        {
            // Taken out of the list before its object is destroyed, so no stale entry stays
            // registered. An unknown id is ignored.
            Context.UnregisterMonsterView(view);
            SceneObject.Destroy(view.Owner);
        }
    }

    /// <summary>Where a view stood when it was made: its place in its side's formation.</summary>
    public Vector2 PlaceOf(MonsterView view) => view.Context is { } context
        ? PlaceOf(context.IsOpponent ? Context.EnemyFormation : Context.PlayerFormation, context.FormationIndex, context.IsOpponent)
        : view.Owner.Box.AnchoredPosition;

    private static Vector2 PlaceOf(FormationData? formation, int index, bool opponent)
    {
        var positions = formation?.Positions ?? [];
        // An index outside the formation gives the origin. For a place of (40, 30) the player's
        // monster stands at (40, 30) and the enemy's at (40, -30).
        var place = index >= 0 && index < positions.Length ? positions[index] : Vector2.Zero;
        // The enemy side faces the party: its front row is the one nearer the middle, below its rear row.
        return opponent ? new Vector2(place.X, -place.Y) : place;
    }

    /// <summary>Loads a skill's timeline and every picture effect its clips name.</summary>
    public IEnumerator PreLoad(SkillModel? skill)
    {
        if (skill is null)
        {
            yield break;
        }

        var timelines = SkillPlayableAssetManager.Instance;
        yield return timelines.Load(skill.performanceType);
        if (timelines.GetCache(skill.performanceType) is { } timeline)
        {
            yield return PreLoad(timeline);
        }
    }

    public IEnumerator PreLoad(TimelineData timeline)
    {
        foreach (var track in timeline.FindTracks(TimelineClips.Track))
        {
            foreach (var clip in track.Clips)
            {
                // Only clips that name an asset need loading: picture effects, and sound assets
                // when a name is given and a sound manager exists.
                if (clip.Signal == TimelineClips.VisualEffect)
                {
                    yield return VisualEffectManager.Instance.Load(Parameter(clip, "vfx"));
                }
                else if (clip.Signal == TimelineClips.SoundAsset && Parameter(clip, "asset") is { Length: > 0 } sound && App.Sound.SoundManager.Instance is { } sounds)
                {
                    yield return sounds.LoadSE(sound, null);
                }
            }
        }
    }

    /// <summary>
    /// A parameter that is absent or is not a JSON string, such as a number, reads as an empty
    /// string.
    /// </summary>
    private static string Parameter(TimelineClipData clip, string key) =>
        clip.Parameters is { } p && p.TryGetValue(key, out var v) && v.ValueKind == System.Text.Json.JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>Plays one skill's timeline with its effect results and ends when it has played; without a timeline the results are shown at once.</summary>
    public IEnumerator PlaySkill(TimelineData? timeline, int ownerBattleId, List<EffectResult> effectResults)
    {
        var sequence = new BattlePlayableSequence();
        sequence.Init(this, ownerBattleId, effectResults);
        var effects = VisualEffectManager.Instance;
        // Loaded before the timeline starts, because the signal handlers cannot wait: they take
        // effects from the cache and show nothing for one that is not there.
        foreach (var result in effectResults)
        {
            yield return effects.Load(result.PerformancId);
        }

        foreach (var name in new[] { VisualEffectManager.SmallDamage, VisualEffectManager.MidiumDamage, VisualEffectManager.LargeDamage, VisualEffectManager.Heal, VisualEffectManager.Miss })
        {
            yield return effects.Load(name);
        }

        var player = timeline is null ? null : new SceneObject("BattlePlayableSequence").AddComponent<TimelinePlayer>();
        if (player is not null)
        {
            player.Owner.KeepAcrossScenes();
            // The sequence and its handler are attached before Play, so that a signal raised right
            // at the start is not lost.
            player.SetReferenceValue(TimelineClips.Track, sequence);
            player.SignalRaised += sequence.OnSignal;
            player.Timeline = timeline;
            player.Play();
            PlayedTimelines++;
            // Gives control back every frame until the player leaves the Playing state.
            while (player.State == TimelinePlayState.Playing)
            {
                yield return null;
            }
        }

        // With three effect results and two clips that take one, the third is shown here. Without
        // a timeline no clip has taken any, so they are all shown here.
        sequence.Finish();
        if (player is not null)
        {
            SceneObject.Destroy(player.Owner);
        }
    }

    /// <summary>
    /// Plays one recorded result and puts its log row at the top of <paramref name="logContents"/>: a skill's
    /// timeline with its owner's lunge (the opening skills are logged only), or a status effect's effect on each
    /// target it marks. A result whose owner has no view on the field is logged and not played.
    /// <paramref name="beforeTimeline"/> runs between the lunge and the timeline (the skill's cut-in).
    /// </summary>
    public IEnumerator PerformanceResult(Collection logContents, IResult result, bool isStartSkill,
        Func<SkillResult, SkillModel, IEnumerator>? beforeTimeline = null)
    {
        if (_battleContext is not { } battle)
        {
            yield break;
        }

        // Inserted before anything is played, so the row is there even when one of the exits below
        // ends the performance early.
        logContents.Insert(0, BattleLogUtility.GetLogContentActionContext(battle, result));
        if (result is SkillResult skillResult)
        {
            // A skill absent from the master data has no timeline to look up, so it ends here like
            // an opening skill, with its log row only.
            if (isStartSkill || ApiDataCache.Instance.Master.GetSkill(skillResult.Skill.SkillId) is not { } skill)
            {
                yield break;
            }

            Context.GetMonsterView(skillResult.OwnerBattleId)?.AnimateAttack();
            if (beforeTimeline is not null)
            {
                yield return beforeTimeline(skillResult, skill);
            }

            var timelines = SkillPlayableAssetManager.Instance;
            // Loads the timeline only. Picture effects named by its clips come from PreLoad, and a
            // clip whose effect is not cached shows nothing.
            yield return timelines.Load(skill.performanceType);
            yield return PlaySkill(timelines.GetCache(skill.performanceType), skillResult.OwnerBattleId, skillResult.EffectResults);
        }
        else if (result is PassiveResult passive)
        {
            // The effect depends on the status type and timing alone, so one name serves all
            // targets of this result.
            var name = PassiveEffectUtility.EffectAt(PassiveEffectUtility.GetAssetData(passive.PassiveEffectType), passive.Timing);
            var shown = false;
            foreach (var effect in passive.EffectResults)
            {
                foreach (var target in effect.TargetResults)
                {
                    if (!target.NeedTakeTargetEffect)
                    {
                        continue;
                    }

                    yield return VisualEffectManager.Instance.Load(name);
                    // A status effect has no attacker to fly from: -1 stands for no owner, and Fix
                    // never looks the owner up. The zero delay makes the outcome appear within
                    // this call.
                    TakeTargetEffectResult(name, target, 0f, -1, TakeEffectType.Fix, 0.3f);
                    shown = true;
                }
            }

            // The pause lets an executed effect be seen before the next result; it is left out
            // when no target was marked.
            if (shown && passive.Timing == PassiveResultTiming.Execute)
            {
                yield return new WaitSeconds(0.3);
            }
        }
    }

    /// <summary>Shows one target's outcome of an effect result: its effect, then its number and animation.</summary>
    public void TakeTargetEffectResult(string? performanceId, EffectTargetResult targetResult, float performanceDelay, int ownerBattleId,
        TakeEffectType takeEffectType, float moveDuration)
    {
        // A target without a view is skipped entirely, its displayed health included.
        if (Context.GetMonsterView(targetResult.TargetBattleId) is not { } view)
        {
            return;
        }

        if (!string.IsNullOrEmpty(performanceId) && VisualEffectManager.Instance.GetCache(performanceId) is { } effect)
        {
            // Move starts the effect at the owner and flies it to the target. If the owner has no
            // view the effect is left out, but the number below still appears.
            if (takeEffectType == TakeEffectType.Move && Context.GetMonsterView(ownerBattleId) is { } owner)
            {
                effect.Owner.SetParent(owner.Owner, keepWorldPlacement: false);
                effect.Owner.Box.AnchoredPosition = Vector2.Zero;
                // The effect is the owner's child, so the target's world position is converted
                // into the owner's frame to serve as the tween's end.
                var to = owner.Owner.Box.InverseTransformPoint(view.Owner.Box.Position);
                effect.PlayAutoRelease();
                effect.Owner.Box.TweenAnchorPos(to, Math.Max(0.01f, moveDuration));
            }
            else if (takeEffectType == TakeEffectType.Fix)
            {
                effect.Owner.SetParent(view.Owner, keepWorldPlacement: false);
                effect.Owner.Box.AnchoredPosition = Vector2.Zero;
                effect.PlayAutoRelease();
            }
        }

        // Types without a case, such as Die, show only the effect above. The death animation is
        // started by Damage, once the displayed health runs out.
        switch (targetResult.ResultType)
        {
            case EffectResultType.Miss:
                ShowNumber(view, VisualEffectManager.Miss, null);
                break;
            case EffectResultType.Damage:
            case EffectResultType.Reflection:
                // Checked before the delay starts, so further hits on a monster already shown as
                // dead bring up no number and no second death animation.
                if (view.Context?.StatusContext.IsDead == true)
                {
                    break;
                }

                Later(performanceDelay, () => Damage(view, targetResult));
                break;
            case EffectResultType.Heal:
                Later(performanceDelay, () => ShowNumber(view, VisualEffectManager.Heal, targetResult.Value));
                break;
            case EffectResultType.Revive:
                // Number and animation share one delayed call, so they start together.
                Later(performanceDelay, () =>
                {
                    ShowNumber(view, VisualEffectManager.Heal, targetResult.Value);
                    view.AnimateRevive();
                });
                break;
        }
    }

    /// <summary>The name of the number effect of a damage: small below 10, medium below 100, large from 100.</summary>
    public static string DamageEffectName(int value) => value <= 9 ? VisualEffectManager.SmallDamage
        : value <= 99 ? VisualEffectManager.MidiumDamage : VisualEffectManager.LargeDamage;

    private void Damage(MonsterView view, EffectTargetResult targetResult)
    {
        // Checked again here because the call may run after a delay, during which the view can
        // have been removed.
        if (view.Owner.IsDestroyed || view.Context is not { } context)
        {
            return;
        }

        // Shows the full damage even when it exceeds the health left: 45 against 30 reads 45.
        ShowNumber(view, DamageEffectName(targetResult.Value), targetResult.Value);
        var status = context.StatusContext;
        // The loss is kept between zero and the health left: 45 against 30 takes 30 and leaves 0,
        // which starts the death animation, while a negative value takes nothing.
        status.CurrentHealth -= Math.Min(status.CurrentHealth, Math.Max(0, targetResult.Value));
        if (status.CurrentHealth <= 0)
        {
            view.AnimateDie();
        }
        else if (targetResult.ResultType == EffectResultType.Damage)
        {
            // Reached by direct damage that the monster survives; reflected damage lowers the
            // health without this animation.
            view.AnimateDamage();
        }
    }

    private static void ShowNumber(MonsterView view, string name, int? value)
    {
        if (view.Owner.IsDestroyed || VisualEffectManager.Instance.GetCache(name) is not { } number)
        {
            return;
        }

        number.Owner.SetParent(view.Owner, keepWorldPlacement: false);
        number.Owner.Box.AnchoredPosition = new Vector2(0, 40);
        // A miss passes null, as its effect has no figure to set.
        if (value is { } v)
        {
            number.Value = v;
        }

        number.PlayAutoRelease();
    }

    /// <summary>
    /// A delay of zero or less runs the action inside the call instead of on a later frame, so
    /// results shown by Finish are applied before PlaySkill ends.
    /// </summary>
    private static void Later(float delay, Action action)
    {
        if (delay <= 0f)
        {
            action();
        }
        else
        {
            Tweening.DelayedCall(delay, action);
        }
    }
}

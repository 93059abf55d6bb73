using System.Numerics;
using Zuthrane.Battle.Results;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>
/// One playing skill: knows its owner and its effect results, and answers the clips of the skill's timeline as the
/// timeline reaches them. The timeline decides when each effect result is shown and how the owner moves; the
/// battle logic decided what happened. Effect results no clip took are shown when the timeline ends.
/// </summary>
public sealed class BattlePlayableSequence
{
    private int _actionIndex;
    private int _ownerBattleId;
    private List<EffectResult> _effectResults = [];
    private BattleVisualController? _mediator;

    public int ActionIndex => _actionIndex;

    public void Init(BattleVisualController mediator, int ownerBattleId, List<EffectResult> effectResults)
    {
        _mediator = mediator;
        _ownerBattleId = ownerBattleId;
        _effectResults = effectResults;
        _actionIndex = 0;
    }

    /// <summary>Dispatches one clip of the closed set; a signal of another name is not ours and is left alone.</summary>
    public void OnSignal(TimelineSignal signal)
    {
        switch (signal.Name)
        {
            case TimelineClips.TakeEffect:
                TakeEffectResult(signal.GetFloat("performanceDelay"),
                    signal.GetString("takeEffectType", "Fix") == "Move" ? TakeEffectType.Move : TakeEffectType.Fix,
                    signal.GetFloat("moveDuration", 0.3f));
                break;
            case TimelineClips.Move:
                Move(signal.Duration, signal.GetString("locator", "GlobalCenter"), signal.GetString("option"),
                    new Vector2(signal.GetFloat("offsetX"), signal.GetFloat("offsetY")));
                break;
            case TimelineClips.Shake:
                Shake(signal.Duration, signal.GetFloat("strength", 20f), signal.GetInt("vibrate", 40));
                break;
            case TimelineClips.UniqueEffect:
                TakeUniqueEffect(signal.GetString("type", "MonsterAndBGShake"));
                break;
            case TimelineClips.VisualEffect:
                TakeVisualEffect(signal.GetString("vfx"));
                break;
            case TimelineClips.Sound:
                if (Enum.TryParse<SEType>(signal.GetString("type", "Attack"), out var type))
                {
                    SoundManager.Instance?.PlaySE(type, 0f);
                }

                break;
            case TimelineClips.SoundAsset:
                SoundManager.Instance?.PlaySE(signal.GetString("asset"));
                break;
        }
    }

    /// <summary>Hands the next effect result to the mediator; past the last one a clip does nothing.</summary>
    public void TakeEffectResult(float performanceDelay, TakeEffectType takeEffectType, float moveDuration)
    {
        if (_mediator is null || _actionIndex >= _effectResults.Count)
        {
            return;
        }

        var effectResult = _effectResults[_actionIndex++];
        foreach (var target in effectResult.TargetResults)
        {
            if (target.NeedTakeTargetEffect)
            {
                _mediator.TakeTargetEffectResult(effectResult.PerformancId, target, performanceDelay, _ownerBattleId, takeEffectType, moveDuration);
            }
        }
    }

    /// <summary>Shows every effect result no clip has taken, at once, on its targets.</summary>
    public void Finish()
    {
        while (_mediator is not null && _actionIndex < _effectResults.Count)
        {
            TakeEffectResult(0f, TakeEffectType.Fix, 0.3f);
        }
    }

    public void TakeVisualEffect(string vfxName)
    {
        if (_mediator?.Context.GetMonsterView(_ownerBattleId) is not { } owner ||
            VisualEffectManager.Instance.GetCache(vfxName) is not { } effect)
        {
            return;
        }

        effect.Owner.SetParent(owner.Owner);
        effect.Owner.Box.AnchoredPosition = Vector2.Zero;
        effect.PlayAutoRelease();
    }

    public void TakeUniqueEffect(string type)
    {
        if (_mediator?.Context.GetMonsterView(_ownerBattleId) is not { } owner)
        {
            return;
        }

        var target = type switch
        {
            "MoveToCenter" => new Vector2(owner.Owner.Box.AnchoredPosition.X, 0f),
            "MoveToOriginalPosition" => _mediator.PlaceOf(owner),
            _ => (Vector2?)null,
        };
        if (target is { } position)
        {
            owner.Owner.Box.TweenAnchorPos(position, 0.3f);
        }
    }

    public void Shake(float duration, float strength, int vibrate) =>
        _mediator?.Context.Holder?.MonsterAndBGAnchor?.Box.ShakePosition(Math.Max(0.05f, duration), strength, vibrate);

    public void Move(float duration, string locator, string option, Vector2 offset)
    {
        if (_mediator?.Context.GetMonsterView(_ownerBattleId) is not { } owner)
        {
            return;
        }

        owner.Owner.Box.TweenAnchorPos(GetLocatorPosition(owner, locator) + offset, Math.Max(0.01f, duration));
    }

    /// <summary>Where a move goes: the field's middle on the owner's side, the owner itself, the main target or the owner's place.</summary>
    private Vector2 GetLocatorPosition(MonsterView owner, string locator)
    {
        switch (locator)
        {
            case "GlobalCenter":
                return new Vector2(0f, owner.Context?.IsOpponent == true ? -60f : 60f);
            case "Owner":
                return owner.Owner.Box.AnchoredPosition;
            case "MainTarget":
                MonsterView? main = null;
                foreach (var result in _effectResults)
                {
                    if (result.TargetResults.Count > 0 && _mediator!.Context.GetMonsterView(result.TargetResults[0].TargetBattleId) is { } view)
                    {
                        main = view;
                    }
                }

                // The target stands under the other side's anchor: its place is turned into the owner's frame.
                return main is null ? Vector2.Zero
                    : owner.Owner.Parent!.Box.InverseTransformPoint(main.Owner.Box.Position) - new Vector2(0, owner.Context?.IsOpponent == true ? -80 : 80);
            case "Origin":
                return _mediator!.PlaceOf(owner);
            default:
                return Vector2.Zero;
        }
    }
}

using System.Collections;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// Fights one wave a step at a time: the passive phase, then the turns until a side has won or the turn limit is
/// reached. After each step every result of the battle model's queue is replayed in its order (a log line, and
/// unless effects are skipped a cut-in, the skill's timeline or the status effect's effects), and only then do the
/// status bars take the model's state.
/// </summary>
public class IngameStateBattle(IngameStateManager owner) : IngameState(owner)
{
    /// <summary>The special cut-in belongs to this one skill, whatever language its name is shown in.</summary>
    public const string SpecialCutinSkillName = SkillCutin.SpecialCutinSkillName;

    private Routine? _routine;
    private QuestStartBattleResponse? _response;

    public override void OnEnter(object? argument)
    {
        _response = argument as QuestStartBattleResponse;
        _routine = GlobalRoutineRunner.Instance?.Run(Process());
    }

    public override void OnExit()
    {
        SystemServices.Current.Connecting.Hide();
        _routine?.Stop();
    }

    private IEnumerator Process()
    {
        yield return ProcessWave(Owner.IngameWaveContext!.WaveCurrent);
        Owner.ChangeState(IngameStateType.WaveEnd, null);
    }

    private static bool Skip => IngameStateBattleSetup.IsSkip;

    public IEnumerator ProcessWave(int wave)
    {
        var logic = Owner.Logic!;
        logic.StartPassiveSkill();
        while (!logic.Context.IsEndTeamTurn())
        {
            if (!Skip)
            {
                yield return WaitForPerformance(0.2f, 4f);
            }

            UpdateTurn();
            if (!logic.ExecutePassiveSkill(wave == 1))
            {
                Owner.IngameWaveContext!.IsClick.Value = true;
            }

            yield return PerformEffectResultQueue(true);
            Owner.RefreshAll();
        }

        // The tutorial's battle stands still for the player at its fixed moments.
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngamePassive))
        {
            IngameTutorial.Controller!.CurrentPlayingSubType = InteractiveTutorialSubType.IngameAfterPassive;
            yield return IngameTutorial.WhileAt(InteractiveTutorialSubType.IngameAfterPassive);
        }

        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameBossWave) && wave == Owner.IngameWaveContext!.WaveTotal)
        {
            IngameTutorial.Controller!.Next();
            yield return IngameTutorial.WhileAt(InteractiveTutorialSubType.IngameBossWave);
        }

        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameActiveSkillCharge) && logic.Context.GetCharacter(0) is { } first)
        {
            first.Skills.FirstOrDefault()?.FullCastTurn();
            Owner.GetMonsterViewContext(0)?.UpdateStatus(first);
            yield return IngameTutorial.WhileAt(InteractiveTutorialSubType.IngameActiveSkillCharge);
        }

        logic.BattleStart();
        while (!logic.IsGameEnd())
        {
            if (!Skip)
            {
                yield return WaitForPerformance(0.3f, 4f);
            }

            UpdateTurn();
            if (!logic.ExecuteTurn(null))
            {
                Owner.IngameWaveContext!.IsClick.Value = true;
            }

            var firstActed = Owner.BattleContext.ResultQueue.OfType<SkillResult>().Any(r => r.OwnerBattleId == 0);
            yield return PerformEffectResultQueue(false);
            Owner.RefreshAll();
            if (firstActed && IngameTutorial.Is(InteractiveTutorialSubType.IngameActiveSkill))
            {
                IngameTutorial.Controller!.Next();
                yield return IngameTutorial.WhileAt(InteractiveTutorialSubType.IngameActiveSkill);
            }
        }

        logic.BattleEnd();
        yield return PerformEffectResultQueue(false);
        // The bars take the model's state only after the last results have been shown.
        Owner.RefreshAll();
        // Faster allies can end the wave before the first monster has had its turn; the tutorial's step after that
        // turn is then taken here, or its later steps (the result, home) would never come.
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameActiveSkill))
        {
            IngameTutorial.Controller!.Next();
            yield return IngameTutorial.WhileAt(InteractiveTutorialSubType.IngameActiveSkill);
        }

        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameFirstWave))
        {
            IngameTutorial.Controller!.Next();
            yield return IngameTutorial.WhileAt(InteractiveTutorialSubType.IngameFirstWave);
        }
    }

    private void UpdateTurn()
    {
        var wave = Owner.IngameWaveContext!;
        wave.RemainingTurn.Value = Math.Max(0, wave.LimitTurn.Value - Owner.Logic!.Context.TeamTurn);
    }

    private IEnumerator WaitForPerformance(float interval, float tapInterval)
    {
        var wave = Owner.IngameWaveContext!;
        var elapsed = 0f;
        while (true)
        {
            if (!wave.IsAuto.Value && elapsed > tapInterval)
            {
                wave.ShowTapButton.Value = true;
            }

            if (wave.IsClick.Value || (wave.IsAuto.Value && elapsed > interval) || Skip)
            {
                break;
            }

            yield return null;
            elapsed += GameTime.DeltaTime;
        }

        wave.IsClick.Value = false;
        wave.ShowTapButton.Value = false;
    }

    /// <summary>Drains the queue oldest first; each result stays valid until it has been taken from the queue.</summary>
    private IEnumerator PerformEffectResultQueue(bool isStartSkill)
    {
        var queue = Owner.BattleContext.ResultQueue;
        var log = Owner.IngameWaveContext!.LogContents;
        while (queue.Count > 0)
        {
            var result = queue.Peek();
            Owner.ReplayedResults++;
            if (Skip)
            {
                log.Insert(0, BattleLogUtility.GetLogContentActionContext(Owner.BattleContext, result));
            }
            else if (result is SkillResult skill)
            {
                yield return PerformanceSkillResult(skill, isStartSkill);
            }
            else if (result is PassiveResult passive)
            {
                yield return PerformancePassiveResult(passive);
            }

            queue.Dequeue();
        }
    }

    private IEnumerator PerformanceSkillResult(SkillResult skillResult, bool isStartSkill)
    {
        Owner.IngameWaveContext!.LogContents.Insert(0, BattleLogUtility.GetLogContentActionContext(Owner.BattleContext, skillResult));
        if (Skip || isStartSkill)
        {
            yield break;
        }

        var view = Owner.GetMonsterViewContext(skillResult.OwnerBattleId);
        var character = Owner.BattleContext.GetCharacter(skillResult.OwnerBattleId);
        var skill = ApiDataCache.Instance.Master.GetSkill(skillResult.Skill.SkillId);
        if (skill is null || character is null)
        {
            yield break;
        }

        if (Owner.Controller.Context.GetMonsterView(skillResult.OwnerBattleId) is { } ownerView)
        {
            ownerView.AnimateAttack();
        }

        // The tutorial shows its player every active skill's cut-in while it points at the first monster's skill.
        if (SkillCutin.HasCutin(skill, character.MonsterModel) || (skill.id is not (1 or 2) && IngameTutorial.Is(InteractiveTutorialSubType.IngameActiveSkill)))
        {
            if (view is not null)
            {
                view.IsSkillAction = true;
            }

            yield return SkillCutin.Play(Owner.CutinFactory, character.MonsterModel.iconAssetName ?? "", skill, character.BattleSide,
                Owner.IngameWaveContext!.IsClick, () => Skip);
        }

        var timelines = SkillPlayableAssetManager.Instance;
        yield return timelines.Load(skill.performanceType);
        yield return Owner.Controller.PlaySkill(timelines.GetCache(skill.performanceType), skillResult.OwnerBattleId, skillResult.EffectResults);
        if (view is not null)
        {
            view.IsSkillAction = false;
        }
    }

    private IEnumerator PerformancePassiveResult(PassiveResult passiveResult)
    {
        Owner.IngameWaveContext!.LogContents.Insert(0, BattleLogUtility.GetLogContentActionContext(Owner.BattleContext, passiveResult));
        if (Skip)
        {
            yield break;
        }

        var name = PassiveEffectUtility.EffectAt(PassiveEffectUtility.GetAssetData(passiveResult.PassiveEffectType), passiveResult.Timing);
        var handled = false;
        foreach (var effect in passiveResult.EffectResults)
        {
            foreach (var target in effect.TargetResults)
            {
                yield return VisualEffectManager.Instance.Load(name);
                if (target.NeedTakeTargetEffect)
                {
                    Owner.Controller.TakeTargetEffectResult(name, target, 0f, -1, TakeEffectType.Fix, 0.3f);
                    handled = true;
                }
            }
        }

        if (handled && passiveResult.Timing == PassiveResultTiming.Execute)
        {
            yield return new WaitSeconds(0.3);
        }
    }

    /// <summary>Whether a skill gets the special cut-in (the battle fields' shared rule).</summary>
    public static bool IsSpecialCutin(SkillModel skill) => SkillCutin.IsSpecialCutin(skill);
}

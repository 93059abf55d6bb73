/*
 * Runs one routine from the end of a wave's fight to the next state. The result is read once from
 * the battle logic and decides the sounds, the banner, the server call and the way on. Wave and
 * quest logs are shared through the state manager, as is the wave counter that WaveStart reads
 * next.
 */
using System.Collections;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// Closes a wave: marks it won or lost in the log, plays its banner, tells the server the wave's battle is over,
/// moves the wave's log into the quest's, and scrolls on to the next wave or leaves for the log.
/// </summary>
public class IngameStateWaveEnd(IngameStateManager owner) : IngameState(owner)
{
    public override void OnEnter(object? argument) => GlobalRoutineRunner.Instance?.Run(Process());

    private IEnumerator Process()
    {
        var logic = Owner.Logic!;
        var wave = Owner.IngameWaveContext!;
        var won = logic.IsWin();
        // The wave's log holds its newest line first, so the result goes in at index 0.
        wave.LogContents.Insert(0, BattleLogUtility.GetLogContentSystemContext(won ? "WIN" : "LOSE"));
        var sound = SoundManager.Instance;
        // Only the last wave's win gets the clear banner: in a quest of three, waves 1 and 2 just
        // play a sound.
        if (won && wave.WaveCurrent >= Owner.TotalWaveCount)
        {
            sound?.ScaleVolume(0.85f, 0.5f);
            yield return new WaitSeconds(0.5);
            sound?.PlaySE(SEType.Clear, 0f);
            Owner.IngameClearContext = new IngameClearContext();
            yield return Banner(Owner.ClearMenu, Owner.IngameClearContext);
        }
        else if (won)
        {
            sound?.PlaySE(SEType.Win, 0f);
        }
        else
        {
            sound?.ScaleVolume(0.5f, 0.5f);
            yield return new WaitSeconds(0.5);
            sound?.PlaySE(SEType.LoseFailure, 0f);
            Owner.IngameLoseContext = new IngameLoseContext();
            yield return Banner(Owner.LoseMenu, Owner.IngameLoseContext);
        }

        // A lost wave is not ended on the server: the loss gives the quest up (the log's next step).
        if (won)
        {
            var failed = false;
            var api = new QuestEndBattleApi();
            api.Request.questId = ApiDataCache.Instance.Quest.SelectedQuestId;
            yield return api.SendRequest((status, _) => failed = status != StatusCode.Success);
            // Without a success the routine ends here: no log is moved and no state follows.
            if (failed)
            {
                yield break;
            }
        }

        // Read backwards because the quest's log is oldest first: a wave log of WIN, attack, start
        // is added as start, attack, WIN.
        for (var i = wave.LogContents.Count - 1; i >= 0; i--)
        {
            Owner.LogContents.Add(wave.LogContents[i]);
        }

        var progress = ApiDataCache.Instance.Quest.CurrentUserQuestProgress;
        // Missing progress counts as status 0. A won wave 2 of 3 goes on to wave 3; a lost wave, a
        // cleared quest or the last wave falls through to the log.
        if (won && (UserMonsterPartyStatus)(progress?.status ?? 0) != UserMonsterPartyStatus.CLEARED && wave.WaveCurrent < Owner.TotalWaveCount)
        {
            foreach (var enemy in Owner.BattleContext.GetOpponentCharacters(BattleSide.Player).ToList())
            {
                Owner.Controller.RemoveMonster(enemy.BattleId);
            }

            var back = wave.FieldPositionBack.Value;
            var front = wave.FieldPositionFront.Value;
            // The back layer moves 400 while the front moves 600 in the same second, which gives
            // depth. Only the front's tween is waited for, as both last equally long.
            Tweening.To(() => wave.FieldPositionBack.Value, v => wave.FieldPositionBack.Value = v, back - 400f, 1f);
            foreach (var view in Owner.Controller.Context.MonsterViews)
            {
                // The views still standing hop on the spot, with a random height from 15 to just
                // under 25 and 3 or 4 hops, so they do not move in step.
                view.Owner.Box.TweenJumpAnchorPos(view.Owner.Box.AnchoredPosition, 20f + (float)(Random.Shared.NextDouble() * 10 - 5), 3 + Random.Shared.Next(2), 1f);
            }

            yield return Tweening.To(() => wave.FieldPositionFront.Value, v => wave.FieldPositionFront.Value = v, front - 600f, 1f).WaitForCompletion();
            wave.WaveCurrent += 1;
            Owner.ChangeState(IngameStateType.WaveStart, null);
            yield break;
        }

        Owner.ChangeState(IngameStateType.LogResult, null);
    }

    /// <summary>
    /// Shows a banner for two seconds. The context is bound before it opens so that the view gets
    /// the open signal; without a view the wait still runs.
    /// </summary>
    private static IEnumerator Banner(Framework.Binding.ContextBehaviour? view, Framework.Binding.Context context)
    {
        view?.Bind(context);
        context.Open();
        yield return new WaitSeconds(2);

        context.Close();
    }
}

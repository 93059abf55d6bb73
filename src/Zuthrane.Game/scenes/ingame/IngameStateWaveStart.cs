/*
 * Brings a wave from the server's answer to a field ready for battle. Process sends the request
 * and either leaves for the log or lets UpdateWaveinfo clear the old enemies, set the formation,
 * add the new ones and play the cut-in. Only after that does it change to the Wave state, with the
 * answer as argument. The battle model, the monster view contexts and the wave view model it fills
 * all belong to the state manager.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// Opens a wave: asks the server for it, replaces the enemy side with its enemies, writes the wave's first log line
/// and shows its banner. A quest the server already counts as cleared goes straight to the log.
/// </summary>
public class IngameStateWaveStart(IngameStateManager owner) : IngameState(owner)
{
    public override void OnEnter(object? argument) => GlobalRoutineRunner.Instance?.Run(Process());

    private IEnumerator Process()
    {
        var cache = ApiDataCache.Instance;
        var wave = Owner.IngameWaveContext!;
        QuestStartBattleResponse? answer = null;
        // The scope covers just the request and is disposed before the answer is looked at.
        using (new App.Fade.ConnectingScope())
        {
            var api = new QuestStartBattleApi();
            api.Request.questId = cache.Quest.SelectedQuestId;
            yield return api.SendRequest((status, response) => answer = status == StatusCode.Success ? response : null);
        }

        // No successful answer, no wave: the routine ends without a change of state.
        if (answer is null)
        {
            yield break;
        }

        if ((UserMonsterPartyStatus)(answer.userQuestProgress?.status ?? 0) == UserMonsterPartyStatus.CLEARED)
        {
            // With no battle logic made yet, the quest counts as not won.
            Owner.isWin = Owner.Logic?.IsWin() ?? false;
            Owner.ChangeState(IngameStateType.LogResult, null);
            yield break;
        }

        // The wave is the one the server reports: after a rejoin it is not the one the screen counted to.
        var number = answer.userQuestProgress?.currentWaveNum is > 0 and var n ? n : wave.WaveCurrent;
        Owner.BattleContext.IsBoss = number == wave.WaveTotal;
        // The wave's log is reused from wave to wave and starts empty here; WaveEnd has already
        // copied the last wave's lines into the quest's log.
        wave.LogContents.Clear();
        yield return UpdateWaveinfo(number, answer);
        Owner.ChangeState(IngameStateType.Wave, answer);
    }

    public IEnumerator UpdateWaveinfo(int number, QuestStartBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        var wave = Owner.IngameWaveContext!;
        // Loops over a copy, so that removing monsters cannot upset the enumeration. The view
        // context leaves the shared list too, or lookups by battle id could still find it.
        foreach (var enemy in Owner.BattleContext.GetFriendCharacters(BattleSide.Enemy).ToList())
        {
            if (Owner.GetMonsterViewContext(enemy.BattleId) is { } view)
            {
                Owner.MonsterViewContexts.Remove(view);
            }

            Owner.Controller.RemoveMonster(enemy.BattleId);
        }

        Owner.BattleContext.Reset();
        wave.WaveCurrent = number;
        var questWave = response.questWave ?? new QuestWaveModel();
        // A formation id without a master row falls back to two in front and three behind.
        var formation = cache.Master.GetFormation(questWave.formationId) ?? new FormationModel { vanguardNumber = 2, rearguardNumber = 3 };
        var formationLevel = cache.Master.GetFormationLevel(questWave.formationId, 1);
        Owner.Controller.SetOpponentFormation(formation);
        var enemies = response.enemies ?? [];
        // Asked after the formation is set, so that the count belongs to this wave's layout.
        var places = Owner.Controller.PlaceCount(BattleSide.Enemy);
        if (enemies.Length > places)
        {
            // The layout has no place for the others; the wave is fought with those that stand.
            Log.Warning($"wave {questWave.id} has {enemies.Length} enemies for {places} places; the last {enemies.Length - places} stay out");
            // With 6 enemies for 5 places, indexes 0 to 4 are kept.
            enemies = enemies[..places];
        }

        var total = 0;
        for (var i = 0; i < enemies.Length; i++)
        {
            var enemy = enemies[i];
            if (cache.Master.GetMonster(enemy.monsterId) is not { } monster)
            {
                // An unknown monster is left out, but the index still moves on, so the enemies
                // after it keep their own places.
                continue;
            }

            var adjust = response.enemyParameterAdjusts?.FirstOrDefault(a => a.id == enemy.enemyParameterAdjustId);
            var character = Owner.BattleContext.AddCharacter(BattleSide.Enemy, formation.id, i, monster, enemy.level, adjust);
            // Each enemy's skills are loaded before its view is made, one enemy at a time.
            yield return PreLoadSkills(Owner, character);
            var p = character.CurrentParameter;
            // The battle power takes the enemy's place in the formation into account when the
            // formation has a row for level 1; otherwise it is the character's own.
            var bp = formationLevel is not null
                ? ParameterCalculator.CalculateBpWithFormationApplied(questWave.formationId, 1, i, p.Hp, p.Attack, p.Defense, p.MagicAttack, p.MagicDefense, p.Speed, Owner.BattleContext.MasterData)
                : p.Bp;
            total += bp;
            var view = new MonsterViewContext();
            Owner.MonsterViewContexts.Add(view);
            Owner.Controller.CreateMonster(view, character);
            // The same figure goes into the total, so the numbers on the bars add up to
            // OpponentBP.
            view.StatusContext.BPText = bp;
            view.UpdateStatus(character, IngameStateManager.HasIcon);
        }

        wave.OpponentBP = total;
        var waveText = "Wave" + number.ToString(CultureInfo.InvariantCulture);
        wave.LogContents.Insert(0, BattleLogUtility.GetLogContentSystemContext(waveText + " " + TextStringManager.Instance.GetText("INGAME_LOG1")));
        // Skipping leaves out only the sound and the cut-in; enemies, battle power and log line
        // are already set.
        if (IngameStateBattleSetup.IsSkip)
        {
            yield break;
        }

        // Rare goes before boss: a rare wave 3 of 3 shows the rare banner, although IsBoss is set
        // for it.
        var type = questWave.waveType == (int)WaveType.Rare ? WaveType.Rare : number == wave.WaveTotal ? WaveType.Boss : WaveType.Normal;
        SoundManager.Instance?.PlaySE(SEType.WaveStart, 0f);
        yield return CreateWaveCutin(type, waveText);
    }

    /// <summary>
    /// Shows the banner for up to three seconds, checking each frame so that a skip cuts it short,
    /// then destroys the view. Without a factory or view the time still passes.
    /// </summary>
    private IEnumerator CreateWaveCutin(WaveType type, string text)
    {
        var view = Owner.CutinFactory?.Invoke("WaveCutin");
        var context = new IngameWaveCutinContext();
        view?.Bind(context);
        context.SetType(type);
        context.CutinMessage.Value = text;
        context.Open();
        var elapsed = 0f;
        while (elapsed < 3f && !IngameStateBattleSetup.IsSkip)
        {
            elapsed += GameTime.DeltaTime;
            yield return null;
        }

        if (view is not null)
        {
            SceneObject.Destroy(view.Owner);
        }
    }

    /// <summary>Loads a character's skill timelines, actives in order then the passive, one after the other.</summary>
    public static IEnumerator PreLoadSkills(IngameStateManager owner, BattleCharacter character)
    {
        var master = ApiDataCache.Instance.Master;
        foreach (var skill in character.Skills)
        {
            // A skill slot may be empty.
            if (skill is not null)
            {
                yield return owner.Controller.PreLoad(master.GetSkill(skill.SkillId));
            }
        }

        // A character without a passive skill looks up skill id 0.
        yield return owner.Controller.PreLoad(master.GetSkill(character.PassiveSkill?.SkillId ?? 0));
    }
}

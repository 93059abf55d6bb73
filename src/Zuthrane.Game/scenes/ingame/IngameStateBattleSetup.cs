/*
 * Prepares everything the battle states share through Owner before the first wave is fought.
 * OnEnter fills a new wave context from the quest and the stored settings, binds it to the wave
 * and field menus, makes the logic and then starts CreateMyParty. That routine adds the party's
 * characters and views one by one and moves on to WaveStart once it has gone through them. The
 * OnSelect handlers are subscribed to the wave context's events and change its values, the stored
 * settings and the running battle together. The skip flag itself lives in SystemManager, where
 * IngameStateBattle reads it through IsSkip.
 */
using System.Collections;
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Context;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// Starts the battle music, builds the battle screen from the quest and the stored settings, makes the battle
/// logic and puts the party on the field before the first wave.
/// </summary>
public class IngameStateBattleSetup(IngameStateManager owner) : IngameState(owner)
{
    // A play reports its skip once, whether the stored setting or the button turned it on.
    internal bool _needsSkipQuestReport = true;

    public override void OnEnter(object? argument)
    {
        // The tutorial's battle plays by itself, unskipped, against every enemy.
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngamePassive))
        {
            IngameTutorial.Controller!.Next();
            IngameTutorial.Controller.Open();
            // These writes have to come before the settings are read further down, because this
            // same entry then picks them up: no skip, auto on, Aggressive strategy. They replace
            // whatever the player had stored.
            Prefs.SetInt(IngamePrefs.IsSkip, 0);
            Prefs.SetInt(IngamePrefs.IsAuto, 1);
            Prefs.SetInt(IngamePrefs.Strategy, 0);
        }

        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.Ingame, 0.5f, 0f);
        var cache = ApiDataCache.Instance;
        var quest = cache.Quest.GetQuest(cache.Quest.SelectedQuestId);
        var texts = TextStringManager.Instance;
        var wave = new IngameWaveContext();
        Owner.IngameWaveContext = wave;
        wave.BackgroundImage.Value = quest?.backgroundAssetName ?? "";
        wave.ForegroundImage.Value = quest?.foregroundAssetName ?? "";
        wave.INGAME_TEXT1.Value = texts.GetText("INGAME_TEXT1");
        wave.INGAME_TEXT2.Value = texts.GetText("INGAME_TEXT2");
        wave.INGAME_TEXT3.Value = texts.GetText("INGAME_TEXT3");
        wave.INGAME_TEXT9.Value = texts.GetText("INGAME_TEXT9");
        Owner.WaveMenu?.Bind(wave);
        Owner.FieldMenu?.Bind(wave);

        Owner.Logic = new BattleLogic(Owner.BattleContext);
        // The limit goes to the wave context for the countdown and to the battle context for the
        // rules. With a limit of 10 and a team turn of 3, IngameStateBattle shows 7 turns
        // remaining. Without a quest the limit is 0.
        var limit = quest?.limitTurnCount ?? 0;
        wave.RemainingTurn.Value = limit;
        wave.LimitTurn.Value = limit;
        Owner.BattleContext.LimitTeamTurn = limit;
        var waves = cache.Quest.CurrentUserQuestProgress?.allWaveCount ?? 0;
        wave.WaveTotal = waves;
        wave.WaveCurrent = 1;

        var questId = cache.Quest.SelectedQuestId;
        if (IngamePrefs.Read(IngamePrefs.IsSkip, 0) == 1)
        {
            SetSkip(true);
            AnalyticsEvents.SkipQuest(questId);
            _needsSkipQuestReport = false;
        }
        else
        {
            SetSkip(false);
        }

        wave.IsAuto.Value = IngamePrefs.Read(IngamePrefs.IsAuto, 1) == 1;
        // Read back from SystemManager rather than from the setting, so the button shows the state
        // the battle routines will see.
        wave.IsSkip.Value = IsSkip;
        wave.ShowTapButton.Value = false;
        wave.SelectAutoEvent += OnSelectAuto;
        var strategy = IngamePrefs.Read(IngamePrefs.Strategy, 0);
        wave.IsLanguageEnglish.Value = cache.User.User.langType == (int)LanguageType.En;
        // A stored 1 selects BossAggressive and any other value Aggressive; the flag below follows
        // the same test.
        wave.AIType.Value = strategy == 1 ? BattleAIType.BossAggressive : BattleAIType.Aggressive;
        wave.IsBossAggressive.Value = strategy == 1;
        wave.SelectStrategyEvent += OnSelectStrategy;
        wave.SelectSkipEvent += OnSelectSkip;
        Owner.TotalWaveCount = waves;
        // Started last because the routine reads the wave context's AI type and adds to the battle
        // context prepared above.
        GlobalRoutineRunner.Instance?.Run(CreateMyParty());
    }

    /// <summary>Whether battle effects are skipped now; every routine reads it afresh.</summary>
    public static bool IsSkip => SystemManager.Instance?.IngameEffectSkip ?? false;

    /// <summary>
    /// Without a SystemManager the value is dropped, and IsSkip keeps answering false.
    /// </summary>
    private static void SetSkip(bool value)
    {
        if (SystemManager.Instance is { } system)
        {
            system.IngameEffectSkip = value;
        }
    }

    public void OnSelectAuto()
    {
        var wave = Owner.IngameWaveContext!;
        wave.IsAuto.Value = !wave.IsAuto.Value;
        // Flips the stored flag between 0 and 1: 1 gives (1 + 1) % 2 = 0, and 0 gives 1. An unset
        // value counts as 1, the same default OnEnter uses.
        Prefs.SetInt(IngamePrefs.IsAuto, (Prefs.GetInt(IngamePrefs.IsAuto, 1) + 1) % 2);
    }

    public void OnSelectStrategy()
    {
        var wave = Owner.IngameWaveContext!;
        var next = wave.AIType.Value == BattleAIType.Aggressive ? BattleAIType.BossAggressive : BattleAIType.Aggressive;
        wave.AIType.Value = next;
        wave.IsBossAggressive.Value = !wave.IsBossAggressive.Value;
        // Characters copy the AI type when they are added, so those already in the battle must be
        // given the new one here.
        foreach (var character in Owner.BattleContext.GetFriendCharacters(BattleSide.Player))
        {
            character.AIType = next;
        }

        Prefs.SetInt(IngamePrefs.Strategy, (int)next);
    }

    public void OnSelectSkip()
    {
        // While the flag is still set, skipping was off on entry, so the first press is the one
        // that turns it on. Later presses report nothing.
        if (_needsSkipQuestReport)
        {
            AnalyticsEvents.SkipQuest(ApiDataCache.Instance.Quest.SelectedQuestId);
            _needsSkipQuestReport = false;
        }

        var skip = !IsSkip;
        SetSkip(skip);
        var wave = Owner.IngameWaveContext!;
        wave.IsSkip.Value = skip;
        wave.ShowTapButton.Value = false;
        // Counts as a tap, so a WaitForPerformance in progress ends at its next check instead of
        // waiting out its interval. The wait clears the flag again.
        wave.IsClick.Value = true;
        Prefs.SetInt(IngamePrefs.IsSkip, skip ? 1 : 0);
    }

    private IEnumerator CreateMyParty()
    {
        var cache = ApiDataCache.Instance;
        var party = cache.User.GetUserMonsterParty(cache.Quest.SelectedUserMonsterPartyId);
        Owner.IngameBriefingContext = new IngameBriefingContext();
        Owner.BriefingMenu?.Bind(Owner.IngameBriefingContext);
        var formationId = party?.formationId ?? 0;
        Owner.Controller.SetSelfFormation(cache.Master.GetFormation(formationId));
        var total = 0;
        var userFormation = cache.User.GetUserFormationByFormationId(formationId);
        var ids = IngameParty.MemberIds(party);
        for (var place = 0; place < ids.Length; place++)
        {
            // An empty place, or a monster missing from the user's or the master data, is passed
            // over without renumbering the rest. Ids 5, 0, 7 give characters at places 0 and 2,
            // while their view contexts are added at list positions 0 and 1.
            if (ids[place] == 0 || cache.User.GetUserMonster(ids[place]) is not { } userMonster ||
                cache.Master.GetMonster(userMonster.monsterId) is not { } monster)
            {
                continue;
            }

            var character = Owner.BattleContext.AddCharacter(BattleSide.Player, userFormation, place, monster, userMonster);
            character.AIType = Owner.IngameWaveContext!.AIType.Value;
            var view = new MonsterViewContext();
            Owner.MonsterViewContexts.Add(view);
            Owner.Controller.CreateMonster(view, character);
            var bp = ParameterCalculator.CalculateBpWithFormationApplied(userFormation, place, userMonster.hp, userMonster.attack,
                userMonster.defense, userMonster.magicAttack, userMonster.magicDefense, userMonster.speed, Owner.BattleContext.MasterData);
            view.StatusContext.BPText = bp;
            view.UpdateStatus(character, IngameStateManager.HasIcon);
            // Waits for this member's skills before taking the next, so WaveStart is reached only
            // after each added member's preload.
            yield return IngameStateWaveStart.PreLoadSkills(Owner, character);
            total += bp;
        }

        // The sum of the members' formation-adjusted bp, and 0 when no place was filled.
        Owner.IngameWaveContext!.SelfBP = total;
        Owner.ChangeState(IngameStateType.WaveStart, null);
    }
}

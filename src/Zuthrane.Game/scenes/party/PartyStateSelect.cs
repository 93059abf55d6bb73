using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>
/// The three quest parties as pages, and the start of the selected quest with the party shown: box room, stamina
/// at the moment of the tap, a confirmation, then one start request.
/// </summary>
public class PartyStateSelect(PartyStateManager owner) : StateBase<PartyStateManager>(owner)
{
    private bool _starting;

    public override void OnEnter(object? argument)
    {
        var context = new QuestPartySelectContext();
        Owner.PartySelectContext = context;
        context.SelectBack += OnSelectBack;
        context.SelectEdit += OnSelectEdit;
        context.SelectNext += OnSelectNext;
        context.SelectPartyOne += OnSelectPartyOne;
        context.SelectPartyTwo += OnSelectPartyTwo;
        context.SelectPartyThree += OnSelectPartyThree;
        context.SelectMainMenu += OnSelectMainMenu;
        context.SelectFormation += OnSelectFormation;
        context.SelectMonsterBox += OnSelectMonsterBox;
        if (Owner.fromSceneType == SceneType.Quest)
        {
            context.FromQuest.Value = true;
            var quest = ApiDataCache.Instance.Quest.GetQuest(ApiDataCache.Instance.Quest.SelectedQuestId) ?? new QuestModel();
            context.Name.Value = Name(quest.name, quest.nameJP, quest.nameEN);
            context.DifficultyLevel.Value = quest.difficultyLevel;
            context.AssetPath.Value = quest.iconAssetName ?? "";
            context.NeedEnergy.Value = quest.needEnergy;
            context.IsLimitedTime.Value = !string.IsNullOrEmpty(quest.endAt);
            context.QUEST_TEXT3.Value = Text("QUEST_TEXT3") + ": ";
            context.QUEST_TEXT4.Value = Text("QUEST_TEXT4") + ": " + quest.needEnergy.ToString(CultureInfo.InvariantCulture);
            context.QUEST_TEXT5.Value = Text("QUEST_TEXT5") + ": " + quest.endAt;
        }

        Owner.PartySelectMenu?.Bind(context);
        foreach (var key in new[] { "PARTY_TEXT1", "PARTY_TEXT2", "PARTY_TEXT3", "PARTY_TEXT4", "PARTY_TEXT5", "PARTY_TEXT11", "FORMATION_TYPE_VANGUARD", "FORMATION_TYPE_REARGUARD" })
        {
            ((Zuthrane.Game.Framework.Binding.Property<string>)context.GetProperty(key)!).Value = Text(key);
        }

        QuestTutorial.NextAtQuestStep();
        context.CurrentPartyNumber.Value = Owner.CurrentPartyNumber;
        context.Open();
        GlobalRoutineRunner.Instance?.Run(UpdateParty());
    }

    public override void OnExit()
    {
        var context = Owner.PartySelectContext;
        if (context is null)
        {
            return;
        }

        context.SelectBack -= OnSelectBack;
        context.SelectEdit -= OnSelectEdit;
        context.SelectNext -= OnSelectNext;
        context.SelectPartyOne -= OnSelectPartyOne;
        context.SelectPartyTwo -= OnSelectPartyTwo;
        context.SelectPartyThree -= OnSelectPartyThree;
        context.SelectMainMenu -= OnSelectMainMenu;
        context.SelectFormation -= OnSelectFormation;
        context.SelectMonsterBox -= OnSelectMonsterBox;
        context.Close();
        Owner.PartySelectMenu?.Unbind();
    }

    public IEnumerator UpdateParty()
    {
        var context = Owner.PartySelectContext!;
        var api = new MonsterPartyListApi();
        api.Request.partyType = (int)MonsterPartyType.Quest;
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                return;
            }

            Owner.UserMonsterParties = response.userMonsterParties ?? [];
            Owner.UserMonsters = [.. response.userMonsters ?? []];
            Fill(context);
        });
        context.VanguardEffectText.Value = PartyRules.VanguardText(context.VanguardEffect.Value);
        context.RearguardEffectText.Value = PartyRules.RearguardText(context.RearguardEffect.Value);
        context.IsPartyEditActive.Value = true;
    }

    /// <summary>Fills the page of <see cref="PartyStateManager.CurrentPartyNumber"/> from the stored party list.</summary>
    public void Fill(QuestPartySelectContext context)
    {
        var master = ApiDataCache.Instance.Master;
        context.Monsters.Clear();
        var party = Owner.UserMonsterParties.FirstOrDefault(p => p.partyNumber == (int)Owner.CurrentPartyNumber);
        if (party is null)
        {
            Owner.FormationMediator.SetPartySelectFormations(master.GetFormation(1) ?? new FormationModel());
            context.PartyExist.Value = false;
            context.FormationName.Value = PartyRules.FormationName(1);
            var row = PartyRules.LevelRow(1);
            context.VanguardEffect.Value = PartyRules.Percent(row?.vanguardEffect);
            context.RearguardEffect.Value = PartyRules.Percent(row?.rearguardEffect);
            context.FormationLevel.Value = 1;
            Owner.IsInitParty = true;
            context.TotalBP.Value = 0;
        }
        else
        {
            Owner.IsInitParty = false;
            long[] ids = [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];
            context.PartyExist.Value = ids.Any(id => id != 0);
            ApiDataCache.Instance.Quest.UpdateSelectedMosnterPartyId(party.id);
            var formation = master.GetFormation(party.formationId) ?? master.GetFormation(1) ?? new FormationModel();
            var row = PartyRules.LevelRow(party.formationId);
            context.FormationName.Value = PartyRules.FormationName(party.formationId);
            context.VanguardEffect.Value = PartyRules.Percent(row?.vanguardEffect);
            context.RearguardEffect.Value = PartyRules.Percent(row?.rearguardEffect);
            context.FormationLevel.Value = ApiDataCache.Instance.User.GetUserFormationByFormationId(party.formationId)?.level ?? 1;
            var places = Owner.FormationMediator.SetPartySelectFormations(formation);
            var total = 0;
            for (var i = 0; i < places.Count; i++)
            {
                var place = places[i];
                var monster = ids[i] == 0 ? null : Owner.UserMonsters.FirstOrDefault(m => m.id == ids[i]);
                if (monster is not null)
                {
                    var kind = master.GetMonster(monster.monsterId);
                    place.UserMonster = monster;
                    place.AssetPath.Value = kind?.iconAssetName ?? "";
                    place.Rarity.Value = kind?.rarity ?? 0;
                    place.ElementType.Value = (ElementType)(kind?.elementType ?? 0);
                    place.FormationBuffType.Value = PartyRules.BuffType(formation, i);
                    place.IsEmpty.Value = false;
                    place.IsExist.Value = true;
                    var bp = PartyRules.Bp(party.formationId, i, monster);
                    place.BP.Value = "BP:" + bp.ToString(CultureInfo.InvariantCulture);
                    total += bp;
                }
                else
                {
                    place.IsEmpty.Value = true;
                    place.IsExist.Value = false;
                }

                context.Monsters.Add(place);
            }

            context.TotalBP.Value = total;
        }

        context.VanguardEffectText.Value = PartyRules.VanguardText(context.VanguardEffect.Value);
        context.RearguardEffectText.Value = PartyRules.RearguardText(context.RearguardEffect.Value);
    }

    private void OnSelectPartyOne() => SwitchTo(PartyNumber.One);

    private void OnSelectPartyTwo() => SwitchTo(PartyNumber.Two);

    private void OnSelectPartyThree() => SwitchTo(PartyNumber.Three);

    private void SwitchTo(PartyNumber number)
    {
        var context = Owner.PartySelectContext!;
        Owner.CurrentPartyNumber = number;
        context.CurrentPartyNumber.Value = number;
        World.Current.Preferences.SetInt(PartyStateInit.LastPartyKey, (int)number);
        if (Owner.UserMonsterParties.FirstOrDefault(p => p.partyNumber == (int)number) is { } party)
        {
            AnalyticsEvents.SelectParty(party.id);
        }

        Fill(context);
    }

    /// <summary>The start button: box room first, then the stamina the header shows now, then the confirmation.</summary>
    private void OnSelectNext()
    {
        var system = SystemManager.Instance;
        if (system is null || _starting)
        {
            return;
        }

        var dialog = system.YesNoDialog;
        var user = ApiDataCache.Instance.User.User;
        dialog.SelectOK = null;
        dialog.SelectCancel = null;
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        if (user.monsterCountInMonsterBox >= user.maxMonsterCountInMonsterBox && user.maxMonsterCountInMonsterBox > 0)
        {
            dialog.Text = Text("QUEST_TEXT12");
            dialog.SelectOK = () =>
            {
                dialog.SelectOK = dialog.SelectCancel = null;
                SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.MonsterBox, null, true));
            };
            dialog.SelectCancel = () =>
            {
                dialog.SelectOK = dialog.SelectCancel = null;
                dialog.Close();
            };
        }
        else if (!Owner.PartySelectContext!.PartyExist.Value)
        {
            // An empty party cannot start; the server refuses it too.
            dialog.Text = Text("PARTY_TEXT12");
            dialog.SelectOK = dialog.SelectCancel = () =>
            {
                dialog.SelectOK = dialog.SelectCancel = null;
                dialog.Close();
            };
        }
        else if (system.Header.CurrentStamina < ApiDataCache.Instance.Quest.SelectedQuestNeedEnergy)
        {
            dialog.Text = Text("GACHA_TEXT48");
            dialog.SelectOK = dialog.SelectCancel = () =>
            {
                dialog.SelectOK = dialog.SelectCancel = null;
                dialog.Close();
            };
        }
        else
        {
            QuestTutorial.NextAtQuestStep();
            dialog.Text = Text("QUEST_TEXT11");
            dialog.SelectOK += OnSelectOK;
            dialog.SelectCancel += OnSelectCancel;
        }

        dialog.Open();
    }

    private void OnSelectOK()
    {
        var dialog = SystemManager.Instance!.YesNoDialog;
        dialog.SelectOK -= OnSelectOK;
        dialog.SelectCancel -= OnSelectCancel;
        dialog.Close();
        if (QuestTutorial.IsQuestStep)
        {
            QuestTutorial.Controller!.CurrentPlayingSubType = Zuthrane.Game.App.Tutorial.InteractiveTutorialSubType.IngamePassive;
            QuestTutorial.Controller.Close();
        }

        // One tap starts one quest: whatever else reaches the start before the scene changes is ignored.
        _starting = true;
        SystemServices.FadeOut(0.5f, true, () => GlobalRoutineRunner.Instance?.StartRoutine(StartQuest()));
    }

    private void OnSelectCancel()
    {
        // The quest tutorial leads on to the battle: its start can't be called off.
        if (QuestTutorial.IsQuestStep)
        {
            return;
        }

        var dialog = SystemManager.Instance!.YesNoDialog;
        dialog.SelectOK -= OnSelectOK;
        dialog.SelectCancel -= OnSelectCancel;
        dialog.Close();
    }

    public IEnumerator StartQuest()
    {
        var cache = ApiDataCache.Instance;
        var api = new QuestStartQuestApi();
        api.Request.questId = cache.Quest.SelectedQuestId;
        api.Request.userMonsterPartyId = cache.Quest.SelectedUserMonsterPartyId;
        var started = false;
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                return;
            }

            started = true;
            var party = cache.User.GetUserMonsterParty(cache.Quest.SelectedUserMonsterPartyId);
            long[] ids = party is null ? [] : [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];
            AnalyticsEvents.StartQuest(api.Request.questId, api.Request.userMonsterPartyId, [.. ids.Select(id => cache.User.GetUserMonster(id))]);
            if (!string.IsNullOrEmpty(response.user?.endRecoveryEnergyAt)
                && DateTime.TryParse(response.user.endRecoveryEnergyAt, CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var full))
            {
                LocalNotificationWrapper.ReserveStaminaNotification((int)(full - WallClock.UtcNow).TotalSeconds);
            }

            SceneLoader.Instance?.LoadScene(SceneType.Ingame, null, true);
        });
        if (!started)
        {
            // Refused (the dialog has said why): the screen comes back and can try again.
            _starting = false;
            SystemServices.FadeIn(0.3f, () => { }, false);
        }
    }

    private void OnSelectEdit()
    {
        if (QuestTutorial.IsQuestStep)
        {
            return;
        }

        var context = Owner.PartySelectContext!;
        context.Close();
        Owner.PartySelectMenu?.Unbind();
        Owner.ChangeState(PartyStateType.Edit, null);
    }

    private void OnSelectFormation() => Leave(QuestFromType.PartySelect, SceneType.Formation, SceneType.Party);

    private void OnSelectMonsterBox() => Leave(QuestFromType.PartySelect, SceneType.MonsterBox, SceneType.Party);

    private void OnSelectMainMenu() => Leave(QuestFromType.MainMenu, SceneType.MainMenu, null);

    private static void Leave(QuestFromType origin, SceneType scene, object? argument)
    {
        ApiDataCache.Instance.Quest.UpdateQuestSelect(origin);
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(scene, argument, true));
    }

    private void OnSelectBack()
    {
        if (Owner.fromSceneType == SceneType.MainMenu)
        {
            SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.MainMenu, null, true));
        }
        else if (Owner.fromSceneType == SceneType.Quest)
        {
            SceneLoader.Instance?.UnloadActiveScene(SceneType.Quest, null);
        }
    }
}

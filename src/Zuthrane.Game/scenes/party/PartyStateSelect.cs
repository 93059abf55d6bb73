/*
 * Shows one party page at a time and leads from it to the quest start, PvP matching, editing or
 * another scene. Entering builds and binds a new context, opens it and starts the list request;
 * the answer is stored in the owner, and the page is drawn from there, so switching pages needs no
 * further request. Drawing a page also records its party id in the data cache, and the quest start
 * later sends that id. The start button passes through a chain of checks on the shared yes/no
 * dialog before the request goes out.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Dialogs;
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
/// <remarks>
/// With <c>pvp</c> the same screen shows the three PvP parties; opened from the lobby's free battle it offers matching,
/// once all three are filled, and its back button gives the lobby back.
/// </remarks>
public class PartyStateSelect(PartyStateManager owner, bool pvp = false) : StateBase<PartyStateManager>(owner)
{
    /// <summary>
    /// True from the confirmed start until the server refuses it. After a success it stays true, so
    /// the start button does nothing while the battle scene loads.
    /// </summary>
    private bool _starting;

    /// <summary>
    /// Quest and PvP pages are remembered under separate keys, so switching pages in one leaves the
    /// other's last page alone.
    /// </summary>
    private string LastKey => pvp ? PartyStateInit.LastPvpPartyKey : PartyStateInit.LastPartyKey;

    /// <summary>
    /// Opens the page before its monsters are known: texts and page number are set here, while the
    /// party itself follows from the routine started last.
    /// </summary>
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
        // PartyStateInit leaves for the PvP selection before it restores a page, so the PvP page
        // is read here, with the same 1 to 3 range and the same fall back to page one.
        if (pvp)
        {
            var stored = World.Current.Preferences.GetInt(LastKey, 1);
            Owner.CurrentPartyNumber = stored is >= 1 and <= 3 ? (PartyNumber)stored : PartyNumber.One;
            context.IsPvpMatching.Value = ApiDataCache.Instance.PvpDataCache.GetIsToPvpMatching();
            context.PvpMatchingText.Value = Text("PVP_PARTY_TEXT1");
        }
        else if (Owner.fromSceneType == SceneType.Quest)
        {
            context.FromQuest.Value = true;
            // An unknown quest id gives an empty model, so the reads below never meet a null
            // quest.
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
        if (SystemManager.Instance?.Header is { } header)
        {
            header.Title = Text("PARTY_TITLE");
        }

        // Each key is both the text's key and the name of a string property on the context. A key
        // added here needs a property of exactly that name and type, or entering the screen
        // throws.
        foreach (var key in new[] { "PARTY_TEXT1", "PARTY_TEXT2", "PARTY_TEXT3", "PARTY_TEXT4", "PARTY_TEXT5", "PARTY_TEXT11", "FORMATION_TYPE_VANGUARD", "FORMATION_TYPE_REARGUARD" })
        {
            ((Zuthrane.Game.Framework.Binding.Property<string>)context.GetProperty(key)!).Value = Text(key);
        }

        if (!pvp)
        {
            QuestTutorial.NextAtQuestStep();
        }

        context.CurrentPartyNumber.Value = Owner.CurrentPartyNumber;
        context.Open();
        GlobalRoutineRunner.Instance?.Run(UpdateParty());
    }

    /// <summary>
    /// Mirrors OnEnter: each handler added there is removed here, so a new button needs a line in
    /// both. Without a context there is nothing to undo.
    /// </summary>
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

    /// <summary>
    /// Loads the parties of this screen's type into the owner and draws the current page. The
    /// request is a yield, so the lines after it run once the answer has been handled.
    /// </summary>
    public IEnumerator UpdateParty()
    {
        // The context is read once, so a late answer fills the page it was asked for and not one
        // opened since.
        var context = Owner.PartySelectContext!;
        var api = new MonsterPartyListApi();
        api.Request.partyType = (int)(pvp ? MonsterPartyType.Pvp : MonsterPartyType.Quest);
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                return;
            }

            // Quest and PvP parties both use the numbers 1 to 3. Without this filter, the lookup
            // by page number could find a party of the other type.
            Owner.UserMonsterParties = [.. (response.userMonsterParties ?? []).Where(p => p.partyType == api.Request.partyType)];
            Owner.UserMonsters = [.. response.userMonsters ?? []];
            Fill(context);
        });
        // Fill sets these texts too, but it is skipped when the request is refused; then they come
        // from the effect values the context already holds.
        context.VanguardEffectText.Value = PartyRules.VanguardText(context.VanguardEffect.Value);
        context.RearguardEffectText.Value = PartyRules.RearguardText(context.RearguardEffect.Value);
        context.IsPartyEditActive.Value = true;
    }

    /// <summary>Fills the page of <see cref="PartyStateManager.CurrentPartyNumber"/> from the stored party list.</summary>
    public void Fill(QuestPartySelectContext context)
    {
        var master = ApiDataCache.Instance.Master;
        // The places are appended below, so the last page's must go first or they would pile up
        // with each switch.
        context.Monsters.Clear();
        var party = Owner.UserMonsterParties.FirstOrDefault(p => p.partyNumber == (int)Owner.CurrentPartyNumber);
        if (party is null)
        {
            // No record for this page: it shows formation 1 at level 1 with no monsters and 0 BP.
            // The selected party id is left as it was, and PartyExist being false is what stops
            // the start button from going on with it.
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
            // The order matters: the id at index i belongs to the formation's place i.
            long[] ids = [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];
            // A record alone is not enough. Ids 0, 7, 0, 0, 0 make a party that exists; five zeros
            // count as empty although the record is there.
            context.PartyExist.Value = ids.Any(id => id != 0);
            if (pvp)
            {
                ApiDataCache.Instance.PvpDataCache.UpdateSelectedMonsterPartyId(party.id);
            }
            else
            {
                // StartQuest sends this id, so the party last drawn is the one that goes into
                // battle.
                ApiDataCache.Instance.Quest.UpdateSelectedMosnterPartyId(party.id);
            }

            // A formation the master data doesn't know falls back to formation 1, and then to an
            // empty model, so the mediator is always given one. The name and level row still go by
            // the party's own formation id.
            var formation = master.GetFormation(party.formationId) ?? master.GetFormation(1) ?? new FormationModel();
            var row = PartyRules.LevelRow(party.formationId);
            context.FormationName.Value = PartyRules.FormationName(party.formationId);
            context.VanguardEffect.Value = PartyRules.Percent(row?.vanguardEffect);
            context.RearguardEffect.Value = PartyRules.Percent(row?.rearguardEffect);
            context.FormationLevel.Value = ApiDataCache.Instance.User.GetUserFormationByFormationId(party.formationId)?.level ?? 1;
            var places = Owner.FormationMediator.SetPartySelectFormations(formation);
            var total = 0;
            // The loop follows the formation's places, not the ids, so a formation may have at
            // most five places or the index runs past the array.
            for (var i = 0; i < places.Count; i++)
            {
                var place = places[i];
                // Id 0 means no monster. An id that is missing from the loaded monsters also gives
                // null, and the place is then drawn as empty and adds no BP.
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
                    // BP depends on the formation and the place as well as the monster, so it is
                    // worked out per place. Values of 120 and 80 with three empty places give a
                    // total of 200.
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

        // Comes after both branches because the texts are made from the effect values they set.
        context.VanguardEffectText.Value = PartyRules.VanguardText(context.VanguardEffect.Value);
        context.RearguardEffectText.Value = PartyRules.RearguardText(context.RearguardEffect.Value);
    }

    private void OnSelectPartyOne() => SwitchTo(PartyNumber.One);

    private void OnSelectPartyTwo() => SwitchTo(PartyNumber.Two);

    private void OnSelectPartyThree() => SwitchTo(PartyNumber.Three);

    /// <summary>
    /// Moves to another page without a request. The owner's number must change before Fill, which
    /// picks the party by it; the number is also saved so the next entry opens on the same page.
    /// </summary>
    private void SwitchTo(PartyNumber number)
    {
        var context = Owner.PartySelectContext!;
        Owner.CurrentPartyNumber = number;
        context.CurrentPartyNumber.Value = number;
        World.Current.Preferences.SetInt(LastKey, (int)number);
        // A page without a record has no party id to report, so it is skipped in the analytics.
        if (Owner.UserMonsterParties.FirstOrDefault(p => p.partyNumber == (int)number) is { } party)
        {
            AnalyticsEvents.SelectParty(party.id);
        }

        Fill(context);
    }

    /// <summary>The start button: box room first, then the stamina the header shows now, then the confirmation.</summary>
    private void OnSelectNext()
    {
        // The checks run in order and the first that fails decides the dialog: full box, empty
        // party, too little stamina. Only when all pass do the buttons get the handlers that can
        // start the quest.
        var system = SystemManager.Instance;
        if (system is null || _starting)
        {
            return;
        }

        if (pvp)
        {
            OnSelectMatching(system);
            return;
        }

        var dialog = system.YesNoDialog;
        var user = ApiDataCache.Instance.User.User;
        // The dialog is shared, also with the item question and the matching notice. The last
        // branch adds its handlers with +=, so any left from an earlier use would run along with
        // them.
        dialog.SelectOK = null;
        dialog.SelectCancel = null;
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        // 50 monsters with room for 50 is full, 49 is not. A maximum of 0 switches the check off;
        // otherwise 0 of 0 would count as full and block the start.
        if (user.monsterCountInMonsterBox >= user.maxMonsterCountInMonsterBox && user.maxMonsterCountInMonsterBox > 0)
        {
            dialog.Text = Text("QUEST_TEXT12");
            dialog.SelectOK = () =>
            {
                // Cleared before the fade, so a second tap on the button can't load the box scene
                // twice.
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
            // Both buttons do the same here: they clear the handlers and close the dialog.
            dialog.SelectOK = dialog.SelectCancel = () =>
            {
                dialog.SelectOK = dialog.SelectCancel = null;
                dialog.Close();
            };
        }
        else if (system.Header.CurrentStamina < ApiDataCache.Instance.Quest.SelectedQuestNeedEnergy)
        {
            dialog.Text = Text("GACHA_TEXT48");
            dialog.Answer(() => OpenItemBox(system));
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

    /// <summary>The stamina items in the system's item box: held ones first, each usable once per tap.</summary>
    public void OpenItemBox(SystemManager system)
    {
        AnalyticsEvents.OpenItemBox(2);
        var box = system.ItemBoxDialogContext;
        box.SelectClose = null;
        // Held with none left (a record the last use emptied) lists the item but offers no use.
        ItemBoxListing.Open(box, effect => effect.effectTarget == (int)ItemEffectTarget.QuestEnergy, owned => owned.amount > 0, OnSelectUseItem);
    }

    private void OnSelectUseItem(ItemBoxContentContext row)
    {
        if (SystemManager.Instance is not { } system)
        {
            return;
        }

        AnalyticsEvents.UseItem(row.ItemId);
        // Further taps on this row wait for the question's answer.
        row.SelectUseItem -= OnSelectUseItem;
        var question = system.YesNoDialog;
        // No gives the row its handler back at once. Yes leaves that to UseItem, which does it
        // only when the server refuses; after a success the box is closed instead.
        question.Answer(() => GlobalRoutineRunner.Instance?.StartRoutine(UseItem(system, row)), () => row.SelectUseItem += OnSelectUseItem);
        question.Title = "";
        question.Text = string.Format(CultureInfo.InvariantCulture, Text("GACHA_TEXT47"), row.Name);
        question.YES = Text("YES");
        question.NO = Text("NO");
        question.Open();
    }

    /// <summary>One piece used; the header's stamina follows the server's answer, so the start's check sees it.</summary>
    private IEnumerator UseItem(SystemManager system, ItemBoxContentContext row)
    {
        Log.Info("UseItem: " + row.Name);
        var api = new ItemConsumeApi();
        api.Request.itemId = row.ItemId;
        api.Request.amount = 1;
        // Set by the callback and read after the yield, so anything but a success leaves it false
        // and takes the refusal path.
        var used = false;
        yield return api.SendRequest((status, _) => used = status == StatusCode.Success);
        if (!used)
        {
            // Nothing was used (the sender has said why): the row answers again.
            row.SelectUseItem += OnSelectUseItem;
            yield break;
        }

        // Must come after the request. From here the start button compares the new stamina with
        // what the quest needs.
        system.Header.CurrentStamina = ApiDataCache.Instance.User.User.energy;
        var notice = system.CommonDialog;
        notice.Title = "";
        notice.Text = string.Format(CultureInfo.InvariantCulture, Text("GACHA_TEXT46"), row.Name);
        notice.YES = Text("OK");
        // Closes the notice and the item box behind it, which leaves the player on the party page
        // to press start again; using an item doesn't start the quest by itself.
        notice.SelectOK = () =>
        {
            notice.SelectOK = null;
            notice.Close();
            system.ItemBoxDialogContext.Close();
        };
        notice.Open();
    }

    private void OnSelectOK()
    {
        var dialog = SystemManager.Instance!.YesNoDialog;
        // The dialog outlives this question, so both handlers are taken off before it closes;
        // otherwise its next use could start a quest.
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
        // The request is sent from the fade-out's callback, so a refused start has to fade the
        // screen back in.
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

    /// <summary>
    /// Sends the one start request for the selected quest and the party id recorded by Fill. A
    /// success reports the start, reserves the stamina notice and loads the battle; a refusal frees
    /// the start button again.
    /// </summary>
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
            // A party missing from the user cache gives an empty list, so the analytics call still
            // goes out, just without monsters.
            long[] ids = party is null ? [] : [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];
            AnalyticsEvents.StartQuest(api.Request.questId, api.Request.userMonsterPartyId, [.. ids.Select(id => cache.User.GetUserMonster(id))]);
            // A time without an offset is read as UTC, and one with an offset is converted to UTC,
            // to match the clock below. An end at 12:30:00 seen at 12:10:00 reserves the notice in
            // 1200 seconds. An empty or unreadable time reserves none.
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

    /// <summary>
    /// Matching needs all three PvP parties filled (the server refuses it too); the party pages are those the list
    /// call loaded, so a tap before they came in does nothing.
    /// </summary>
    private void OnSelectMatching(SystemManager system)
    {
        var context = Owner.PartySelectContext!;
        if (!context.IsPvpMatching.Value || !context.IsPartyEditActive.Value)
        {
            return;
        }

        // One monster is enough to count as filled: ids 0, 0, 7, 0, 0 pass. A missing record or
        // five zeros fail.
        bool Filled(int number) => Owner.UserMonsterParties.FirstOrDefault(p => p.partyNumber == number) is { } party
            && new[] { party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5 }.Any(id => id != 0);
        if (!Filled(1) || !Filled(2) || !Filled(3))
        {
            var dialog = system.YesNoDialog;
            dialog.Text = Text("PVP_PARTY_TEXT2");
            dialog.YES = Text("YES");
            dialog.NO = Text("NO");
            // Either button only dismisses the notice, and the player stays on the page to fill
            // the missing party.
            dialog.SelectOK = dialog.SelectCancel = () =>
            {
                dialog.SelectOK = dialog.SelectCancel = null;
                dialog.Close();
            };
            dialog.Open();
            return;
        }

        context.Close();
        Owner.PartySelectMenu?.Unbind();
        Owner.ChangeState(PartyStateType.PvPMatching, null);
    }

    private void OnSelectEdit()
    {
        // Editing is closed during the quest tutorial's step, which leads on to the battle.
        if (QuestTutorial.IsQuestStep)
        {
            return;
        }

        var context = Owner.PartySelectContext!;
        // Until the party list has come in, an edit would start from an empty party and its save would wipe the stored one.
        if (pvp && !context.IsPartyEditActive.Value)
        {
            return;
        }

        context.Close();
        Owner.PartySelectMenu?.Unbind();
        Owner.ChangeState(pvp ? PartyStateType.PvPEdit : PartyStateType.Edit, null);
    }

    private void OnSelectFormation()
    {
        if (pvp)
        {
            LeaveForPvp(SceneType.Formation);
            return;
        }

        Leave(QuestFromType.PartySelect, SceneType.Formation, SceneType.Party);
    }

    private void OnSelectMonsterBox()
    {
        if (pvp)
        {
            LeaveForPvp(SceneType.MonsterBox);
            return;
        }

        Leave(QuestFromType.PartySelect, SceneType.MonsterBox, SceneType.Party);
    }

    /// <summary>The formation and box screens go back to the lobby, which opens this selection again.</summary>
    private static void LeaveForPvp(SceneType scene)
    {
        // The flag lives in the data cache, so it outlasts this scene; PartyStateInit reads it to
        // choose the PvP icon. It is set before the fade so that it is in place when the next
        // scene loads.
        ApiDataCache.Instance.PvpDataCache.SetIsFromPvPPartySelect(true);
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(scene, SceneType.PvPMainMenu, true));
    }

    private void OnSelectMainMenu() => Leave(QuestFromType.MainMenu, SceneType.MainMenu, null);

    /// <summary>
    /// Records where the player came from before the fade starts, then loads the scene in the
    /// fade's callback. The argument is handed to that scene; the main menu gets none.
    /// </summary>
    private static void Leave(QuestFromType origin, SceneType scene, object? argument)
    {
        ApiDataCache.Instance.Quest.UpdateQuestSelect(origin);
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(scene, argument, true));
    }

    /// <summary>
    /// PvP and quest go back by unloading this scene, without a fade, so the shared header has to
    /// be set for the screen returned to. From the main menu, that scene is loaded anew behind a
    /// fade.
    /// </summary>
    private void OnSelectBack()
    {
        if (pvp)
        {
            if (SystemManager.Instance?.Header is { } header)
            {
                header.Title = Text("PVP_MAINMENU_TITLE");
                header.IconAssetName = "arena";
                header.Open();
            }

            SceneLoader.Instance?.UnloadActiveScene(SceneType.PvPMainMenu, null);
        }
        else if (Owner.fromSceneType == SceneType.MainMenu)
        {
            SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.MainMenu, null, true));
        }
        else if (Owner.fromSceneType == SceneType.Quest)
        {
            ShowQuestHeader();
            SceneLoader.Instance?.UnloadActiveScene(SceneType.Quest, null);
        }
    }
}

using System.Globalization;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Server;

namespace Zuthrane.Game.Tests.Walk;

/// <summary>
/// A new player's first session, from the title to the home screen after a PvP match, driven by taps only and
/// checked against the server's own database at every stage. The same walk runs headless and in the real window.
/// </summary>
public sealed class NewPlayerWalk(IWalkHand hand, LocalServer server)
{
    public const string PlayerName = "Walker";

    /// <summary>Whether the walk takes the interactive tutorial's path; without it the remote configuration turns the tutorial off.</summary>
    public const bool TutorialPlays = false;

    /// <summary>The seed of the server's draws and of the battles: the walk meets the same eggs and fights the same fights every run.</summary>
    public const int Seed = 20261230;

    private long _userId;

    public World World => hand.World;

    public void Run()
    {
        Title();
        NewAccount();
        OpeningStory();
        FirstHomeVisit();
        Hatch();
        Quest();
        Restart();
        Growth();
        Draw();
        Pvp();
        BackHome();
    }

    private void Title()
    {
        Until(() => hand.System.Title is { IsStarted: true }, "the title's start-up", 60);
        Until(() => !(World.Find("TitleScene/NoteFilter")?.ActiveInHierarchy ?? false), "the first visit's notice to fade");
        hand.Stage("01-title");
        Assert.Equal(0L, Count("SELECT COUNT(*) FROM users"));
        Tap("TitleScene/Start");
    }

    private void NewAccount()
    {
        Until(() => Login()?.LoginContext.OnSelectNewAccountEvent is not null, "the login screen");
        hand.Stage("02-login");
        Tap("LoginMenu/NewAccount");
        Tap("LoginMenu/Agreement/Card/Terms/Tick");
        Tap("LoginMenu/Agreement/Card/Privacy/Tick");
        Tap("LoginMenu/Agreement/Card/Agree");
        Until(() => Login()!.CurrentState is LoginStateCreateAccount, "the new-account screen");
        Tap("LoginNewAccountMenu/Name");
        hand.Type(PlayerName);
        Until(() => Login()!.LoginNewAccountContext.UserName == PlayerName, "the typed name");
        hand.Stage("03-new-account");
        Tap("LoginNewAccountMenu/Next");
        Until(() => Login()!.CurrentState is LoginStateWelcome, "the welcome screen");
        hand.Stage("04-welcome");

        // One account, under the typed name, its token stored on the device.
        var record = SaveData.Instance.UserData!;
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM users"));
        _userId = Count("SELECT id FROM users");
        Assert.Equal(PlayerName, Scalar("SELECT name FROM users WHERE id = $u"));
        Assert.Equal(_userId, record.UserId);
        Assert.False(string.IsNullOrEmpty(record.Token));
        Tap("LoginWelcomeMenu/Done");
    }

    private void OpeningStory()
    {
        Until(() => ActiveScene == "Story", "the opening story");
        var story = Scene<StoryScene>().Manager;
        Until(() => story.CurrentState is StoryStateMain && story.StoryContext is not null, "the story's first page");
        Until(() => Control(story.StoryContext!, "SelectSkip") is { } skip && Reachable(skip), "the story's page to fade in");
        hand.Frames(30);
        hand.Stage("05-story");
        Tap(story.StoryContext!, "SelectSkip");
    }

    private void FirstHomeVisit()
    {
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen");
        hand.Stage("06-home-first-visit");
        Assert.True(World.Preferences.HasKey(MainMenuStateInit.FirstTutorialKey), "the first visit was not kept");
        AnswerHomeDialogs();
        Assert.Equal("Gacha", Home().MainMenuContext.MAINMENU_TEXT22.Value);
        // A new tree: fifteen eggs due at once; the server has every one of them.
        var eggs = Home().MainMenuContext.Eggs;
        Assert.Equal(15, eggs.Count(e => !e.IsBlank));
        Assert.Equal(Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NULL"), Home().UserEggs.Count(e => e.id != 0));
    }

    private void Hatch()
    {
        var manager = Home();
        var monstersBefore = Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u");
        var performances = 0;
        for (var place = 0; place < manager.MainMenuContext.Eggs.Count; place++)
        {
            var egg = manager.MainMenuContext.Eggs[place];
            if (egg.IsBlank)
            {
                continue;
            }
            Tap(egg, "TouchEgg");
            // A tap may raise the rank (its dialog first) and may hatch a new monster (its performance after).
            for (var settle = 0; settle < 10; settle++)
            {
                hand.Frames(5);
                if (manager.RankUpContext is { } rankUp && Control(rankUp, "SelectOK") is { } ok)
                {
                    Until(() => Reachable(ok), "the rank-up dialog to settle");
                    hand.Stage("08-rank-up");
                    TryTap(ok);
                }
                else if (manager.CurrentState is MainMenuStateHatch)
                {
                    var hatched = manager.HatchedMonsterContext!;
                    Until(() => hatched.IsAfterAnimation, "the hatch performance");
                    if (performances++ == 0)
                    {
                        hand.Stage("07-hatch");
                    }
                    Tap(hatched, "SelectOK");
                    Until(() => manager.CurrentState is MainMenuStateMain, "the home screen after the hatch");
                }
                else if (manager.CurrentState is MainMenuStateMain)
                {
                    break;
                }
            }
        }

        // The periodic report hands the taps to the server, which grants each egg once.
        Until(() => manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Count == 0 && !manager.IsCallingWorldTreeUpdateStatusApi,
            "the hatch report", 60);
        // Every egg of the tree hatched once; the monsters among them are in the box.
        Assert.Equal(15L, Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NOT NULL"));
        Assert.Equal(15L, Count("SELECT total_hatched_egg_count FROM users WHERE id = $u"));
        Assert.Equal(2L, Count("SELECT rank FROM users WHERE id = $u"));
        Assert.True(Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u") > monstersBefore, "no monster hatched");
        hand.Stage("09-home-after-hatching");
    }

    private void Quest()
    {
        var goldBefore = Count("SELECT gold FROM users WHERE id = $u");
        var expBefore = Count("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $u");
        Tap(Home().MainMenuContext, "SelectQuest");
        Until(() => ActiveScene == "Quest", "the quest scene");
        var quest = Scene<QuestScene>().Manager;
        Until(() => quest.QuestDungeonListContext?.Dungeons.Count > 0, "the dungeon list");
        hand.Stage("10-dungeons");
        Tap(quest.QuestDungeonListContext!.Dungeons[0], "SelectDungeon");
        Until(() => quest.QuestSceneContext?.Quests.Count > 0, "the quests of the first dungeon");
        hand.Stage("11-quests");
        Tap(quest.QuestSceneContext!.Quests[0], "SelectQuest");
        Until(() => quest.QuestDetailContext?.Enemies.Count > 0, "the quest detail");
        var detail = quest.QuestDetailContext!;
        var questId = detail.QuestId.Value;
        hand.Stage("12-quest-detail");
        Tap(detail, "SelectNext");

        Until(() => ActiveScene == "Party", "the party scene");
        var party = Scene<PartyScene>().Manager;
        Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the party list");
        if (!party.PartySelectContext!.PartyExist.Value)
        {
            // No party yet: the player fills the first one with the monsters just hatched.
            Tap(party.PartySelectContext, "SelectEdit");
            Until(() => party.PartyEditContext?.IsReady.Value == true, "the party edit");
            var edit = party.PartyEditContext!;
            // One monster stays out of the party: the growth later feeds it to another.
            foreach (var entry in edit.Monsters.Take(Math.Min(5, edit.Monsters.Count - 1)).ToList())
            {
                Tap(entry, "SelectMonster");
            }
            hand.Stage("13-party-edit");
            Tap(edit, "SelectSave");
            Until(() => party.PartySelectContext is { PartyExist.Value: true }, "the saved party");
            Assert.Equal(1L, Count("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $u AND party_type = 0"));
        }
        var select = party.PartySelectContext!;
        hand.Frames(30);
        hand.Stage("14-party-select");
        var energyBefore = Count("SELECT energy FROM users WHERE id = $u");
        World.Random.InitState(Seed);
        Tap(select, "SelectOK");
        Tap(hand.System.Manager.YesNoDialog, "SelectOK");

        Until(() => ActiveScene == "Ingame", "the battle scene");
        var battle = Scene<Zuthrane.Game.Scenes.Ingame.IngameScene>().Manager;
        Until(() => battle.IngameWaveContext is not null, "the battle set-up");
        Assert.Equal(3, battle.IngameWaveContext!.WaveTotal);
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u"));
        Assert.Equal(energyBefore - detail.NeedEnergy.Value, Count("SELECT energy FROM users WHERE id = $u"));
        Until(() => battle.IngameWaveContext.WaveCurrent >= 1, "the first wave", 60);
        hand.Frames(45);
        hand.Stage("15-battle-wave");
        // The player skips the effects; the waves are fought to the end all the same.
        Tap(battle.IngameWaveContext, "SelectSkip");
        Until(() => battle.IngameLogResultContext?.LogContents.Count > 0, "the battle log", 180);
        Assert.True(battle.isWin, $"the first quest was lost with a party of {select.Monsters.Count(m => m.IsExist.Value)} at {select.TotalBP.Value} BP");
        hand.Stage("16-battle-log");
        Assert.Equal(1L, Count($"SELECT clear_count FROM user_quests WHERE user_id = $u AND quest_id = {questId}"));
        Assert.Equal(0L, Count("SELECT COUNT(*) FROM user_quest_progress WHERE user_id = $u"));
        Assert.True(Count("SELECT gold FROM users WHERE id = $u") > goldBefore, "the quest's gold was not granted");
        Assert.True(Count("SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $u") > expBefore, "the party gained no experience");

        Tap(battle.IngameLogResultContext!, "SelectNext");
        var resultShown = false;
        for (var i = 0; i < 60 && (battle.IngameResultMonsterContext is null || Control(battle.IngameResultMonsterContext, "SelectQuest") is null); i++)
        {
            // A rank-up dialog and the experience cards come before the rewards.
            hand.Frames(15);
            if (battle.RankUpContext is { } rankUp && Control(rankUp, "SelectOK") is { } ok && Reachable(ok))
            {
                hand.Stage("17-battle-rank-up");
                TryTap(ok);
            }
            else if (battle.IngameResultContext is { SelectNext: not null } result && Control(result, "SelectNext") is { } next && Reachable(next))
            {
                if (!resultShown)
                {
                    hand.Frames(30);
                    hand.Stage("17-battle-result");
                    resultShown = true;
                }
                TryTap(next);
            }
        }
        var rewards = battle.IngameResultMonsterContext ?? throw new InvalidOperationException("the rewards did not come: " + Controls());
        hand.Stage("18-battle-rewards");
        Tap(rewards, "SelectQuest");
        Until(() => ActiveScene == "Quest", "the quest scene after the battle");
        var back = Scene<QuestScene>().Manager;
        Until(() => back.QuestSceneContext is not null || back.QuestDungeonListContext is not null, "the quest lists");
        GoHomeFromQuest(back);
    }

    private void GoHomeFromQuest(QuestStateManager quest)
    {
        for (var i = 0; i < 5 && ActiveScene != "MainMenu"; i++)
        {
            var candidates = new IContext?[] { quest.QuestDetailContext, quest.QuestSceneContext, quest.QuestDungeonListContext }
                .Where(c => c is not null).Select(c => Control(c!, "SelectBack"));
            if (candidates.FirstOrDefault(c => c is not null && Reachable(c)) is { } backButton)
            {
                TryTap(backButton);
            }
            hand.Frames(20);
        }
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen");
        AnswerHomeDialogs();
    }

    /// <summary>
    /// The game is closed and opened again on the same device: the stored key logs the player in at once, home opens
    /// without a tutorial or a second first visit, and the server holds the same account with nothing granted again.
    /// </summary>
    private void Restart()
    {
        string[] ledgers =
        [
            "SELECT COUNT(*) FROM users",
            "SELECT gold FROM users WHERE id = $u",
            "SELECT free_gems FROM users WHERE id = $u",
            "SELECT exp FROM users WHERE id = $u",
            "SELECT total_hatched_egg_count FROM users WHERE id = $u",
            "SELECT COUNT(*) FROM user_monsters WHERE user_id = $u",
            "SELECT COUNT(*) FROM user_eggs WHERE user_id = $u AND hatched_at IS NOT NULL",
            "SELECT COUNT(*) FROM user_presents WHERE user_id = $u",
            "SELECT COALESCE(SUM(receive_count), 0) FROM user_login_bonuses WHERE user_id = $u",
            "SELECT COUNT(*) FROM user_items WHERE user_id = $u",
            "SELECT COALESCE(SUM(amount), 0) FROM user_items WHERE user_id = $u",
            "SELECT COALESCE(SUM(clear_count), 0) FROM user_quests WHERE user_id = $u",
        ];
        var before = ledgers.Select(Count).ToArray();
        var token = SaveData.Instance.UserData!.Token;

        hand.Restart();
        Until(() => hand.System.Title is { IsStarted: true }, "the title after the restart", 60);
        Tap("TitleScene/Start");
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen after the restart", 60);
        AnswerHomeDialogs();
        hand.Stage("19-home-after-restart");

        Assert.Equal(InteractiveTutorialType.None, hand.System.Manager.InteractiveTutorialController.CurrentPlayingType);
        var record = SaveData.Instance.UserData!;
        Assert.Equal((_userId, PlayerName), ((long)record.UserId, record.UserName));
        Assert.NotEqual(token, record.Token);
        Assert.Equal(_userId, ApiDataCache.Instance.User.User.id);
        // The same player, the same box and wallets: the day's bonus and the starting presents were not granted again.
        Assert.Equal(before, ledgers.Select(Count).ToArray());
        Assert.Equal(Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u"), ApiDataCache.Instance.User.User.monsterCountInMonsterBox);
    }

    private void Growth()
    {
        Tap(Home().MainMenuContext, "SelectMonsterBox");
        Until(() => ActiveScene == "MonsterBox", "the monster box");
        var box = Scene<Zuthrane.Game.Scenes.MonsterBox.MonsterBoxScene>().Manager;
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList && box.MonsterBoxListContext?.Monsters.Count > 1, "the monster list");
        hand.Frames(20);
        hand.Stage("20-monster-box");
        var partyIds = Enumerable.Range(1, 5).Select(i => Count($"SELECT user_monster_id{i} FROM user_monster_parties WHERE user_id = $u AND party_type = 0 AND party_number = 1")).ToHashSet();
        var target = box.MonsterBoxListContext!.Monsters.First(m => partyIds.Contains(m.UserMonsterId));
        var targetId = target.UserMonsterId;
        var expBefore = Count($"SELECT total_exp FROM user_monsters WHERE id = {targetId}");
        var goldBefore = Count("SELECT gold FROM users WHERE id = $u");
        Tap(target, "SelectMosnter");
        Until(() => box.MonsterDetailContext is { IsResult: true }, "the monster's detail");
        hand.Frames(20);
        hand.Stage("21-monster-detail");
        Tap("MonsterDetailMenu/Grow");
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateGrow && box.MonsterGrowContext?.Materials.Count > 0, "the growth");
        hand.Frames(20);
        // The party's monsters can't be fed; the one kept out of the party can.
        Assert.All(box.MonsterGrowContext!.Materials.Where(m => partyIds.Contains(m.UserMonsterId)), m => Assert.True(m.IsInvalid));
        var material = box.MonsterGrowContext.Materials.First(m => !m.IsInvalid && Control(m, "SelectMaterial") is not null);
        var materialId = material.UserMonsterId;
        Tap(material, "SelectMaterial");
        Until(() => box.MonsterGrowContext.SelectedDatas.Count == 1, "the chosen material");
        hand.Frames(10);
        hand.Stage("22-growth");
        Tap("MonsterGrowMenu/Decide");
        Tap(hand.System.Manager.YesNoDialog, "SelectOK");
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateGrowPerformance, "the growth show");
        hand.Frames(12);
        hand.Stage("23-growth-show");
        var resultShown = false;
        string[] results = ["MonsterLimitOverResultMenu/Ok", "MonsterResultMenu/Ok", "MonsterSkillResultMenu/Ok"];
        for (var i = 0; i < 20 && box.CurrentState is not Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList; i++)
        {
            // The growth's answer comes in real time: wait for a result (or the list) rather than spinning frames,
            // which would run the call's deadline out on the test's clock.
            SceneObject? ok = null;
            Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList
                        || (ok = results.Select(World.Find).FirstOrDefault(o => o is not null && Reachable(o))) is not null, "a growth result", 60);
            if (ok is null)
            {
                break;
            }
            if (!resultShown)
            {
                hand.Frames(10);
                hand.Stage("24-growth-result");
                resultShown = true;
            }
            TryTap(ok);
            hand.Frames(10);
        }
        Assert.True(resultShown, "no growth result was shown: " + box.CurrentState?.GetType().Name + " " + string.Join(";", new[] { "MonsterLimitOverResultMenu/Ok", "MonsterResultMenu/Ok", "MonsterSkillResultMenu/Ok" }
            .Select(p => p + "=" + (World.Find(p) is { } o ? o.ActiveInHierarchy + "/" + World.UI.Raycast(Engine.UI.UIGeometry.ScreenCenter(o.Box))?.Owner.Name + "<" + World.UI.Raycast(Engine.UI.UIGeometry.ScreenCenter(o.Box))?.Owner.Parent?.Name : "none"))) + " " + Controls() + " material rows: " + Count($"SELECT COUNT(*) FROM user_monsters WHERE id = {materialId}") + " dialogs: " + hand.System.Manager.CommonDialog.Text + " | " + hand.System.Manager.ErrorDialog.Text + " | " + hand.System.Manager.YesNoDialog.Text);
        // The material is gone, the target grew, the gold was paid: once.
        Assert.Equal(0L, Count($"SELECT COUNT(*) FROM user_monsters WHERE id = {materialId}"));
        Assert.True(Count($"SELECT total_exp FROM user_monsters WHERE id = {targetId}") > expBefore, "the target did not grow");
        Assert.True(Count("SELECT gold FROM users WHERE id = $u") < goldBefore, "the growth cost nothing");
        Until(() => box.CurrentState is Zuthrane.Game.Scenes.MonsterBox.MonsterBoxStateList, "the list after the growth");
        Tap(box.MonsterBoxContext!, "SelectBack");
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen after the growth");
        AnswerHomeDialogs();
    }

    /// <summary>A single draw of the first gacha with the gems a new player holds; the server spends and grants once.</summary>
    private void Draw()
    {
        var gemsBefore = Count("SELECT free_gems FROM users WHERE id = $u");
        var monstersBefore = Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u");
        var eggsBefore = Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u");
        Tap(Home().MainMenuContext, "SelectGacha");
        Until(() => ActiveScene == "Gacha", "the gacha scene");
        var gacha = Scene<Zuthrane.Game.Scenes.Gacha.GachaScene>().StateManager;
        Until(() => gacha.GachaListContext?.Gachas.Count > 0, "the gacha list");
        hand.Frames(20);
        hand.Stage("25-gacha-list");
        Tap(gacha.GachaListContext!.Gachas[0], "SelectGachaInfo");
        Until(() => gacha.GachaInfoContext?.SelectOneTimeGachaEvent is not null, "the gacha's information");
        hand.Frames(20);
        hand.Stage("26-gacha-info");
        Tap("UIGachaInfo/One");
        var detail = hand.System.Manager.GachaPlayDetailContext;
        Until(() => detail.NeedGem.Value > 0, "the draw's question");
        var price = detail.NeedGem.Value;
        hand.Frames(10);
        hand.Stage("27-gacha-question");
        Tap("UIGachaPlayDetail/Card/Play/Enough/One");
        Until(() => gacha.CurrentState is Zuthrane.Game.Scenes.Gacha.GachaStateProduction { IsWaitingForStart: true }, "the draw's performance");
        hand.Frames(10);
        hand.Stage("28-gacha-performance");
        Tap("UIGachaProduction/Start");
        var hatchedShown = false;
        Until(() =>
        {
            if (gacha.HatchedMonsterContext is { } hatched && hatched.IsAfterAnimation && World.Find("UIGachaHatched/After/Ok") is { } ok && Reachable(ok))
            {
                if (!hatchedShown)
                {
                    hand.Stage("29-gacha-hatched");
                    hatchedShown = true;
                }
                TryTap(ok);
            }
            return gacha.GachaResultContext?.SelectBackEvent is not null && World.Find("UIGachaResult/Return") is { } back && Reachable(back);
        }, "the draw's result", 90);
        hand.Frames(20);
        hand.Stage("30-gacha-result");
        Assert.Single(gacha.GachaResultContext!.ResultContents);
        Assert.Equal(gemsBefore - price, Count("SELECT free_gems FROM users WHERE id = $u"));
        Assert.Equal(1L, Count("SELECT COALESCE(SUM(draw_count), 0) FROM user_gacha_draws WHERE user_id = $u"));
        Assert.Equal(monstersBefore + eggsBefore + 1, Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $u") + Count("SELECT COUNT(*) FROM user_eggs WHERE user_id = $u"));
        Tap("UIGachaResult/Return");
        Until(() => gacha.GachaListContext?.Gachas.Count > 0 && World.Find("UIGachaList/Return") is { } r && Reachable(r), "the gacha list again");
        Tap("UIGachaList/Return");
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen after the draw");
        AnswerHomeDialogs();
    }

    /// <summary>
    /// The PvP lobby, the three PvP parties filled from the box, a free battle against the opponent the server
    /// matches, its result, and back to the lobby; energy is spent and the match rated once.
    /// </summary>
    private void Pvp()
    {
        Tap(Home().MainMenuContext, "SelectPvP");
        Until(() => ActiveScene == "PvPMainMenu", "the PvP lobby");
        var lobby = Scene<Zuthrane.Game.Scenes.Pvp.PvPMainMenuScene>().Manager;
        Until(() => lobby.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == "1500", "the lobby's standing");
        hand.Frames(20);
        // The first visit opens the PvP pages of the paged tutorial; a press a page closes them.
        var pages = hand.System.Manager.TutorialContext;
        for (var page = 0; page < 10 && Control(pages, "SelectNext") is { } next; page++)
        {
            if (page == 0)
            {
                hand.Stage("31-pvp-tutorial");
            }
            Settle(next, "SelectNext");
            hand.Frames(15);
        }
        hand.Stage("31-pvp-lobby");
        Tap(lobby.PvPMainMenuContext!, "SelectFreeBattle");
        Until(() => ActiveScene == "Party", "the PvP parties over the lobby");
        var party = Scene<PartyScene>().Manager;
        Until(() => party.PartySelectContext?.IsPartyEditActive.Value == true, "the PvP parties");

        // A new player's three PvP parties are empty: each gets monsters of its own from the box.
        var used = new HashSet<long>();
        foreach (var (number, tab) in new[] { (1, "SelectPartyOne"), (2, "SelectPartyTwo"), (3, "SelectPartyThree") })
        {
            var select = party.PartySelectContext!;
            if (number > 1)
            {
                Tap(select, tab);
                hand.Frames(10);
            }
            Tap(party.PartySelectContext!, "SelectEdit");
            Until(() => party.PartyEditContext?.IsReady.Value == true, "the PvP party edit");
            var edit = party.PartyEditContext!;
            var share = Math.Max(1, Math.Min(2, edit.Monsters.Count / 3));
            foreach (var entry in edit.Monsters.Skip((number - 1) * share).Take(share).ToList())
            {
                Tap(entry, "SelectMonster");
            }
            if (number == 1)
            {
                hand.Stage("32-pvp-party-edit");
            }
            Tap(edit, "SelectSave");
            Until(() => party.PartySelectContext is { PartyExist.Value: true, IsPartyEditActive.Value: true } s && !ReferenceEquals(s, select),
                "PvP party " + number + " saved");
        }
        Assert.Equal(3L, Count("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $u AND party_type = 1 AND user_monster_id1 <> 0"));
        hand.Frames(30);
        hand.Stage("33-pvp-parties");

        Tap(party.PartySelectContext!, "SelectOK");
        World.Random.InitState(Seed);
        Until(() => party.PvpMatchingContext?.IsMatched.Value == true, "an opponent");
        hand.Stage("34-pvp-matching");
        Until(() => ActiveScene == "PVP", "the PvP battle", 60);
        var pvp = Scene<Zuthrane.Game.Scenes.Pvp.PvpScene>().Manager;
        Until(() => pvp.CurrentState is Zuthrane.Game.Scenes.Pvp.PvpStateBattle, "the PvP battle's start", 60);
        hand.Frames(30);
        hand.Stage("35-pvp-battle");
        Until(() => pvp.CurrentState is Zuthrane.Game.Scenes.Pvp.PvpStateResult && pvp.PvpResultContext.IsEnded.Value, "the PvP result", 180);
        hand.Frames(20);
        hand.Stage("36-pvp-result");
        var won = pvp.PvpResultContext.IsWin.Value;
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM pvp_matches WHERE user_id = $u"));
        Assert.Equal(1L, Count("SELECT battle_count FROM user_pvp_seasons WHERE user_id = $u"));
        Assert.Equal(won ? 1L : 0L, Count("SELECT win_count FROM user_pvp_seasons WHERE user_id = $u"));
        Assert.Equal(won, Count("SELECT rate FROM user_pvp_seasons WHERE user_id = $u") > 1500);
        Tap(pvp.PvpResultContext, "SelectClick");
        if (won)
        {
            Until(() => pvp.CurrentState is Zuthrane.Game.Scenes.Pvp.PvpStateReward, "the PvP rewards");
            hand.Frames(20);
            hand.Stage("37-pvp-rewards");
            Tap(pvp.PvpRewardContext, "SelectClick");
        }
        Until(() => ActiveScene == "PvPMainMenu", "the lobby after the match", 60);
        var again = Scene<Zuthrane.Game.Scenes.Pvp.PvPMainMenuScene>().Manager;
        var rate = Count("SELECT rate FROM user_pvp_seasons WHERE user_id = $u").ToString(CultureInfo.InvariantCulture);
        Until(() => again.PvPMainMenuContext?.PLAYER_RATE_TEXT.Value == rate, "the lobby's new rate");
        Tap(again.PvPMainMenuContext!, "SelectHome");
    }

    /// <summary>Home at the end of the session: the header shows what the server holds.</summary>
    private void BackHome()
    {
        Until(() => ActiveScene == "MainMenu" && Home().CurrentState is MainMenuStateMain, "the home screen at the end");
        AnswerHomeDialogs();
        hand.Frames(20);
        hand.Stage("38-home-at-the-end");
        var header = hand.System.Manager.Header;
        Assert.Equal((int)Count("SELECT rank FROM users WHERE id = $u"), header.Rank);
        Assert.Equal(1L, Count("SELECT COUNT(*) FROM users"));
    }

    /// <summary>Answers the dialogs a home visit opens (login bonus, news, notices), topmost first, until none is left.</summary>
    private void AnswerHomeDialogs()
    {
        var manager = hand.System.Manager;
        var shown = false;
        // The paged tutorial of the first visit (with the interactive one switched off) takes a press a page.
        for (var round = 0; round < 40; round++)
        {
            hand.Frames(15);
            var candidates = (Home().LoginBonusContext?.LoginBonusDialogs.Reverse().Select(d => Control(d, "SelectOK")) ?? [])
                .Append(Control(manager.TutorialContext, "SelectNext"))
                .Append(Control(manager.ScrollDialog, "SelectOK"))
                .Append(Control(manager.NewsDialogContext, "SelectClose"))
                .Append(Control(manager.CommonDialog, "SelectOK"));
            if (candidates.FirstOrDefault(c => c is not null && Reachable(c)) is not { } answer)
            {
                if (candidates.Any(c => c is not null))
                {
                    continue;
                }
                return;
            }
            if (!shown)
            {
                hand.Stage("06-home-dialog");
                shown = true;
            }
            TryTap(answer);
        }
        Assert.Fail("the home screen's dialogs did not end: " + Controls());
    }

    // --- the pieces the stages share ---

    private string ActiveScene => World.Scenes.ActiveScene.Name;

    private LoginStateManager? Login() => World.Find(nameof(LoginScene))?.GetComponent<LoginScene>()?.StateManager;

    private MainMenuStateManager Home() => Scene<MainMenuScene>().Manager;

    private T Scene<T>() where T : Component =>
        World.Find(typeof(T).Name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " is loaded");

    private void Until(Func<bool> condition, string what, double seconds = 30) =>
        Assert.True(hand.Until(condition, seconds), "the walk waited in vain for " + what + " (scene " + ActiveScene + ")");

    private void Tap(string path)
    {
        SceneObject? target = null;
        Until(() => (target = World.Find(path)) is not null && Reachable(target), path);
        Settle(target!, path);
    }

    /// <summary>Taps the control of the view bound to <paramref name="context"/> that raises <paramref name="eventName"/>.</summary>
    private void Tap(IContext context, string eventName)
    {
        SceneObject? target = null;
        Until(() => (target = Control(context, eventName)) is not null && Reachable(target), eventName + " of " + context.GetType().Name + " among " + Controls());
        Settle(target!, eventName);
    }

    private SceneObject? Control(IContext context, string eventName)
    {
        var scenes = World.Scenes.LoadedScenes.Append(World.Scenes.PersistentScene).Distinct();
        foreach (var root in scenes.SelectMany(s => s.RootObjects))
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var command in root.GetComponentsInChildren<Command>())
            {
                if (command.Path == eventName && command.Owner.ActiveInHierarchy
                    && command.Owner.GetComponentInParent<IContext>(includeInactive: true) is ContextBehaviour behaviour && ReferenceEquals(behaviour.BindContext, context))
                {
                    return command.Owner;
                }
            }
        }
        return null;
    }

    /// <summary>Panels slide in and fades lift: the finger waits for the target to stand still and be uncovered, then taps.</summary>
    private void Settle(SceneObject target, string what)
    {
        hand.Frames(12);
        Until(() => target.ActiveInHierarchy && Reachable(target), what + " to settle");
        hand.Tap(target);
    }

    /// <summary>Taps the object once it has settled, if it is still there to be tapped.</summary>
    private bool TryTap(SceneObject target)
    {
        hand.Frames(12);
        if (!target.ActiveInHierarchy || !Reachable(target))
        {
            return false;
        }
        hand.Tap(target);
        return true;
    }

    /// <summary>Whether a finger on the object's centre reaches it, no fade or dialog lying over it.</summary>
    private bool Reachable(SceneObject target)
    {
        for (var hit = World.UI.Raycast(Engine.UI.UIGeometry.ScreenCenter(target.Box))?.Owner; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, target))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The controls shown now, for a walk that finds no control it wants.</summary>
    private string Controls() => string.Join(",", World.Scenes.LoadedScenes.Select(s => s.Name + "/" + s.RootObjects.Count + "/" + string.Join("+", s.RootObjects.Select(r => r.Name + (r.ActiveInHierarchy ? "" : "(off)") + r.GetComponentsInChildren<Command>(true).Count)))) + " " + string.Join(", ", World.Scenes.LoadedScenes.Append(World.Scenes.PersistentScene).Distinct()
        .SelectMany(s => s.RootObjects).Where(r => r.ActiveInHierarchy)
        .SelectMany(r => r.GetComponentsInChildren<Command>()).Where(c => c.Owner.ActiveInHierarchy)
        .Select(c => c.Path + ":" + ((c.Owner.GetComponentInParent<IContext>(includeInactive: true) as ContextBehaviour)?.BindContext?.GetType().Name ?? c.Owner.GetComponentInParent<IContext>(includeInactive: true)?.GetType().Name)));

    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False;Mode=ReadOnly;Default Timeout=30");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$u", _userId);
        return command.ExecuteScalar();
    }

    private long Count(string sql) => Convert.ToInt64(Scalar(sql) ?? 0L, CultureInfo.InvariantCulture);
}

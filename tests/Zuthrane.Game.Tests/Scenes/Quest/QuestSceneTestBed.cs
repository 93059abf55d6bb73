using System.Collections;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.Scenes.Quest;

/// <summary>
/// A headless game against a real local server with the game's own master data and text table: a system manager,
/// the scene loader with the quest, party and story scenes (the main menu and the battle as empty stand-ins), and a
/// new account whose box holds the monsters the test asks for.
/// </summary>
internal sealed class QuestSceneTestBed : ContentSceneBed
{
    public QuestSceneTestBed(params int[] monsterIds)
        : this(null, monsterIds)
    {
    }

    /// <param name="changeMaster">Changes a copy of the game's master data folder before the server reads it.</param>
    public QuestSceneTestBed(Action<string>? changeMaster, params int[] monsterIds)
        : base("quest", changeMaster,
            [
                (SceneType.Quest, QuestScene.Build), (SceneType.Party, PartyScene.Build), (SceneType.Story, StoryScene.Build),
                (SceneType.Formation, FormationScene.Build),
            ],
            [SceneType.MainMenu, SceneType.Ingame, SceneType.MonsterBox])
    {
        UserId = GameBed.RegisterAccount(r => Run(r), Settings, "Leader", DeviceId).Id;
        UserMonsterIds = [.. monsterIds.Select(AddMonster)];
        // What the main menu's start leaves in the header.
        Manager.Header.CurrentStamina = Cache.User.User.energy;
        Manager.Header.MaxStamina = 20;
        Manager.Header.Gold = Cache.User.User.gold;
    }

    public long[] UserMonsterIds { get; }

    /// <summary>Waits in real time until every call the game sent has had its answer (a fade-in's tip, a cancelled matching).</summary>
    public void UntilCallsAnswered(string what, double seconds = 20) =>
        Until(() => GameBed.CallsAnswered(Log, Server.ApplicationHostUrl), "the answers of the calls under way (" + what + ")", seconds);
}

/*
 * Sets up the home screen on entry: it creates the views and effect objects, stores them on a
 * MainMenuStateManager and starts that manager in its Init state, after which OnUpdate passes the
 * frame ticks on to it. The states read the views from the manager, so they must be in place
 * before Init is called. On exit the scene waits for the manager's report flag to drop, raises it
 * itself and sends the hatched eggs one last time.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Api;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// The home screen's scene: builds its views, hands them to its state machine and ticks it; when it is left it sends
/// the last status report of the tree, after any report still under way.
/// </summary>
public class MainMenuScene : SceneBase
{
    public MainMenuStateManager Manager { get; } = new();

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.MainMenu;

    /// <summary>Builds the scene's root object; the scene table loads the scene through it.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        new SceneObject("MainMenuScene").AddComponent<MainMenuScene>();
    }

    public override IEnumerator OnSceneEnter(object? argument)
    {
        var root = Owner;
        var manager = Manager;
        manager.MainMenu = MainMenuViews.MainMenu().Instantiate();
        // The two templates stay inactive under the scene's object. The states make copies of them
        // and switch the copies on, as PlaceParty in the Init state does with MonsterView.
        manager.MonsterView = Template(MonsterBoxViews.Monster(), root);
        manager.MonsterChildView = Template(MainMenuViews.MonsterChildView(), root);
        manager.Hatch = MonsterBox.MonsterBoxViews.HatchedMonster("UIMonsterHatch").Instantiate();
        manager.FXHatching = Effect("FXHatching", new Color(1f, 0.95f, 0.6f, 0.8f), 160, root);
        manager.FXDummyHatching = Effect("FXDummyHatching", new Color(1f, 1f, 1f, 0.8f), 90, root);
        manager.FXTokenHatching = Effect("FXTokenHatching", new Color(1f, 0.75f, 0.25f, 0.8f), 200, root);
        manager.FXIncubate = Effect("FXIncubate", new Color(0.6f, 0.9f, 1f, 0.8f), 200, root);
        manager.FXEggCountAdd = Label("FXEggCountAdd", "+1", root);
        manager.FXEggGold = Effect("FXEggGold", MainMenuViews.Yellow, 40, root);
        manager.HatchingBanner = MainMenuViews.HatchingBanner().Instantiate();
        manager.RankUp = MonsterBoxViews.RankUp(MainMenuViews.DialogOrder).Instantiate();
        manager.WorldTreeEggData = MainMenuViews.WorldTreeEggData().Instantiate();
        manager.LoginBonus = MainMenuViews.LoginBonus().Instantiate();
        // This comes last because the Init state binds contexts to the views assigned above.
        manager.Init(MainMenuStateType.Init);
        yield break;
    }

    protected override void OnUpdate() => Manager.Update();

    public override IEnumerator OnSceneExit()
    {
        var manager = Manager;
        // The same flag marks a report in flight, so waiting frame by frame keeps two reports from
        // overlapping and lets the earlier answer be taken in first.
        while (manager.IsCallingWorldTreeUpdateStatusApi)
        {
            yield return null;
        }
        // Left set: the manager goes with the scene, and no report of its states may start after this one.
        manager.IsCallingWorldTreeUpdateStatusApi = true;
        var api = new WorldTreeUpdateStatusApi();
        api.Request.totalHatchedEggCount = SystemManager.Instance?.Header.EggCount ?? 0;
        api.Request.hatchedUserEggIds = [.. manager.HatchedUserEggIdsForWorldTreeUpdateStatusApi];
        // Turns the reported user egg ids into the eggId of their records, worked out before the
        // request goes out. An id with no record in UserEggs is dropped: ids 7 and 9 with only 7
        // on the tree give one entry.
        var eggIds = api.Request.hatchedUserEggIds
            .Select(id => manager.UserEggs.FirstOrDefault(e => e.id == id)).Where(e => e is not null).Select(e => e!.eggId).ToList();
        yield return api.SendRequest((status, response) =>
        {
            // On failure, or an answer without a player, nothing is applied and the exit simply
            // goes on.
            if (status != StatusCode.Success || response.user is null)
            {
                return;
            }
            Log.Info("userEggs Count: " + (response.userEggs?.Length ?? 0));
            MainMenuStateMain.TakeStatus(manager, response, eggIds);
            if (MainMenuStateMain.TakeRefusedCount(response))
            {
                manager.PenaltyNextHatchAt();
                MainMenuStateMain.ShowRefusedCount(response);
            }
            MainMenuStateMain.TakeRankUp(response);
        });
    }

    private static ContextBehaviour Template(Framework.Views.ViewBuilder builder, SceneObject parent)
    {
        var view = builder.Instantiate(parent);
        view.Owner.SetActive(false);
        return view;
    }

    /// <summary>
    /// Creates an inactive square image under the parent; size is both width and height, so 160
    /// gives a 160 by 160 box.
    /// </summary>
    private static SceneObject Effect(string name, Color color, float size, SceneObject parent)
    {
        var effect = new SceneObject(name);
        effect.SetParent(parent);
        effect.Box.SizeDelta = new System.Numerics.Vector2(size, size);
        effect.AddComponent<Image>().Color = color;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Works like Effect but with a text in a fixed 80 by 40 box, also inactive until something
    /// shows it.
    /// </summary>
    private static SceneObject Label(string name, string text, SceneObject parent)
    {
        var effect = new SceneObject(name);
        effect.SetParent(parent);
        effect.Box.SizeDelta = new System.Numerics.Vector2(80, 40);
        effect.AddComponent<Label>().Text = text;
        effect.SetActive(false);
        return effect;
    }
}

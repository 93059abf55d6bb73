/*
 * Runs the list while it is the current state: it opens the header, listens to the shared
 * context's Back and mission events, and stops listening on exit. A chosen row moves the machine
 * to Detail, while Back and mission fade out and load another scene.
 */
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>The list in book order; a known row opens its detail, Back and the mission button leave the scene.</summary>
public sealed class DictionaryStateList(DictionaryStateManager owner) : StateBase<DictionaryStateManager>(owner)
{
    private bool _leaving;

    public override void OnEnter(object? argument)
    {
        SystemManager.Instance?.Header.Open();
        // The same state object is entered again after each detail page, so the flag is reset
        // here.
        _leaving = false;
        var context = Owner.DictionaryContext!;
        context.SelectBack += OnBack;
        context.SelectMission += OnMission;
    }

    public override void OnExit()
    {
        var context = Owner.DictionaryContext!;
        context.SelectBack -= OnBack;
        context.SelectMission -= OnMission;
    }

    public void SelectMonster(DictionaryMonsterContext row)
    {
        AnalyticsEvents.SelectBookDetail(row.MonsterId, row.BookId);
        Owner.ChangeState(DictionaryStateType.Detail, row);
    }

    private void OnBack() => Leave(Owner.fromSceneType == SceneType.PvPMainMenu ? SceneType.PvPMainMenu : SceneType.MainMenu);

    private void OnMission() => Leave(SceneType.Mission);

    private void Leave(SceneType target)
    {
        // Lets only the first tap through, so a second one during the fade-out can't start another
        // scene load.
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        SystemServices.FadeOut(SystemManager.FadeDuration, true, () => SceneLoader.Instance?.LoadScene(target, null, true));
    }
}

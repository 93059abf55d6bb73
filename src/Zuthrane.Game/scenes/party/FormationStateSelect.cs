/*
 * Builds the formation list from master data joined with the player's own records, and handles a
 * press on a row or Back. Each entry to the state makes a new context, fills it, subscribes, binds
 * and opens it; OnExit undoes the subscriptions and closes it. A row's press travels from the
 * entry through the list context to OnSelectFormation here.
 */
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>Every formation with the player's level of it; one below its highest level opens its info.</summary>
public class FormationStateSelect(FormationStateManager owner) : StateBase<FormationStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        if (SystemManager.Instance?.Header is { } header)
        {
            header.Open();
            header.Title = Text("FORMATION_TITLE");
            header.IconAssetName = "formation";
        }

        var context = new FormationSelectContext();
        Owner.FormationSelectContext = context;
        var cache = ApiDataCache.Instance;
        foreach (var formation in cache.Master.GetFormations())
        {
            var user = cache.User.GetUserFormationByFormationId(formation.id);
            // A formation the player has no record of is displayed at level 1.
            var level = user?.level ?? 1;
            var current = cache.Master.GetFormationLevel(formation.id, level);
            var next = cache.Master.GetFormationLevel(formation.id, level + 1);
            var entry = new FormationSelectContentContext
            {
                UserFormationModel = user,
                FormationLevelModel = current,
                NextFormationLevelModel = next,
            };
            entry.FormationModel.Value = formation;
            entry.Level.Value = level;
            entry.Name.Value = PartyRules.FormationName(formation.id);
            entry.VanguardEffect.Value = FormationEffects.SideText(current?.vanguardEffect, "FORMATION_TYPE_VANGUARD");
            entry.RearguardEffect.Value = FormationEffects.SideText(current?.rearguardEffect, "FORMATION_TYPE_REARGUARD");
            // Without a level row, price and chance show 0, and the effect texts hold only the
            // side's label.
            entry.Gold.Value = current?.needGoldToTryLevelUp ?? 0;
            entry.SuccessRate.Value = current?.levelUpSuccessRate ?? 0;
            // The highest level is the one with no row above it: if rows end at level 10, a level
            // 10 formation looks for 11 and finds null.
            entry.IsLevelMax.Value = next is null;
            // Routes the press through the list context, which raises the SelectFormation action
            // subscribed to below.
            entry.Selected = context.OnSelectFormation;
            context.Formations.Add(entry);
        }

        context.SelectBack += OnSelectBack;
        context.SelectFormation += OnSelectFormation;
        context.FORMATION_TEXT1.Value = Text("FORMATION_TEXT1");
        Owner.FormationSelect?.Bind(context);
        context.Open();
    }

    /// <summary>
    /// Runs when the state is left for Info as well, so the list is closed before the detail is in
    /// use and built anew on return.
    /// </summary>
    public override void OnExit()
    {
        if (Owner.FormationSelectContext is { } context)
        {
            context.SelectBack -= OnSelectBack;
            context.SelectFormation -= OnSelectFormation;
            context.Close();
        }
    }

    private void OnSelectFormation(FormationSelectContentContext entry)
    {
        // Info needs a user record and a next level, so rows lacking either ignore the press, with
        // no sound or analytics event.
        if (entry.IsLevelMax.Value || entry.UserFormationModel is not { } user)
        {
            return;
        }

        AnalyticsEvents.SelectFormation(user.formationId);
        SoundManager.Instance?.PlaySE(SEType.ButtonSelect, 0f);
        // The id of the player's record is passed, not the formation's master id; Info looks the
        // record up by it.
        Owner.ChangeState(FormationStateType.Info, user.id);
    }

    private void OnSelectBack()
    {
        // Quest and Party both lead to the quest scene, PvPMainMenu leads back to itself, and any
        // other origin ends at the main menu. The load starts from the fade-out's callback.
        var target = Owner.fromSceneType switch
        {
            SceneType.Quest or SceneType.Party => SceneType.Quest,
            SceneType.PvPMainMenu => SceneType.PvPMainMenu,
            _ => SceneType.MainMenu,
        };
        SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(target, null, true));
    }
}

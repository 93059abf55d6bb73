/*
 * Runs one formation level-up try as a state of the formation scene. OnEnter puts up a yes/no
 * question; No goes back to Info, and Yes closes the question and runs Process as a coroutine on
 * the global runner. Process sends the try, copies the new gold to the header, reports the try and
 * waits until the player has dismissed the success panel or the failure dialog. Both answers end
 * in a change to Info with the same user formation id.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The question, the level-up try and its result; then the formation's info again from the caches.</summary>
public class FormationStateUpgrade(FormationStateManager owner) : StateBase<FormationStateManager>(owner)
{
    /// <summary>
    /// Id of the player's own formation record, not of the formation itself; Process looks the
    /// latter up for the analytics event.
    /// </summary>
    private ulong _upgradeUserFormationId;

    public override void OnEnter(object? argument)
    {
        // Only a boxed ulong is taken: null, or the same number passed as a long, leaves the id at
        // 0.
        _upgradeUserFormationId = argument is ulong id ? id : 0;
        var dialog = new FormationUpgradeDialogContext();
        Owner.FormationUpgradeDialogContext = dialog;
        dialog.SelectBack += OnSelectBack;
        dialog.SelectDecide += OnSelectDecide;
        dialog.FORMATION_TEXT9.Value = Text("FORMATION_TEXT9");
        dialog.YES.Value = Text("YES");
        dialog.NO.Value = Text("NO");
        Owner.FormationUpgradeDialog?.Bind(dialog);
        dialog.Open();
    }

    /// <summary>
    /// Takes both handlers off before closing, so a second tap on the same dialog can't start
    /// another try or state change.
    /// </summary>
    private void Drop(FormationUpgradeDialogContext dialog)
    {
        dialog.SelectBack -= OnSelectBack;
        dialog.SelectDecide -= OnSelectDecide;
        dialog.Close();
    }

    private void OnSelectBack()
    {
        Drop(Owner.FormationUpgradeDialogContext!);
        Owner.ChangeState(FormationStateType.Info, _upgradeUserFormationId);
    }

    private void OnSelectDecide()
    {
        Drop(Owner.FormationUpgradeDialogContext!);
        GlobalRoutineRunner.Instance?.Run(Process());
    }

    public IEnumerator Process()
    {
        var api = new FormationTryToLevelUpApi();
        api.Request.userFormationId = (long)_upgradeUserFormationId;
        // Stays false when the request is refused, which skips the whole result part below.
        var answered = false;
        var success = false;
        var goldAfter = 0;
        yield return api.SendRequest((status, response) =>
        {
            // A refused try (its dialog has told the player why) carries no result: nothing to show or report.
            if (status == StatusCode.Success && response.user is { } user)
            {
                answered = true;
                success = response.success;
                goldAfter = user.gold;
            }
        });

        if (answered)
        {
            var header = SystemManager.Instance?.Header;
            // Read before the header is overwritten, because the event gets the difference: 5000
            // before and 4200 after reports 800.
            var goldBefore = header?.Gold ?? 0;
            if (header is not null)
            {
                header.Gold = goldAfter;
            }

            var formationId = ApiDataCache.Instance.User.GetUserFormation((long)_upgradeUserFormationId)?.formationId ?? 0;
            AnalyticsEvents.StrengthenFormation(formationId, success, goldBefore - goldAfter);
            if (success)
            {
                SoundManager.Instance?.PlaySE(SEType.Win, 0f);
                // Success has no dialog of its own: IsSuccess turns on a panel of the upgrade
                // screen, whose OK button ends the wait.
                var info = Owner.FormationUpgradeContext!;
                var done = false;
                info.IsSuccess.Value = true;
                // Assigned with = and not +=, so the callback of an earlier try is replaced.
                info.SelectDecide = () => done = true;
                yield return new WaitUntil(() => done);
                info.IsSuccess.Value = false;
            }
            else
            {
                SoundManager.Instance?.PlaySE(SEType.LoseFailure, 0f);
                var failed = new FormationUpgradeFailedDialogContext();
                Owner.FormationUpgradeFaieldDialogContext = failed;
                Owner.FormationUpgradeFaieldDialog?.Bind(failed);
                failed.FORMATION_TEXT10.Value = Text("FORMATION_TEXT10");
                failed.FORMATION_TEXT12.Value = Text("FORMATION_TEXT12");
                failed.Open();
                var done = false;
                failed.SelectDecide = () => done = true;
                yield return new WaitUntil(() => done);
                failed.Close();
            }
        }

        Owner.ChangeState(FormationStateType.Info, _upgradeUserFormationId);
    }
}

/*
 * Claims the reward of the row passed in by the list and shows the receipt. OnEnter either returns
 * at once, shows the expiry dialog, or starts Receive, which sends the request and opens the
 * receipt on success. Each of these paths ends by changing to the Main state, whose OnEnter
 * reloads the list, so the claimed row is refreshed from the server.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>
/// Receiving a row's reward. An expired mission is caught before any call; otherwise the server decides. The receipt
/// shows only what the server granted: a refused call (its dialog shown by the sender) goes straight back to the list.
/// </summary>
public sealed class MissionStateReward(MissionStateManager owner) : StateBase<MissionStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        // A null argument or one of another type leaves nothing to claim, so control goes straight
        // back to the list.
        if (argument is not MissionContext mission)
        {
            Owner.ChangeState(MissionStateType.Main, null);
            return;
        }

        if (mission.IsExistExpireAt && ServerTimeText.HasPassed(mission.UtcExpireAt, WallClock.UtcNow))
        {
            var dialog = SystemManager.Instance!.CommonDialog;
            var texts = TextStringManager.Instance;
            dialog.Title = texts.GetText("MISSION_TEXT6");
            dialog.Text = texts.GetText("MISSION_TEXT7");
            void OnOk()
            {
                // The dialog belongs to SystemManager and is shared, so the handler removes
                // itself; left attached, it would also run on a later OK.
                dialog.SelectOK -= OnOk;
                dialog.Close();
                Owner.ChangeState(MissionStateType.Main, null);
            }

            dialog.SelectOK += OnOk;
            dialog.Open();
            return;
        }

        GlobalRoutineRunner.Instance!.Run(Receive(mission));
    }

    private IEnumerator Receive(MissionContext mission)
    {
        var api = new MissionReceiveRewardApi();
        // Undoes the cast to ulong made in BuildRow, giving back the id the server sent.
        api.Request.userMissionId = (long)mission.UserMissionId;
        api.Request.pageNum = Owner.PageNum;
        // Set inside the callback and read after the yield, to tell a granted reward from a
        // refused one.
        var received = false;
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success || response is null)
            {
                return;
            }

            received = true;
            SoundManager.Instance?.PlaySE(SEType.MissionGet, 0f);
            AnalyticsEvents.CompleteMission(mission.MissionId, (int)mission.ItemType, mission.ItemCount);
            Owner.MissionSceneContext!.MaxPageNum = response.maxPageNum;
            var receipt = new ConfirmationOfReceiptContext
            {
                IconPathName = mission.IconPathName,
                Amount = mission.ItemCount,
                TITLE = TextStringManager.Instance.GetText("MISSION_TEXT3"),
            };
            receipt.SelectOKEvent += OnReceiptOk;
            // Stored so that OnReceiptOk can find this receipt, detach from it and close it.
            Owner.ConfirmationOfReceiptContext = receipt;
            // Binding comes before Open, so the view is already attached to this receipt when it
            // is told to open.
            Owner.MissionRewardMenu?.Bind(receipt);
            receipt.Open();
            var tutorial = SystemManager.Instance?.InteractiveTutorialController;
            if (tutorial?.CurrentPlayingSubType == InteractiveTutorialSubType.Mission)
            {
                tutorial.Next();
            }

            if (SystemManager.Instance?.Header is { } header && response.user is { } user)
            {
                header.Gold = user.gold;
                // Gold comes from the reply, but the gem total is read from the cached user and is
                // 0 when no gem data is present.
                header.Gem = ApiDataCache.Instance.User.User.gem?.GetTotalGemCount() ?? 0;
            }
        });
        // After a success the state stays here until the player confirms the receipt; only a
        // failure returns to the list now.
        if (!received)
        {
            Owner.ChangeState(MissionStateType.Main, null);
        }
    }

    private void OnReceiptOk()
    {
        if (Owner.ConfirmationOfReceiptContext is { } receipt)
        {
            receipt.SelectOKEvent -= OnReceiptOk;
            receipt.Close();
        }

        Owner.ChangeState(MissionStateType.Main, null);
    }
}

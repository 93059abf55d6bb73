using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Title;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>
/// The private key of one wallet, covered until the player copies it. The copy is the point of the screen, so the
/// key goes on the clipboard, and comes off it again after a minute if nothing else was copied since; it is never logged.
/// </summary>
public class ProfileStatePrivateKey(ProfileStateManager owner) : StateBase<ProfileStateManager>(owner)
{
    public const string NoKeyText = "Sorry, something went wrong.";
    public const float CopyNoticeSeconds = 3f;

    private string _address = "";
    private string _privateKey = "";

    public override void OnEnter(object? argument)
    {
        _address = argument as string ?? "";
        var texts = TextStringManager.Instance;
        var user = SaveData.Instance.UserData;
        var context = new ProfilePrivateKeyContext();
        Owner.PrivateKeyContext = context;
        context.UserName = user?.UserName ?? "";
        context.Address = _address;
        _privateKey = NoKeyText;
        foreach (var key in user?.PrivateKeys ?? [])
        {
            // The last stored key of the address wins.
            if (ChainKey.TryDeriveAddress(key, out var address) && ChainKey.SameAddress(address, _address))
            {
                _privateKey = key;
            }
        }

        context.PrivateKey = _privateKey;
        context.ActiveCopyText = true;
        context.IsOnFilter = true;
        context.IsOnCopyButton = true;
        context.SelectBack += OnSelectBack;
        context.SelectCopy += OnSelectCopy;
        context.SelectHide += OnSelectHide;
        context.PROFILE_TEXT1 = texts.GetText("PROFILE_TEXT1");
        context.PROFILE_TEXT6 = texts.GetText("PROFILE_TEXT6");
        context.PROFILE_TEXT7 = texts.GetText("PROFILE_TEXT7");
        context.PROFILE_TEXT8 = texts.GetText("PROFILE_TEXT8");
        context.PROFILE_TEXT9 = texts.GetText("PROFILE_TEXT9");
        context.PROFILE_TEXT10 = texts.GetText("PROFILE_TEXT10");
        Owner.PrivateKeyMenu?.Bind(context);
        context.Open();
    }

    // The shown text cannot be changed from the view.
    public override void OnUpdate() => Owner.PrivateKeyContext.PrivateKey = _privateKey;

    public override void OnExit()
    {
        var context = Owner.PrivateKeyContext;
        context.SelectBack -= OnSelectBack;
        context.SelectCopy -= OnSelectCopy;
        context.SelectHide -= OnSelectHide;
        context.PrivateKey = "";
        context.Close();
        _privateKey = "";
    }

    public void OnSelectBack() => Owner.ChangeState(ProfileStateType.Main, null);

    public void OnSelectCopy()
    {
        AnalyticsEvents.CopySercretKey();
        var world = World.Current;
        world.Platform.Clipboard.SetText(_privateKey);
        Owner.PrivateKeyContext.IsOnFilter = false;
        if (GlobalRoutineRunner.Instance is { } runner)
        {
            runner.Run(AnimateActionText());
            // Not the runner's current routine: a later Stop of the runner must not leave the key on the clipboard.
            runner.StartRoutine(TitleScene.ClearClipboardLater(world, _privateKey));
        }
    }

    public void OnSelectHide()
    {
        Owner.PrivateKeyContext.IsOnFilter = true;
        Owner.PrivateKeyContext.IsOnCopyButton = true;
    }

    public IEnumerator AnimateActionText()
    {
        var context = Owner.PrivateKeyContext;
        AnalyticsEvents.ViewSercretKey();
        context.ActiveCopyText = false;
        yield return new WaitSeconds(CopyNoticeSeconds);
        context.ActiveCopyText = true;
        context.IsOnCopyButton = false;
    }
}

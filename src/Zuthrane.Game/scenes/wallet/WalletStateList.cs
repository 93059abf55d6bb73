/*
 * Drives the read-only wallet list. On entry it creates a fresh context, wires its events, fills
 * its texts, binds it to the menu, builds every section once and shows the current page. After
 * that a page turn only copies another slice of the sections into the context, while back fades
 * out to the main menu and move-next closes the context and enters the edit state.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The wallets with their token monsters, read-only and a few to a page; move-next opens the selection for the box.</summary>
public class WalletStateList(WalletStateManager owner) : StateBase<WalletStateManager>(owner)
{
    /// <summary>Every section of every page; a page turn shows another slice of the same ones.</summary>
    private List<WalletSeparatorContext> _sections = [];

    public override void OnEnter(object? argument)
    {
        var texts = TextStringManager.Instance;
        var context = new WalletListContext();
        Owner.WalletListContext = context;
        context.OnSelectBackEvent += OnSelectBack;
        context.OnSelectMoveNextEvent += OnSelectMoveNext;
        context.OnSelectNextEvent += OnSelectNext;
        context.OnSelectPrevEvent += OnSelectPrev;
        context.IsHelp.Value = false;
        context.OnSelectShowHelpEvent += () => context.IsHelp.Value = true;
        context.OnSelectHideHelpEvent += () => context.IsHelp.Value = false;
        context.WALLET_TITLE.Value = texts.GetText("WALLET_TITLE");
        context.WALLET_TEXT1.Value = texts.GetText("WALLET_TEXT1");
        context.WALLET_TEXT2.Value = texts.GetText("WALLET_TEXT2");
        context.WALLET_TEXT3.Value = texts.GetText("WALLET_TEXT3");
        context.WALLET_TEXT10.Value = texts.GetText("WALLET_TEXT10");
        Owner.WalletListMenu?.Bind(context);
        // No select handler is passed, so tapping a token does nothing on this screen.
        _sections = Owner.BuildSections(listScreen: true, OnSelectAboutToken, null);
        // ShowPage clamps the owner's page number to what was just built: 7 sections make 3 pages,
        // and a remembered page 5 would show page 3.
        Owner.ShowPage(_sections, context.Monsters, context.PageNum, context.PageMax);
        context.Open();
    }

    public void OnSelectNext() => Turn(1);

    public void OnSelectPrev() => Turn(-1);

    private void Turn(int by)
    {
        // TurnPage returns false at either end, so the collection is not cleared and refilled for
        // an unchanged page.
        if (Owner.TurnPage(by))
        {
            Owner.ShowPage(_sections, Owner.WalletListContext.Monsters, Owner.WalletListContext.PageNum, Owner.WalletListContext.PageMax);
        }
    }

    public override void OnExit() => Owner.WalletListContext.OnSelectBackEvent -= OnSelectBack;

    public void OnSelectBack() =>
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(SceneType.MainMenu, null, true));

    public void OnSelectMoveNext()
    {
        Owner.WalletListContext.Close();
        Owner.ChangeState(WalletStateType.Edit, null);
    }

    public static void OnSelectAboutToken() => World.Current.Platform.OpenUrl(ChainSettings.Load(Environment.GetEnvironmentVariable).TokenAboutUrl);
}

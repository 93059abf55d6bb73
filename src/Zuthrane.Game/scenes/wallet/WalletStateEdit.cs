/*
 * Runs the selection screen from entry to confirmation. OnEnter fills a new context, builds the
 * sections and resets the counts; taps then record only the differences from the box as it was on
 * entry. Confirming checks the room in the box and either sends the differences and merges the
 * reply into the owner's list, or offers to go to the monster box scene. Going back sends nothing.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The token monsters chosen for the box: taps flip a choice, confirming sends both lists in one call.</summary>
public class WalletStateEdit(WalletStateManager owner) : StateBase<WalletStateManager>(owner)
{
    /// <summary>
    /// Net changes only: ids that were outside the box on entry and are now chosen. An id is never
    /// in both lists, because IsInBox decides which one a tap touches.
    /// </summary>
    private readonly List<long> _inUserMonsterIds = [];
    private readonly List<long> _outUserMonsterIds = [];
    private int _beforeTokenMonsterInBoxCount;
    private int _tokenMonsterInBoxCount;
    private int _boxFullNumber;
    private List<WalletSeparatorContext> _sections = [];

    public IReadOnlyList<long> InUserMonsterIds => _inUserMonsterIds;

    public IReadOnlyList<long> OutUserMonsterIds => _outUserMonsterIds;

    public override void OnEnter(object? argument)
    {
        var texts = TextStringManager.Instance;
        var context = new WalletEditContext();
        Owner.WalletEditContext = context;
        context.OnSelectBackEvent += OnSelectBack;
        context.OnSelectNextEvent += OnSelectNext;
        context.OnSelectPrevEvent += OnSelectPrev;
        context.OnSelectUpdateTokenMonsterEvent += OnSelectUpdateTokenMonster;
        context.OnSelectMonsterEvent += OnSelectMonster;
        context.OnSelectShowHelpEvent += () => context.IsHelp.Value = true;
        context.OnSelectHideHelpEvent += () => context.IsHelp.Value = false;
        // The entries are made once: a page turn shows others, and the choices made on a page stay on its entries.
        _sections = Owner.BuildSections(listScreen: false, WalletStateList.OnSelectAboutToken, OnSelectMonster);
        Owner.ShowPage(_sections, context.Monsters, context.PageNum, context.PageMax);

        _tokenMonsterInBoxCount = Owner.UserMonsters.Count(m => m.isInMonsterBox);
        // Counts all the user's token monsters, in the box or not. The real capacity is checked on
        // confirming.
        _boxFullNumber = Owner.UserMonsters.Count;
        context.InBoxCount.Value = _tokenMonsterInBoxCount;
        context.BoxFullNumber.Value = _boxFullNumber;
        // Kept as the entry value, so that confirming can swap the old token count for the new one
        // in the user's total.
        _beforeTokenMonsterInBoxCount = _tokenMonsterInBoxCount;
        _inUserMonsterIds.Clear();
        _outUserMonsterIds.Clear();
        context.WALLET_TITLE.Value = texts.GetText("WALLET_TITLE");
        context.WALLET_TEXT1.Value = texts.GetText("WALLET_TEXT1");
        context.WALLET_TEXT2.Value = texts.GetText("WALLET_TEXT2");
        context.WALLET_TEXT3.Value = texts.GetText("WALLET_TEXT3");
        context.WALLET_TEXT10.Value = texts.GetText("WALLET_TEXT10");
        context.DONE.Value = texts.GetText("DONE");
        // Reads both counts back from the context, so they must be set first; with 2 of 5 in the
        // box the text ends in " ( 2/5 )".
        context.WALLET_TEXT5.Value = texts.GetText("WALLET_TEXT5") + " ( " + context.InBoxCount.Value + "/" + context.BoxFullNumber.Value + " )";
        Owner.WalletEditMenu?.Bind(context);
        context.Open();
    }

    public override void OnExit() => Owner.WalletEditContext.OnSelectBackEvent -= OnSelectBack;

    public void OnSelectBack()
    {
        Owner.WalletEditContext.Close();
        Owner.ChangeState(WalletStateType.List, null);
    }

    public void OnSelectNext() => Turn(1);

    public void OnSelectPrev() => Turn(-1);

    private void Turn(int by)
    {
        // At a limit TurnPage returns false and the page shown stays as it is.
        if (Owner.TurnPage(by))
        {
            Owner.ShowPage(_sections, Owner.WalletEditContext.Monsters, Owner.WalletEditContext.PageNum, Owner.WalletEditContext.PageMax);
        }
    }

    public void OnSelectMonster(WalletContentContext content)
    {
        var id = content.UserMonsterId.Value;
        int change;
        // The pair is the state on entry and the choice before this tap. For a monster that began
        // in the box, the first tap lists it as going out and takes the count from 5 to 4; a
        // second tap removes it from that list and restores 5, leaving nothing to send.
        switch (content.IsInBox.Value, content.IsPutInBox.Value)
        {
            case (true, true):
                _outUserMonsterIds.Add(id);
                change = -1;
                break;
            case (true, false):
                _outUserMonsterIds.Remove(id);
                change = 1;
                break;
            case (false, true):
                _inUserMonsterIds.Remove(id);
                change = -1;
                break;
            default:
                _inUserMonsterIds.Add(id);
                change = 1;
                break;
        }

        // Flipped only after the switch, which needs the old value.
        content.IsPutInBox.Value = !content.IsPutInBox.Value;
        _tokenMonsterInBoxCount += change;
        Owner.WalletEditContext.InBoxCount.Value = _tokenMonsterInBoxCount;
    }

    public void OnSelectUpdateTokenMonster()
    {
        var user = ApiDataCache.Instance.User.User;
        // The user's total covers other monsters too, so only the token share is replaced. With 48
        // in the box, 3 of them tokens on entry, and a limit of 50, choosing 5 gives 48 - 3 + 5 =
        // 50 and passes; 6 gives 51 and opens the dialog.
        if (user.monsterCountInMonsterBox - _beforeTokenMonsterInBoxCount + _tokenMonsterInBoxCount <= user.maxMonsterCountInMonsterBox)
        {
            GlobalRoutineRunner.Instance?.Run(OnUpdateProcess());
            return;
        }

        var texts = TextStringManager.Instance;
        if (SystemManager.Instance?.YesNoDialog is not { } dialog) return;
        // This path leaves the scene without sending the choices.
        dialog.Answer(() => SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.MonsterBox, null, true)));
        dialog.Text = texts.GetText("WALLET_TEXT11");
        dialog.YES = texts.GetText("YES");
        dialog.NO = texts.GetText("NO");
        dialog.Open();
    }

    public IEnumerator OnUpdateProcess()
    {
        var api = new TokenUpdateUserTokenMonsterListApi();
        // Both lists are copied, so later taps cannot alter the request.
        api.Request.inUserMonsterIds = [.. _inUserMonsterIds];
        api.Request.outUserMonsterIds = [.. _outUserMonsterIds];
        yield return api.SendRequest((_, content) =>
        {
            foreach (var monster in content?.userMonsters ?? [])
            {
                // Replaces by id, which moves the monster to the end of the list. Monsters missing
                // from the reply stay untouched, and a reply without content changes nothing.
                Owner.UserMonsters.RemoveAll(m => m.id == monster.id);
                Owner.UserMonsters.Add(monster);
            }
        });
        // Comes after the wait for the request, so the list screen opens on the merged monsters.
        Owner.WalletEditContext.Close();
        Owner.ChangeState(WalletStateType.List, null);
    }
}

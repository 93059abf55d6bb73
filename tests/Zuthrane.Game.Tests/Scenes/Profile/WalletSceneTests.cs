/*
 * Drives the wallet scene through its contexts and button clicks against a local server, then
 * checks the outcome in the contexts, the client cache and the database. One test checks that the
 * views bind; the other two seed wallets and token monsters first, because Open loads the scene
 * and waits for its list state, which shows what exists by then. From there MoveNext leads to the
 * edit state, OnSelectMonster toggles a monster between in and out of the box, and Done sends the
 * choice and returns to the list. Each test owns its bed, so no state passes between them.
 */
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Wallet;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Profile;

/// <summary>The wallet scene over the real local server: sections per wallet and the box choice.</summary>
public sealed class WalletSceneTests
{
    /// <summary>
    /// Waits twice because the manager can be taken from the scene once that scene is active, while
    /// the list contexts are ready only when the state machine has reached WalletStateList.
    /// </summary>
    private static WalletStateManager Open(ProfileSceneTestBed bed)
    {
        bed.Loader.LoadScene(SceneType.Wallet, null, false);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Wallet), "the wallet scene");
        var manager = bed.Scene<WalletScene>().StateManager;
        bed.Until(() => manager.CurrentState is WalletStateList, "the wallet list");
        return manager;
    }

    /// <summary>
    /// Registers a freshly generated wallet under the bed's account. The request carries two proofs
    /// made with the same prefix, one from the account's own key and one from the new key. A new
    /// key each time is what lets the callback insist that alreadyExists is false.
    /// </summary>
    private static string ImportWallet(ProfileSceneTestBed bed)
    {
        var wallet = ChainKey.Generate();
        var word = ZuthraneSettings.Load(_ => null).SignedMessagePrefix;
        var main = OwnershipProof.Create(bed.KeyText, word);
        var added = OwnershipProof.Create(wallet.PrivateKeyText, word);
        var api = new ImportWalletApi();
        api.Request.mainAddress = main.Address;
        api.Request.mainAddressKey = main.Proof;
        api.Request.newAddress = added.Address;
        api.Request.newAddressKey = added.Proof;
        bed.Run(api.SendRequest((status, content) =>
        {
            Assert.Equal(StatusCode.Success, status);
            Assert.False(content.alreadyExists);
        }));
        return wallet.Address;
    }

    [Fact]
    public void The_views_bind_cleanly()
    {
        using var bed = new ProfileSceneTestBed();
        // One section holding one monster is filled in at both levels, so the check has nested
        // rows to bind as well as the outer menu.
        var section = new WalletSeparatorContext();
        section.Monsters.Add(new WalletContentContext());
        var list = new WalletListContext();
        list.Monsters.Add(section);
        ViewBindingCheck.AssertBindsCleanly(WalletViews.WalletListMenu().Instantiate(), list, bed.Host);
        var editSection = new WalletSeparatorContext();
        editSection.Monsters.Add(new WalletContentContext());
        var edit = new WalletEditContext();
        edit.Monsters.Add(editSection);
        ViewBindingCheck.AssertBindsCleanly(WalletViews.WalletEditMenu().Instantiate(), edit, bed.Host);
    }

    [Fact]
    public void Each_wallet_shows_its_token_monsters_and_the_chosen_ones_leave_and_return_to_the_box()
    {
        using var bed = new ProfileSceneTestBed();
        var further = ImportWallet(bed);
        var a = bed.AddMonster(1);
        var b = bed.AddMonster(1);
        // 2^200 + 3 fits no 64-bit integer, and a double would round the 3 away, so the equality
        // below holds only if the token id travels as exact text.
        var big = (System.Numerics.BigInteger.Pow(2, 200) + 3).ToString();
        bed.AddTokenMonster(bed.Address, a, 1, big);
        // The address is stored in upper case with its 0x prefix kept. The monster must still land
        // in the second wallet's section, so matching owners to wallets has to ignore case.
        bed.AddTokenMonster(further.ToUpperInvariant().Replace("0X", "0x"), b, 1, "7");

        // The party slot is written straight into the database, so the list call is needed to
        // bring it into the cache. The assertion after it secures the starting point; without it,
        // the later check that the monster left the party could pass for nothing.
        bed.Sql("UPDATE user_monster_parties SET user_monster_id2 = $m WHERE user_id = $id AND party_type = 0 AND party_number = 1", ("$m", a), ("$id", bed.UserId));
        bed.Run(new MonsterPartyListApi { Request = { partyType = 0 } }.SendRequest((_, _) => { }));
        Assert.Contains(bed.Cache.User.GetUserMonsterParties(), p => p.userMonsterIds.Contains(a));

        var manager = Open(bed);
        var sections = manager.WalletListContext.Monsters.ToList();
        // The main wallet comes first with number 0 and its own name; further wallets share one
        // text followed by their number, starting at 1.
        Assert.Equal([bed.Texts.GetText("WALLET_TEXT6"), bed.Texts.GetText("WALLET_TEXT7") + "1"], sections.Select(s => s.WalletName.Value).ToArray());
        Assert.Equal([0, 1], sections.Select(s => s.WalletNumber.Value).ToArray());
        var mine = Assert.Single(sections[0].Monsters);
        Assert.Equal(big, mine.TokenId.Value);
        Assert.Equal((int)ChainType.Ethereum, mine.ChainType.Value);
        Assert.True(mine.IsInBox.Value);
        Assert.Equal(b, Assert.Single(sections[1].Monsters).UserMonsterId.Value);

        // Take the main wallet's token monster out of the box.
        bed.Click("WalletListMenu/MoveNext");
        Assert.IsType<WalletStateEdit>(manager.CurrentState);
        var edit = (WalletStateEdit)manager.CurrentState!;
        var content = manager.WalletEditContext.Monsters.First().Monsters.First();
        Assert.Equal(0, content.ChainType.Value);
        // Selecting toggles: two selections cancel out and leave the count as it was, and the
        // third leaves the monster out, so the list holds a and the count is one lower.
        var inBox = manager.WalletEditContext.InBoxCount.Value;
        content.OnSelectMonster();
        content.OnSelectMonster();
        Assert.Empty(edit.OutUserMonsterIds);
        Assert.Equal(inBox, manager.WalletEditContext.InBoxCount.Value);
        content.OnSelectMonster();
        Assert.Equal([a], edit.OutUserMonsterIds);
        Assert.Equal(inBox - 1, manager.WalletEditContext.InBoxCount.Value);
        bed.Click("WalletEditMenu/Done");
        bed.Until(() => manager.CurrentState is WalletStateList, "the list after the update");
        Assert.False(manager.WalletListContext.Monsters.First().Monsters.First().IsInBox.Value);

        // Out of the box it is no longer the box's, and it has left the quest party it stood in, on the server and in the cache.
        var box = new UserMonsterListApi();
        bed.Run(box.SendRequest((status, answer) =>
        {
            Assert.Equal(StatusCode.Success, status);
            Assert.DoesNotContain(answer.userMonsters!, m => m.id == a);
        }));
        // The box's list no longer returns the monster, yet the wallet scene's own list still
        // holds it, marked as outside the box and with its token id intact.
        var token = Assert.Single(manager.UserMonsters, m => m.id == a);
        Assert.False(token.isInMonsterBox);
        Assert.Equal(big, token.tokenId);
        Assert.DoesNotContain(bed.Cache.User.GetUserMonsterParties(), p => p.userMonsterIds.Contains(a));
        Assert.Equal(0L, Convert.ToInt64(bed.Sql("SELECT COUNT(*) FROM user_monster_parties WHERE user_id = $id AND $m IN (user_monster_id1, user_monster_id2, user_monster_id3, user_monster_id4, user_monster_id5)",
            ("$id", bed.UserId), ("$m", a)), System.Globalization.CultureInfo.InvariantCulture));

        // Putting it back into a full box asks to open the box instead.
        bed.Sql("UPDATE users SET max_monster_count = $n WHERE id = $id", ("$n", bed.Cache.User.User.monsterCountInMonsterBox), ("$id", bed.UserId));
        bed.Cache.User.User.maxMonsterCountInMonsterBox = bed.Cache.User.User.monsterCountInMonsterBox;
        bed.Click("WalletListMenu/MoveNext");
        // The monster is now outside the box, so a single selection marks it to go back in.
        manager.WalletEditContext.Monsters.First().Monsters.First().OnSelectMonster();
        bed.Click("WalletEditMenu/Done");
        Assert.Equal(bed.Texts.GetText("WALLET_TEXT11"), bed.Manager.YesNoDialog.Text);
        bed.Manager.YesNoDialog.SelectOK!();
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MonsterBox), "the monster box");
    }

    [Fact]
    public void Wallets_page_three_sections_at_a_time_and_choices_stay_across_page_turns()
    {
        using var bed = new ProfileSceneTestBed();
        // Main wallet plus three imports make five sections, as the main one needs two: 4 + 1
        // monsters, then 0, 0 and 1. At three sections a page that gives two pages.
        var further = new[] { ImportWallet(bed), ImportWallet(bed), ImportWallet(bed) };
        // Five token monsters of the main wallet fill one section of four and go on in a second one.
        var mine = Enumerable.Range(0, 5).Select(i => bed.AddMonster(1)).ToArray();
        for (var i = 0; i < mine.Length; i++)
        {
            bed.AddTokenMonster(bed.Address, mine[i], 1, (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var last = bed.AddMonster(1);
        bed.AddTokenMonster(further[2], last, 1, "200");

        var manager = Open(bed);
        var list = manager.WalletListContext;
        // Folds a page into one string of name:count pairs, so a single comparison covers order,
        // names and sizes.
        string Names() => string.Join(",", list.Monsters.Select(s => s.WalletName.Value + ":" + s.Monsters.Count));
        var main = bed.Texts.GetText("WALLET_TEXT6");
        var other = bed.Texts.GetText("WALLET_TEXT7");
        Assert.Equal((1, 2), (list.PageNum.Value, list.PageMax.Value));
        Assert.Equal($"{main}:4,{main}:1,{other}1:0", Names());
        // Turning back from the first page, or on from the last, leaves the page number where it
        // is instead of wrapping round.
        bed.Click("WalletListMenu/Pages/Prev");
        Assert.Equal(1, list.PageNum.Value);
        bed.Click("WalletListMenu/Pages/Next");
        Assert.Equal((2, $"{other}2:0,{other}3:1"), (list.PageNum.Value, Names()));
        bed.Click("WalletListMenu/Pages/Next");
        Assert.Equal(2, list.PageNum.Value);

        // The selection opens on the page the list showed; a choice made there survives a turn away and back.
        bed.Click("WalletListMenu/MoveNext");
        var edit = (WalletStateEdit)manager.CurrentState!;
        var context = manager.WalletEditContext;
        Assert.Equal((2, 2), (context.PageNum.Value, context.PageMax.Value));
        // The last section of page 2 belongs to the third imported wallet, whose one monster is
        // last.
        var chosen = context.Monsters.Last().Monsters.Single();
        chosen.OnSelectMonster();
        bed.Click("WalletEditMenu/Pages/Prev");
        Assert.Equal(4, context.Monsters.First().Monsters.Count);
        context.Monsters.First().Monsters.First().OnSelectMonster();
        bed.Click("WalletEditMenu/Pages/Next");
        // Being the same object shows that a page turn keeps the monster contexts rather than
        // rebuilding them, which is how the choice survives.
        Assert.Same(chosen, context.Monsters.Last().Monsters.Single());
        Assert.False(chosen.IsPutInBox.Value);
        // The ids stand in the order they were chosen, not in page order: last was picked on page
        // 2 before mine[0] on page 1.
        Assert.Equal([last, mine[0]], edit.OutUserMonsterIds);
        bed.Click("WalletEditMenu/Done");
        bed.Until(() => manager.CurrentState is WalletStateList, "the list after the update");
        Assert.Equal(2, manager.UserMonsters.Count(m => !m.isInMonsterBox));
    }
}

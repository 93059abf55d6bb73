/*
 * Shows one monster's detail page for the row passed in as the state argument. Entering binds a
 * fresh detail context and starts a routine that asks the server for the monster, copies the
 * answer and the master data into that context, then opens the page and starts listening for Back.
 * Leaving undoes the subscription and closes the page. The context is shared through the owner, so
 * OnExit can reach what OnEnter made.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Dictionary;

/// <summary>A known monster's page, filled from the server's detail; Back returns to the list.</summary>
public sealed class DictionaryStateDetail(DictionaryStateManager owner) : StateBase<DictionaryStateManager>(owner)
{
    public override void OnEnter(object? argument)
    {
        // The page can't be built without a row, so any other argument, null included, goes
        // straight back to the list.
        if (argument is not DictionaryMonsterContext row)
        {
            Owner.ChangeState(DictionaryStateType.List, null);
            return;
        }

        SystemManager.Instance?.Header.Close();
        var detail = new DictionaryMonsterDetailContext();
        // Published and bound before the request starts, so the answer fills a context the view
        // already watches, and nothing of the previous monster remains.
        Owner.DictionaryMonsterDetailContext = detail;
        Owner.DictionaryDetailMenu?.Bind(detail);
        var texts = TextStringManager.Instance;
        detail.ACTIVE_SKILL = texts.GetText("ACTIVE_SKILL");
        detail.PASSIVE_SKILL = texts.GetText("PASSIVE_SKILL");
        GlobalRoutineRunner.Instance!.Run(Load(row, detail));
    }

    public override void OnExit()
    {
        // Null when no page has been shown yet. Removing a handler that was not added does
        // nothing, so leaving before Load has subscribed is harmless.
        if (Owner.DictionaryMonsterDetailContext is { } detail)
        {
            detail.SelectBack -= OnBack;
            detail.Close();
        }
    }

    private IEnumerator Load(DictionaryMonsterContext row, DictionaryMonsterDetailContext detail)
    {
        var api = new MonsterBookDetailApi();
        api.Request.monsterId = row.MonsterId;
        yield return api.SendRequest((status, response) =>
        {
            // Any other outcome leaves the context at its initial values apart from the two skill
            // titles.
            if (status == StatusCode.Success && response?.monster is { } monster)
            {
                Fill(detail, monster, response.monsterStatusRarity);
            }
        });
        // Runs whether or not Fill did, so a failed request still gives a page with a working Back
        // instead of a state with no way out.
        detail.Open();
        detail.SelectBack += OnBack;
        // The row is the same object the grid shows, and the list isn't rebuilt on return, so this
        // is what takes the NEW mark off the cell.
        row.IsNew = false;
    }

    /// <summary>
    /// Missing tags and asset names become empty strings, and a missing ratings object leaves the
    /// six abilities untouched.
    /// </summary>
    private static void Fill(DictionaryMonsterDetailContext detail, MonsterModel monster, MonsterStatusRaritiesModel? ratings)
    {
        var texts = TextStringManager.Instance;
        var master = ApiDataCache.Instance.Master;
        detail.MonsterId = monster.id;
        detail.Name = texts.GetText(monster.nameTag ?? "");
        detail.AssetName = monster.iconAssetName ?? "";
        detail.ElementType = (ElementType)monster.elementType;
        detail.Rarity = monster.rarity;
        detail.IsToken = monster.isToken;
        detail.Description = texts.GetText(monster.descriptionTag ?? "");
        // The level cap is looked up by rarity, not by monster; a rarity with no grow entry gives
        // 0.
        detail.MaxLevel = master.GetMonsterGrowInfo(monster.rarity)?.maxLevel ?? 0;
        if (ratings is not null)
        {
            detail.HpAbility = ratings.hp;
            detail.AttackAbility = ratings.attack;
            detail.DefenseAbility = ratings.defense;
            detail.MagicAttackAbility = ratings.magicAttack;
            detail.MagicDefenseAbility = ratings.magicDefense;
            detail.SpeedAbility = ratings.speed;
        }

        if (master.GetSkill(monster.activeSkillId1) is { } first)
        {
            detail.ActiveSkill_1_Name = texts.GetText(first.nameTag ?? "");
            detail.ActiveSkill_1_Detail = texts.GetText(first.descriptionTag ?? "");
            detail.ActiveSkill_1_AssetName = first.iconAssetName ?? "";
            detail.ActiveSkill_1_Type = first.type;
            detail.ActiveSkill_1_CastTime = first.castTime;
            // The skill level cap comes from the monster's own level group, but is set only when
            // the first active skill exists.
            detail.MaxSkillLevel = master.GetMaxSkillLevel(monster.skillLevelGroupId);
        }

        if (master.GetSkill(monster.activeSkillId2) is { } second)
        {
            detail.ActiveSkill_2_Name = texts.GetText(second.nameTag ?? "");
            detail.ActiveSkill_2_Detail = texts.GetText(second.descriptionTag ?? "");
            detail.ActiveSkill_2_AssetName = second.iconAssetName ?? "";
            detail.ActiveSkill_2_Type = second.type;
            detail.ActiveSkill_2_CastTime = second.castTime;
        }

        if (master.GetSkill(monster.passiveSkillId) is { } passive)
        {
            // Turns on the passive title and panel in the view, which stay hidden otherwise. The
            // active skill blocks have no such flag.
            detail.HasPassiveSkill = true;
            detail.PassiveSkillName = texts.GetText(passive.nameTag ?? "");
            detail.PassiveSkillDetail = texts.GetText(passive.descriptionTag ?? "");
            detail.PassiveSkillAssetName = passive.iconAssetName ?? "";
            detail.PassiveSkillType = passive.type;
            detail.PassiveSkillCastTime = passive.castTime;
        }
    }

    private void OnBack() => Owner.ChangeState(DictionaryStateType.List, null);
}

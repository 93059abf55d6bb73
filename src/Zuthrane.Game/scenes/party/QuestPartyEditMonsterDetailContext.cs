/*
 * Carries the values of one monster to the detail panel and reports the tap that closes it. The
 * values are independent properties: none is calculated from another, so the code that fills the
 * panel has to set related ones together. Closing is the only input, and the context does not
 * close itself on it; that is left to the SelectClose handler.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The monster panel of the party edit: values, levels and the species' skills.</summary>
public class QuestPartyEditMonsterDetailContext : Context
{
    [PropertyName] public Property<int> MonsterId { get; } = new();
    [PropertyName] public Property<ulong> UserMonsterId { get; } = new();
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<ElementType> ElementType { get; } = new();
    [PropertyName] public Property<int> Level { get; } = new();
    [PropertyName] public Property<int> Exp { get; } = new();
    [PropertyName] public Property<int> NextExp { get; } = new();
    [PropertyName] public Property<int> BP { get; } = new();
    [PropertyName] public Property<int> Hp { get; } = new();
    [PropertyName] public Property<int> Attack { get; } = new();
    [PropertyName] public Property<int> Defense { get; } = new();
    [PropertyName] public Property<int> MagicAttack { get; } = new();
    [PropertyName] public Property<int> MagicDefense { get; } = new();
    [PropertyName] public Property<int> Speed { get; } = new();
    [PropertyName] public Property<int> Rarity { get; } = new();
    /// <summary>
    /// Stored, not worked out from Exp and NextExp; a change to either leaves this rate as it was
    /// until it is set too.
    /// </summary>
    [PropertyName] public Property<float> ExpRate { get; } = new();
    /// <summary>
    /// Set separately from Level; raising the level does not turn it on.
    /// </summary>
    [PropertyName] public Property<bool> IsLevelMax { get; } = new();
    [PropertyName] public Property<bool> IsToken { get; } = new();
    [PropertyName] public Property<int> SkillLevel { get; } = new();
    [PropertyName] public Property<int> MaxSkillLevel { get; } = new();
    /// <summary>
    /// Like ExpRate, this does not follow its sources: SkillLevel and MaxSkillLevel can change
    /// without it, and so can IsSkillLevelMax.
    /// </summary>
    [PropertyName] public Property<float> SkillLevelRate { get; } = new();
    [PropertyName] public Property<bool> IsSkillLevelMax { get; } = new();
    /// <summary>
    /// The two active skills are fixed, numbered groups of properties and not a collection, so a
    /// further skill would need a new group here. Neither group has a flag that tells whether the
    /// skill exists.
    /// </summary>
    [PropertyName] public Property<string> ActiveSkill_1_Name { get; } = new("");
    [PropertyName] public Property<string> ActiveSkill_1_Detail { get; } = new("");
    [PropertyName] public Property<string> ActiveSkill_1_AssetName { get; } = new("");
    [PropertyName] public Property<int> ActiveSkill_1_Type { get; } = new();
    [PropertyName] public Property<int> ActiveSkill_1_CastTime { get; } = new();
    [PropertyName] public Property<string> ActiveSkill_2_Name { get; } = new("");
    [PropertyName] public Property<string> ActiveSkill_2_Detail { get; } = new("");
    [PropertyName] public Property<string> ActiveSkill_2_AssetName { get; } = new("");
    [PropertyName] public Property<int> ActiveSkill_2_Type { get; } = new();
    [PropertyName] public Property<int> ActiveSkill_2_CastTime { get; } = new();
    [PropertyName] public Property<string> PassiveSkillName { get; } = new("");
    [PropertyName] public Property<string> PassiveSkillDetail { get; } = new("");
    [PropertyName] public Property<string> PassiveSkillAssetName { get; } = new("");
    [PropertyName] public Property<int> PassiveSkillType { get; } = new();
    [PropertyName] public Property<int> PassiveSkillCastTime { get; } = new();
    /// <summary>
    /// Starts false and is not derived from PassiveSkillName, so filling the passive texts alone
    /// leaves it off.
    /// </summary>
    [PropertyName] public Property<bool> HasPassiveSkill { get; } = new();
    [PropertyName] public Property<string> ACTIVE_SKILL { get; } = new("");
    [PropertyName] public Property<string> PASSIVE_SKILL { get; } = new("");

    public Action? SelectClose;

    [EventMethod] public void OnSelectClose() => SelectClose?.Invoke();
}

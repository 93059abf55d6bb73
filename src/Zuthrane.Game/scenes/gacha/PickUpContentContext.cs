/*
 * Holds what one featured entry of the gacha info screen shows, with one set of properties for a
 * monster and another for an item. ContentType tells which kind the entry is, and the two side
 * buttons are forwarded to callbacks. Nothing is computed here, so the code that fills the entry
 * must keep related values consistent.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>One featured monster or item of the info screen; a monster flips between its abilities and skills.</summary>
public class PickUpContentContext : Context
{
    [PropertyName] public Property<PickUpContentType> ContentType { get; } = new(PickUpContentType.Monster);
    /// <summary>
    /// Starts true, unlike the other flags here, so an entry used outside the info screen has to
    /// clear it.
    /// </summary>
    [PropertyName] public Property<bool> IsInGachaInfo { get; } = new(true);
    /// <summary>
    /// The side buttons do not touch this flag themselves; a flip happens only if the callbacks set
    /// it.
    /// </summary>
    [PropertyName] public Property<bool> IsAbility { get; } = new(false);
    [PropertyName] public Property<bool> IsActive { get; } = new(false);
    [PropertyName] public Property<int> Id { get; } = new(0);
    [PropertyName] public Property<string?> MonsterAssetName { get; } = new("");
    /// <summary>
    /// The default needs the qualified name because inside this class the bare ElementType in an
    /// expression means this property, not the enum.
    /// </summary>
    [PropertyName] public Property<ElementType> ElementType { get; } = new(Protocol.Models.ElementType.None);
    [PropertyName] public Property<bool> IsToken { get; } = new(false);
    [PropertyName] public Property<int> Rarity { get; } = new(0);
    [PropertyName] public Property<string?> MontserName { get; } = new("");
    [PropertyName] public Property<int> Level { get; } = new(0);
    [PropertyName] public Property<float> HpAbility { get; } = new(0);
    [PropertyName] public Property<float> AttackAbility { get; } = new(0);
    [PropertyName] public Property<float> DefenseAbility { get; } = new(0);
    [PropertyName] public Property<float> MagicAttackAbility { get; } = new(0);
    [PropertyName] public Property<float> MagicDefenseAbility { get; } = new(0);
    [PropertyName] public Property<float> SpeedAbility { get; } = new(0);
    /// <summary>
    /// Skill texts start as null rather than empty, and stay null until a skill is filled in.
    /// </summary>
    [PropertyName] public Property<string?> ActiveSkill_1_Name { get; } = new(null);
    [PropertyName] public Property<string?> ActiveSkill_1_Detail { get; } = new(null);
    [PropertyName] public Property<string?> ActiveSkill_1_AssetName { get; } = new(null);
    [PropertyName] public Property<int> ActiveSkill_1_Type { get; } = new(0);
    [PropertyName] public Property<int> ActiveSkill_1_CastTime { get; } = new(0);
    [PropertyName] public Property<int> MaxSkillLevel { get; } = new(0);
    [PropertyName] public Property<float> SkillLevelRate { get; } = new(0);
    /// <summary>
    /// Set apart from the ActiveSkill_1 values: filling in a name does not turn it on.
    /// HasPassiveSkill stands in the same relation to the passive skill's values.
    /// </summary>
    [PropertyName] public Property<bool> HasSkill { get; } = new(false);
    [PropertyName] public Property<string?> PassiveSkillName { get; } = new(null);
    [PropertyName] public Property<string?> PassiveSkillDetail { get; } = new(null);
    [PropertyName] public Property<string?> PassiveSkillAssetName { get; } = new(null);
    [PropertyName] public Property<int> PassiveSkillType { get; } = new(0);
    [PropertyName] public Property<int> PassiveSkillCastTime { get; } = new(0);
    [PropertyName] public Property<bool> HasPassiveSkill { get; } = new(false);
    [PropertyName] public Property<string?> ItemAssetName { get; } = new("");
    [PropertyName] public Property<string?> ItemName { get; } = new(null);
    [PropertyName] public Property<string?> ItemDescription { get; } = new(null);
    [PropertyName] public Property<int> Amount { get; } = new(0);
    /// <summary>
    /// Not derived from Amount, so changing Amount leaves this flag as it was.
    /// </summary>
    [PropertyName] public Property<bool> IsOne { get; } = new(false);

    /// <summary>
    /// Both callbacks are settable properties, not events, so assigning one replaces the handler
    /// set before it.
    /// </summary>
    public Action? SelectLeft { get; set; }
    public Action? SelectRight { get; set; }

    [EventMethod("SelectLeft")] public void OnSelectLeft() => SelectLeft.SafeInvoke();
    [EventMethod("SelectRight")] public void OnSelectRight() => SelectRight.SafeInvoke();
}

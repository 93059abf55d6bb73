/*
 * Closes the generic enum condition converter over five enum types, one named class for each; all
 * of the converting is inherited from the base class.
 */
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UIDungeonTypeConditionConverter : EnumConditionConverter<DungeonType>;

public class UIReceiveTypeConditionConverter : EnumConditionConverter<ReceiveType>;

public class UISortTypeConditionConverter : EnumConditionConverter<SortType>;

public class UIQuestTypeConditionConverter : EnumConditionConverter<QuestType>;

public class UIPartyNumberConditionConverter : EnumConditionConverter<PartyNumber>;

/*
 * Closes the generic enum condition converter over PartyNumber and adds nothing else.
 */
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UIPartyNumberConditionConverter : EnumConditionConverter<PartyNumber>;

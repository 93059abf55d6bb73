/*
 * Fixes the generic trigger's argument to float, giving a non-generic component type.
 */
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

public class ValueEventTriggerFloat : ValueEventTrigger<float>
{
}

using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>True when the bound pick-up kind is the one set here.</summary>
public class UIPickUpContentTypeConditionConverter : EnumConditionConverter<PickUpContentType>;

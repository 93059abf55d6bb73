using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>True when the bound result kind is the one set here.</summary>
public class UIResultContentTypeConditionConverter : EnumConditionConverter<ResultContentType>;

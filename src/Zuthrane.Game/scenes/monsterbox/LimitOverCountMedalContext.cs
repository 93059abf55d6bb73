using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One limit-over medal of a monster's row of medals.</summary>
public class LimitOverCountMedalContext : Context
{
    [PropertyName("IsLimitOver")] private readonly Property<bool> _isLimitOver = new();
    [PropertyName("ElementType")] private readonly Property<ElementType> _elementType = new();
    [PropertyName("IsAnimation")] private readonly Property<bool> _isAnimation = new();
    [PropertyName("IsMax")] private readonly Property<bool> _isMax = new();

    /// <summary>This medal has been earned.</summary>
    public bool IsLimitOver { get => _isLimitOver.Value; set => _isLimitOver.Value = value; }

    /// <summary>The monster's element, or none once no further limit can be passed.</summary>
    public ElementType ElementType { get => _elementType.Value; set => _elementType.Value = value; }

    /// <summary>Earned by the growth just made; the view plays its earning.</summary>
    public bool IsAnimation { get => _isAnimation.Value; set => _isAnimation.Value = value; }

    public bool IsMax { get => _isMax.Value; set => _isMax.Value = value; }
}

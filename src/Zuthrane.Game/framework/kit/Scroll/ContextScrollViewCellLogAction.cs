using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>A battle-log action line: each line feed of its result text adds a line's height.</summary>
public class ContextScrollViewCellLogAction : ContextScrollViewCell
{
    public const float LineHeight = 26.65f;

    public override Vector2 GetSize(IContext? context)
    {
        var size = base.GetSize(context);
        var text = context is not null && context.Propertys.TryGetValue("ResultText", out var property)
            ? property.Value as string
            : null;
        var lines = text?.Count(c => c == '\n') ?? 0;
        return new Vector2(size.X, size.Y + LineHeight * lines);
    }
}

using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Value 1 shows the first sprite; 0 or a value past the table shows none.</summary>
public abstract class OneBasedSpriteBinder : SpriteImageBinder<int>
{
    public override void OnValueChanged(int value) => Show(Container?.Get(value - 1));
}

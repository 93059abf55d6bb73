/*
 * Turns a grade into a sprite index and shows that sprite of the container through the base class.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>The ability grade in half steps from 0 to 5, one sprite per step.</summary>
public class UIAbilityBinder : SpriteImageBinder<float>
{
    public static int GetIndex(float value)
    {
        // Exact comparison works because multiples of 0.5 have exact float forms: 3.5 gives 7,
        // while 3.4 or 5.5 matches no step and throws.
        for (var k = 0; k <= 10; k++)
        {
            if (value == k * 0.5f)
            {
                return k;
            }
        }
        throw new NotImplementedException("未定義のAbilityです" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void OnValueChanged(float value) => Show(Container?.Get(GetIndex(value)));
}

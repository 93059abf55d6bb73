/*
 * Builds the resource path from the enum name in lower case and hands the loaded sprite to the
 * base class; a load that gives null clears the image's sprite.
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

/// <summary>A built-in resource sprite per skill kind.</summary>
public class UISkillTypeIconBinder : SpriteImageBinder<SkillTypeIconType>
{
    public override void OnValueChanged(SkillTypeIconType value) =>
        Show(Resources.Load<Sprite>("SkillTypeIcon/icon_skilltype_" + value.ToString().ToLowerInvariant()));
}

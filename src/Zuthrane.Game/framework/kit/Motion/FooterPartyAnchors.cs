using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>Anchor points of the footer's party display, for other code to place things at.</summary>
public class FooterPartyAnchors : Component
{
    public LayoutBox? left { get; set; }

    public LayoutBox? right { get; set; }

    public LayoutBox? center { get; set; }
}

using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Shows its object exactly when the value is its party number.</summary>
public class UIPvPFlagImageBinder : Binder<int>
{
    public int PartyNum { get; set; }

    public override void OnValueChanged(int value) => Owner.SetActive(value == PartyNum);
}

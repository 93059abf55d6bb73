using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>
/// Eggs on free anchor places, in anchor order: a place freed by a removed egg goes to the next egg added; an egg
/// beyond the places gets no view. Each new egg pops in.
/// </summary>
public class EggsAnchoredBinder : ContextTemplateAnchoredCollectionBinder
{
    public override void OnAddItem(IContext item)
    {
        if (Views.Count >= Anchors.Count)
        {
            return;
        }
        // A view destroyed this frame is still a child until the frame ends, so a place counts as free when it
        // holds no live egg view of this binder.
        var parent = Anchors.FirstOrDefault(a => a.Children.All(c => c.IsDestroyPending || c.IsDestroyed))
            ?? Anchors.FirstOrDefault(a => !Views.Any(v => v.Owner.Parent == a));
        if (parent is null)
        {
            return;
        }
        var view = MakeView(parent);
        view.Box.LocalScale = Vector2.Zero;
        Views.Add(view);
        view.Bind(item);
        view.Box.TweenScale(Vector2.One, 1f).SetEase(Ease.OutBack, 1.70158f);
    }
}

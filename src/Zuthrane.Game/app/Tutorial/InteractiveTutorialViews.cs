/*
 * Builds the tutorial overlay as a tree of named objects whose binders, triggers and button
 * command are tied by text to the properties and events of InteractiveTutorialContext. Filter,
 * finger, board and next button are separate full-size layers, each switched by its own flag, and
 * a later layer lies in front of an earlier one. Overlay only describes the tree; once it is
 * instantiated, LinkHole has to run on the result so that the mask knows its hole. LinkHole and
 * Animator find their objects by the path constants.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Layout;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.App.Tutorial;

/// <summary>
/// The interactive tutorial's overlay on the 750 x 1334 canvas: the darkening filter with its hole (taps in the hole
/// reach the control beneath), the finger, the text board and, in front of everything, the full-screen next button.
/// </summary>
public static class InteractiveTutorialViews
{
    public const string Name = "UIInteractiveTutorial";
    /// <summary>
    /// Paths start below the overlay's root and repeat the child names given in Overlay, so
    /// renaming a child there means changing its path here too.
    /// </summary>
    public const string MaskPath = "Filter/Mask";
    public const string HolePath = "Filter/Mask/Hole";
    public const string TextPath = "Board/TextBoard/Text";
    public const string NextPath = "Next";

    public static readonly Color FilterColor = new(0f, 0f, 0f, 0.7f);
    /// <summary>
    /// The board's children are placed by hand for this size: the edge ends at 222 + 8 = 230, and
    /// the text ends at 172 + 512 = 684, 16 short of the right side.
    /// </summary>
    public static readonly Vector2 BoardSize = new(700f, 230f);

    /// <summary>
    /// The next button's image has alpha 0 and, unlike the decorative images, does not switch
    /// RaycastTarget off, so it can take taps without being seen.
    /// </summary>
    public static ViewBuilder Overlay() => ViewBuilder.Create(Name).Fill()
        .Add<Canvas>().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Filter", f => f.Fill().ActiveWhen("IsFilterActive")
            .Child("Mask", m => m.Fill().Add<InteractiveTutorialCanvasSafeAreaUnstretcher>().Add<InverseMask>(i => i.Color = FilterColor)
                .Child("Hole", h => h.Bind<UISimpleRectTransformBinder>("FilterHoleSimpleRectTransform")
                    .Child("Frame", b => b.Fill().Add<Image>(i => { i.Color = new Color(1f, 0.86f, 0.35f, 0.18f); i.RaycastTarget = false; })))))
        .Child("FingerLayer", f => f.Fill().ActiveWhen("IsFingerActive")
            .Child("Finger", finger => finger.Layout(box => box.SizeDelta = new Vector2(56f, 104f))
                .Bind<UIInteractiveTutorialFingerSimpleRectTransformBinder>("FingerSimpleRectTransform")
                .Child("Hand", h => h.At(4, 0, 48, 70).Add<Image>(i => { i.Color = new Color(1f, 0.86f, 0.72f, 1f); i.RaycastTarget = false; }))
                .Child("Pointer", p => p.At(16, 60, 24, 44).Add<Image>(i => { i.Color = new Color(1f, 0.86f, 0.72f, 1f); i.RaycastTarget = false; })
                    .Child("Nail", n => n.At(4, 28, 16, 12).Add<Image>(i => { i.Color = new Color(1f, 0.95f, 0.92f, 1f); i.RaycastTarget = false; })))))
        .Child("Board", b => b.Fill().ActiveWhen("IsTextActive")
            .Child("TextBoard", board => board.Layout(box =>
                {
                    // With anchors and pivot all in the middle, TextBoardAnchoredPosition is the
                    // offset between the centres of board and layer; zero centres the board.
                    box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0.5f, 0.5f);
                    box.SizeDelta = BoardSize;
                }).Bind<UIRectTransformAnchoredPositionBinder>("TextBoardAnchoredPosition")
                .Add<Image>(i => { i.Color = ScreenStyle.Panel; i.RaycastTarget = false; })
                .Child("Edge", e => e.At(0, 222, 700, 8).Add<Image>(i => { i.Color = ScreenStyle.Highlight; i.RaycastTarget = false; }))
                .Child("Icon", i => i.At(16, 45, 140, 140).Add<RawImage>(r => r.RaycastTarget = false).Bind<UIInteractiveTutorialIconBinder>("IconAssetName"))
                .Child("Text", t => t.At(172, 16, 512, 198).Label("Text").Font(ScreenStyle.BodySize, alignment: TextAlignment.TopLeft)
                    .Add<TextLabelStoryAnimator>())))
        .Child("Next", n => n.Fill().ActiveWhen("IsNextButtonFrontActive")
            .Add<Image>(i => i.Color = new Color(0f, 0f, 0f, 0f)).Add<Button>().Command<ButtonClickEventCommand>("SelectNextButtonFront"));

    /// <summary>Points the filter at its hole; the view builder cannot name a sibling's box.</summary>
    public static void LinkHole(SceneObject overlay)
    {
        // An overlay without the mask is left as it is, with no error.
        var mask = overlay.FindChild(MaskPath)?.GetComponent<InverseMask>();
        if (mask is not null)
        {
            mask.Hole = overlay.FindChild(HolePath)?.Box;
        }
    }

    /// <summary>
    /// Null when the text object or its animator is not found, so callers must check before using
    /// it.
    /// </summary>
    public static TextLabelStoryAnimator? Animator(SceneObject overlay) => overlay.FindChild(TextPath)?.GetComponent<TextLabelStoryAnimator>();
}

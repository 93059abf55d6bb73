/*
 * Describes the incubation screen as data: Build lays out the egg, the monster, the texts and the
 * buttons, and Controller supplies the animator that moves them. IncubateScene instantiates the
 * result, binds an IncubateContext to it and fires the trigger. Three sets of names hold the parts
 * together: binding paths match the context's PropertyName strings, commands match its EventMethod
 * strings, and curve paths match the names of the children. The trigger, state name and clip
 * length come from constants in IncubateScene, so the scene's wait loop and the animator agree.
 */
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The incubation presentation's view and its animation: the egg shakes and grows, the monster appears.</summary>
public static class IncubateView
{
    /// <summary>
    /// The Animator sits on the root object, where IncubateScene looks for it, and its curves reach
    /// the "Egg" and "Monster" children by name; renaming either child would leave its curves
    /// without a target. Skip and OK both follow IsAfterAnimation, Skip inverted, so setting that
    /// one value swaps them. The rarity label uses a format: a rarity of 5 reads "* 5".
    /// </summary>
    public static ViewBuilder Build() => ViewBuilder.Create("UIIncubate").Add<Canvas>()
        .Add<Animator>(a => a.Controller = Controller())
        .Child("Back", b => b.Fill().Add<Image>(i => i.Color = MainMenuViews.Background))
        .Child("Light", l => l.At(175, 520, 400, 400).Add<Image>(i => i.Color = new Color(1f, 0.95f, 0.6f, 0.35f)))
        .Child("Egg", e => e.At(275, 600, 200, 250).Add<Image>().Bind<EggColorBinder>("EggRarity")
            .Child("Asset", a => a.At(0, -40, 200, 36).Label("EggAssetName")))
        .Child("Monster", m => m.At(225, 560, 300, 300).Add<Image>(i => i.Color = MainMenuViews.Yellow)
            .Child("Asset", a => a.At(0, 130, 300, 40).Label("AssetName")))
        .Child("Name", n => n.At(75, 440, 600, 60).Label("Name"))
        .Child("Rarity", r => r.At(75, 380, 600, 50).Label("Rarity", "* {0}"))
        .Child("Token", t => t.At(75, 330, 600, 40).ActiveWhen("IsToken").TableText("TOKEN_MARK"))
        .Child("Skip", s => s.At(550, 1150, 176, 88).ActiveWhen("IsAfterAnimation", inverse: true).Add<Image>(i => i.Color = MainMenuViews.RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectSkip")
            .Child("Label", l => l.Fill().TableText("SKIP").Font(ScreenStyle.SmallSize)))
        .Child("Ok", o => o.At(215, 160, 320, 96).ActiveWhen("IsAfterAnimation").Add<Image>(i => i.Color = MainMenuViews.RowColor).Add<Button>().Command<ButtonClickEventCommand>("SelectOK")
            .Child("Label", l => CaptionText(l, "OK")));

    /// <summary>Idle until "trgIncubate", then one play of the incubation: the egg wobbles and fades, the monster comes in.</summary>
    public static AnimatorControllerData Controller() => new()
    {
        Name = "Incubate",
        Parameters =
        [
            new AnimatorParameterData { Name = IncubateScene.IncubateTrigger, Type = AnimatorParameterType.Trigger },
            new AnimatorParameterData { Name = "Rarity", Type = AnimatorParameterType.Int },
        ],
        Clips =
        [
            new AnimationClipData
            {
                // Holds the monster at alpha 0 and the egg at alpha 1 for as long as the state
                // lasts, so the monster stays hidden while the scene fades in and waits for the
                // server. The incubate clip starts from the same two values, so nothing jumps when
                // the trigger fires. In that clip the monster begins to appear at 1.8 seconds,
                // just before the egg is gone at 1.9.
                Name = "idle", Length = 1f, Loop = true,
                Curves = [Curve("Monster", AnimatedProperty.Alpha, (0f, 0f), (1f, 0f)), Curve("Egg", AnimatedProperty.Alpha, (0f, 1f), (1f, 1f))],
            },
            new AnimationClipData
            {
                Name = "incubate", Length = IncubateScene.ClipSeconds,
                Curves =
                [
                    Curve("Egg", AnimatedProperty.Rotation, (0f, 0f), (0.3f, 12f), (0.6f, -12f), (0.9f, 12f), (1.2f, -12f), (1.5f, 0f)),
                    Curve("Egg", AnimatedProperty.ScaleX, (0f, 1f), (1.5f, 1.3f), (1.8f, 1.6f)),
                    Curve("Egg", AnimatedProperty.ScaleY, (0f, 1f), (1.5f, 1.3f), (1.8f, 1.6f)),
                    Curve("Egg", AnimatedProperty.Alpha, (0f, 1f), (1.6f, 1f), (1.9f, 0f), (2.5f, 0f)),
                    Curve("Monster", AnimatedProperty.Alpha, (0f, 0f), (1.8f, 0f), (2.3f, 1f), (2.5f, 1f)),
                ],
            },
        ],
        Layers =
        [
            new AnimatorLayerData
            {
                // The animator must start in Idle, since the trigger arrives only once the monster
                // is known. State names and clip names are separate: the scene checks the state
                // name "Incubate", while the clip is "incubate".
                DefaultState = "Idle",
                States = [new AnimatorStateData { Name = "Idle", Clip = "idle" }, new AnimatorStateData { Name = IncubateScene.IncubateState, Clip = "incubate" }],
                Transitions =
                [
                    new AnimatorTransitionData
                    {
                        // The only transition. Nothing leads out of Incubate, so the animator
                        // stays there and the scene can see its normalized time reach 1.
                        From = "Idle", To = IncubateScene.IncubateState,
                        Conditions = [new AnimatorConditionData { Parameter = IncubateScene.IncubateTrigger, Mode = AnimatorConditionMode.If }],
                    },
                ],
            },
        ],
    };

    /// <summary>
    /// Turns time and value pairs into keyframes in the order given, without sorting, so list them
    /// by rising time. For example, (0.3f, 12f) on the egg's rotation becomes a key with Time 0.3
    /// and Value 12.
    /// </summary>
    private static AnimationCurveData Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) => new()
    {
        Path = path,
        Property = property,
        Keys = keys.Select(k => new KeyframeData { Time = k.Time, Value = k.Value }).ToList(),
    };

    /// <summary>A button's label: centred over the button, in the small size.</summary>
    private static ViewBuilder Caption(ViewBuilder label, string path) => label.Fill().Label(path).Font(ScreenStyle.SmallSize);

    /// <summary>
    /// Takes the literal text to show, such as "OK", not a binding path or a text table key.
    /// </summary>
    private static ViewBuilder CaptionText(ViewBuilder label, string text) => label.Fill().Text(text).Font(ScreenStyle.SmallSize);
}

/*
 * Describes the demo screen as a tree of named objects, each placed by position and size and tied
 * by name to the properties and events of DemoContext. Inside the egg collection the names refer
 * to a row's own DemoEggContext instead.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Demo;

/// <summary>The demo screen's view, placed as a scene editor would on a 750 x 1334 canvas.</summary>
public static class DemoView
{
    /// <summary>
    /// SelectEgg is declared on DemoContext and not on the egg, so the row's command is set to
    /// propagate to the parent. DemoListLayout places the rows 100 apart, leaving a gap of 10
    /// between rows 90 high.
    /// </summary>
    public static ViewBuilder Build() => ViewBuilder.Create("DemoCanvas")
        .Add<Canvas>()
        .Child("Title", title => title.At(25, 1200, 700, 80).Label("Title"))
        .Child("EggCount", count => count.At(25, 1120, 700, 60).Label("EggCount", "Eggs: {0}"))
        .Child("Message", message => message.At(25, 1040, 700, 60).Label("Message"))
        .Child("Busy", busy => busy.At(25, 980, 700, 50).ActiveWhen("IsBusy").Text("Hatching..."))
        .Child("Add", add => add.At(25, 880, 340, 80).Button("SelectAdd")
            .Child("Label", label => label.Fill().Text("Add an egg")))
        .Child("Hatch", hatch => hatch.At(385, 880, 340, 80).Button("SelectHatch")
            .Child("Label", label => label.Fill().Text("Hatch all")))
        .Child("Eggs", eggs => eggs.At(25, 100, 700, 760).Add<DemoListLayout>().Collection("Eggs", egg => egg
            .At(0, 0, 700, 90)
            .Add<Image>().Add<Button>()
            .Command<ButtonClickContextEventCommand>("SelectEgg", command => command.IsPropagateToParent = true)
            .Child("Name", name => name.At(10, 10, 500, 70).Label("Name"))
            .Child("Hatched", hatched => hatched.At(520, 10, 170, 70).ActiveWhen("IsHatched").Text("hatched"))));
}

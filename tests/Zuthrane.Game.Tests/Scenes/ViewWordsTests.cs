using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Game.Tests.Info;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Scenes;

/// <summary>
/// The views' words and value formats are the text table's in the player's language: in the whole game over the real
/// local server, with the table it downloaded, each view shows the English of an English player and, once the
/// player has switched to Japanese through the server, the Japanese; and each still binds its view model cleanly.
/// </summary>
[Collection(FrontDoorCollection.Name)]
public sealed class ViewWordsTests(GameContentFixture content)
{
    [Fact]
    public void Each_view_shows_its_words_in_the_players_language_and_follows_a_change_of_language()
    {
        using var bed = new InfoBed(content);
        bed.Register();
        var faults = new List<string>();
        foreach (var language in new[] { LanguageType.En, LanguageType.Ja })
        {
            var change = new UserChangeProfileApi();
            change.Request.userName = bed.User.name ?? "";
            change.Request.langType = (int)language;
            bed.Run(change.SendRequest((_, _) => { }));
            Assert.Equal(language, bed.User.CastLangType);
            foreach (var shown in ViewWordCases.All)
            {
                faults.AddRange(Faults(bed.Host, shown, language == LanguageType.Ja ? shown.Japanese : shown.English)
                    .Select(fault => $"{shown.Name} ({language}): {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> Faults(HeadlessHost host, ViewWordCases.Case shown, string[] expected)
    {
        var view = shown.View().Instantiate();
        var context = shown.Context();
        var problems = ViewBindingCheck.Problems(view, context, host);
        context.Invoke("Open");
        host.Step(10);
        var texts = view.Owner.GetComponentsInChildren<Label>(includeInactive: false)
            .Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text).ToList();
        SceneObject.Destroy(view.Owner);
        host.Step();
        return problems.Concat(expected.Where(text => !texts.Contains(text))
            .Select(text => $"\"{text}\" not shown; shown: {string.Join(" | ", texts.Where(t => t.Length > 0))}"));
    }
}

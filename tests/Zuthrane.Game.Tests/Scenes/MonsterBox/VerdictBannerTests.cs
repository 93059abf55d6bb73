/*
 * Plays the verdict for a gained amount on both result banners and checks two outcomes: which
 * animation event fired, and which of the four grade flags is set. The same table serves both
 * banners, so a difference between them fails the test.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

/// <summary>The skill-level and limit-over results grade their banner alike, by what the change gained.</summary>
public class VerdictBannerTests
{
    /// <summary>
    /// Gains of 0, 1 and 2 each have their own grade, 3 and above share the top one, and a negative
    /// gain shows nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, "none", null)]
    [InlineData(0, "failure", "PlayFailure")]
    [InlineData(1, "success", "PlaySuccess")]
    [InlineData(2, "great", "PlayGreatSuccess")]
    [InlineData(3, "ultra", "PlayUltraSuccess")]
    [InlineData(7, "ultra", "PlayUltraSuccess")]
    public void One_grade_is_shown_and_played_for_what_was_gained_and_none_for_a_loss(int gained, string grade, string? animation)
    {
        using var host = new HeadlessHost();
        string[] animations = ["PlayFailure", "PlaySuccess", "PlayGreatSuccess", "PlayUltraSuccess"];
        foreach (var banner in new MonsterGrowVerdictTextContext[] { new MonsterGrowSkillResultTextContext(), new MonsterGrowLimitOverResultTextContext() })
        {
            var played = new List<string>();
            // Listening to all four events means that a wrong or second animation is recorded as
            // well.
            foreach (var name in animations)
            {
                banner.RegisterEvent<Action>(name, _ => played.Add(name));
            }

            MonsterBoxResults.PlayVerdict(banner, gained);

            Assert.Equal(animation is null ? [] : new[] { animation }, played);

            Assert.Equal((grade == "failure", grade == "success", grade == "great", grade == "ultra"),
                (banner.IsFailure, banner.IsSuccess, banner.IsGreatSuccess, banner.IsUltraSuccess));
        }
    }
}

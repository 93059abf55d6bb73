using Zuthrane.Game.Tests.Front;

namespace Zuthrane.Game.Tests.Walk;

/// <summary>The new player's walk headless with the interactive tutorial turned off by the remote configuration.</summary>
public sealed class NewPlayerWalkWithoutTutorialTests(GameContentFixture content) : IClassFixture<GameContentFixture>
{
    [Fact]
    public void With_the_tutorial_turned_off_a_new_player_walks_the_first_session_alone_and_a_restart_grants_nothing_twice() =>
        NewPlayerWalkTests.Walk(content, tutorialPlays: false);
}

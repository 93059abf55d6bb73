/*
 * Checks that World.Current belongs to the flow of execution that created the HeadlessHost: it
 * follows awaits and tasks, stays apart between parallel hosts and falls back when the host is
 * disposed.
 */
namespace Zuthrane.Engine.Tests.Core;

public class WorldTests
{
    [Fact]
    public async Task CurrentWorldFollowsAwaitsAndTasks()
    {
        using var host = new HeadlessHost();
        await Task.Yield();
        await Task.Delay(5);
        Assert.Same(host.World, World.Current);
        Assert.Same(host.World, await Task.Run(() => World.Current));
    }

    [Fact]
    public void ParallelHostsKeepTheirOwnWorlds()
    {
        var seen = new World[2];
        Parallel.For(0, 2, i =>
        {
            // Either index builds its own host and looks for the other's object: index 0 creates
            // "only-0" and must not find "only-1".
            using var host = new HeadlessHost();
            new SceneObject("only-" + i);
            host.Step(3);
            Assert.Equal(3, GameTime.FrameCount);
            Assert.Null(SceneObject.Find("only-" + (1 - i)));
            seen[i] = World.Current;
        });
        Assert.NotSame(seen[0], seen[1]);
    }

    [Fact]
    public void DisposedHostRestoresThePreviousWorld()
    {
        var outer = World.Current;
        using (var host = new HeadlessHost())
        {
            Assert.Same(host.World, World.Current);
        }
        Assert.Same(outer, World.Current);
    }
}

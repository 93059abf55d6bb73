using Zuthrane.Engine;

namespace Zuthrane.Battle.Tests.Support;

/// <summary>
/// Seeds this thread's world's generator and gives a twin generator with the same seed, so a test can predict the
/// draws the battle is about to make.
/// </summary>
public static class Seeded
{
    public static RandomSource Start(int seed)
    {
        World.SetCurrent(new World());
        GameRandom.InitState(seed);
        return new RandomSource(seed);
    }
}

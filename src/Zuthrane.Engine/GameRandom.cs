namespace Zuthrane.Engine;

// The global random generator of the current world. Game code draws from it and never seeds it; tests and tools
// may seed it to make a run repeatable.
public static class GameRandom
{
    static RandomSource Source => World.Current.Random;

    public static int Range(int min, int max) => Source.Range(min, max);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float Value => Source.Value;
    public static void InitState(int seed) => Source.InitState(seed);

    public static RandomState State
    {
        get => Source.State;
        set => Source.State = value;
    }
}

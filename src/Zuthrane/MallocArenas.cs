using System.Runtime.InteropServices;

namespace Zuthrane;

/// <summary>
/// The C library's malloc (glibc) gives each thread that allocates an arena of its own, up to eight per core, and
/// each arena keeps the memory freed in it. The game's thread-pool threads allocate little natively, so two arenas
/// hold all of it with less left idle. Set at the start of the game's process, before its own threads start; an
/// arena limit given in the environment (MALLOC_ARENA_MAX) is left as it is, and other C libraries are not touched.
/// </summary>
internal static class MallocArenas
{
    // M_ARENA_MAX in glibc's malloc.h.
    private const int ArenaMax = -8;

    public static void Limit(int arenas)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is not null) return;
        try
        {
            _ = mallopt(ArenaMax, arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to limit.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}

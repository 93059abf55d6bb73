using Zuthrane.Engine.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>
/// A test that opens a real window. Without a display it is skipped, unless ZUTHRANE_REQUIRE_DISPLAY=1 (as in CI),
/// where it runs and fails, so a broken display never passes as a skip.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZUTHRANE_REQUIRE_DISPLAY") == "1") return;
        if (DisplayCheck.Problem() is { } problem) Skip = problem;
    }
}

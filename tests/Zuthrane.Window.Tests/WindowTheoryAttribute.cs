using Zuthrane.Engine.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>A table of window tests, skipped without a display as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZUTHRANE_REQUIRE_DISPLAY") == "1") return;
        if (DisplayCheck.Problem() is { } problem) Skip = problem;
    }
}

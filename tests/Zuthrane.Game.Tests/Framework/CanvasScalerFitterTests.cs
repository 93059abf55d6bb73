/*
 * Checks that adding the fitter to a canvas sets its match value from the screen's shape: width
 * over height of about 1.12 gives 1, 0.375 gives 0, and about 0.56 gives 0.5.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Tests.Framework;

public class CanvasScalerFitterTests
{
    [Theory]
    [InlineData(1500f, 1334f, 1f)]
    [InlineData(750f, 2000f, 0f)]
    [InlineData(1500f, 2668f, 0.5f)]
    public void The_canvas_matches_the_side_that_limits_it(float width, float height, float match)
    {
        using var host = new HeadlessHost();
        // Set before the fitter is added, since the result is read without a host step.
        host.World.UI.ScreenSize = new Vector2(width, height);
        var root = new SceneObject("Canvas");
        var canvas = root.AddComponent(new Canvas { MatchWidthOrHeight = 0.5f }) as Canvas;
        root.AddComponent<CanvasScalerFitter>();
        Assert.Equal(match, canvas!.MatchWidthOrHeight);
    }
}

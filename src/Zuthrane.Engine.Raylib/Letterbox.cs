namespace Zuthrane.Engine.Raylib;

/// <summary>
/// Fits the game's canvas into the window keeping its aspect ratio; the bars left over stay black.
/// Scale maps canvas units to window pixels; Offset is where the canvas's top-left corner lands.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float Width, float Height)
{
    public static Letterbox Fit(float canvasWidth, float canvasHeight, float windowWidth, float windowHeight)
    {
        if (canvasWidth <= 0 || canvasHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(1, 0, 0, Math.Max(0, canvasWidth), Math.Max(0, canvasHeight));
        float scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        float w = canvasWidth * scale, h = canvasHeight * scale;
        return new Letterbox(scale, (windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Window pixel to canvas units (the inverse of the drawing transform).</summary>
    public (float X, float Y) WindowToCanvas(float x, float y) => ((x - OffsetX) / Scale, (y - OffsetY) / Scale);

    public (float X, float Y) CanvasToWindow(float x, float y) => (x * Scale + OffsetX, y * Scale + OffsetY);

    public bool Contains(float windowX, float windowY) =>
        windowX >= OffsetX && windowX < OffsetX + Width && windowY >= OffsetY && windowY < OffsetY + Height;
}

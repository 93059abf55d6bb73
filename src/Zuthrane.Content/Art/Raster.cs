/*
 * Holds a canvas of four bytes per pixel, row by row, that starts out transparent. The shape
 * methods each pass a bounding box and an inside test to Fill, which turns sample hits into
 * coverage and hands the pixel to Blend; the gradient calls Blend directly. Blend mixes with what
 * is already there, so the order of drawing decides what ends up on top.
 */
namespace Zuthrane.Content.Art;

/// <summary>
/// A small RGBA canvas with anti-aliased shape filling, enough to draw creatures, eggs and icons from shapes.
/// Coverage is estimated with 4×4 supersampling per pixel so edges come out smooth at small sizes.
/// </summary>
public sealed class Raster
{
    private const int Samples = 4;

    public Raster(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>
    /// Callers must keep x and y within the canvas: unlike Blend this has no check, and an x past
    /// the right edge can read from the next row.
    /// </summary>
    public Rgba GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Blends <paramref name="colour"/> over the pixel with the given coverage (0..1), "source over".</summary>
    public void Blend(int x, int y, Rgba colour, float coverage)
    {
        // The unsigned casts turn negative coordinates into huge ones, so one comparison covers
        // both sides. Drawing off the canvas is silently ignored.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0f) return;
        float sa = colour.A / 255f * Math.Min(coverage, 1f);
        int i = (y * Width + x) * 4;
        float da = Pixels[i + 3] / 255f;
        float outA = sa + da * (1 - sa);
        if (outA <= 0f) return;
        for (int c = 0; c < 3; c++)
        {
            float s = c == 0 ? colour.R : c == 1 ? colour.G : colour.B;
            float d = Pixels[i + c];
            // Dividing by the new alpha keeps the colour unmultiplied. White at half coverage over
            // an empty pixel gives (255 × 0.5) / 0.5 = 255 with alpha 128, not a grey.
            Pixels[i + c] = (byte)MathF.Round((s * sa + d * da * (1 - sa)) / outA);
        }
        Pixels[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    /// <summary>Fills every pixel whose sub-samples fall inside <paramref name="inside"/>, within a bounding box.</summary>
    public void Fill(float minX, float minY, float maxX, float maxY, Func<float, float, bool> inside, Func<float, float, Rgba> paint)
    {
        // The box is clipped to the canvas, and a box wholly outside gives an empty loop. It must
        // enclose the shape, as parts beyond it are not painted.
        int x0 = Math.Max(0, (int)MathF.Floor(minX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        const float step = 1f / Samples;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        if (inside(x + (sx + 0.5f) * step, y + (sy + 0.5f) * step)) hits++;
                // Paint is asked once, at the pixel's centre, even if that point lies outside the
                // shape. Eight hits of 16 give a coverage of 0.5.
                if (hits > 0) Blend(x, y, paint(x + 0.5f, y + 0.5f), hits / (float)(Samples * Samples));
            }
        }
    }

    /// <summary>
    /// Right and lower edges are exclusive, so touching rectangles never claim the same sample. A
    /// rectangle starting at x = 2.5 covers half of pixel 2.
    /// </summary>
    public void FillRect(float x, float y, float w, float h, Rgba colour) =>
        Fill(x, y, x + w, y + h, (px, py) => px >= x && px < x + w && py >= y && py < y + h, (_, _) => colour);

    public void FillEllipse(float cx, float cy, float rx, float ry, Rgba colour) =>
        FillEllipse(cx, cy, rx, ry, (_, _) => colour);

    public void FillEllipse(float cx, float cy, float rx, float ry, Func<float, float, Rgba> paint)
    {
        if (rx <= 0 || ry <= 0) return;
        Fill(cx - rx, cy - ry, cx + rx, cy + ry,
            (px, py) => Square((px - cx) / rx) + Square((py - cy) / ry) <= 1f, paint);
    }

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Rgba colour)
    {
        // Without this cap a radius over half the shorter side would give Clamp a minimum above
        // its maximum, which throws.
        radius = Math.Min(radius, Math.Min(w, h) / 2);
        Fill(x, y, x + w, y + h, (px, py) =>
        {
            if (px < x || px >= x + w || py < y || py >= y + h) return false;
            // The nearest point of the inner rectangle is the sample itself along the straight
            // parts, so the distance test only bites in the corners.
            float nx = Math.Clamp(px, x + radius, x + w - radius);
            float ny = Math.Clamp(py, y + radius, y + h - radius);
            return Square(px - nx) + Square(py - ny) <= radius * radius;
        }, (_, _) => colour);
    }

    public void FillPolygon(IReadOnlyList<(float X, float Y)> points, Rgba colour)
    {
        if (points.Count < 3) return;
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X);
        float minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        Fill(minX, minY, maxX, maxY, (px, py) => InsidePolygon(points, px, py), (_, _) => colour);
    }

    /// <summary>A stroke of the given thickness with round caps.</summary>
    public void DrawLine(float ax, float ay, float bx, float by, float thickness, Rgba colour)
    {
        float r = thickness / 2;
        float dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        Fill(Math.Min(ax, bx) - r, Math.Min(ay, by) - r, Math.Max(ax, bx) + r, Math.Max(ay, by) + r, (px, py) =>
        {
            // Position of the closest point along the segment, limited to its ends, which makes
            // the caps round. Equal end points would divide by zero, so t is 0 and a dot is drawn.
            float t = len2 == 0 ? 0 : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / len2, 0f, 1f);
            return Square(px - (ax + t * dx)) + Square(py - (ay + t * dy)) <= r * r;
        }, (_, _) => colour);
    }

    public void FillVerticalGradient(Rgba top, Rgba bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            // Row 0 gets the top colour and the last row the bottom one; a single row would
            // otherwise compute 0 / 0.
            var c = top.Mix(bottom, Height == 1 ? 0 : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
    }

    private static float Square(float v) => v * v;

    /// <summary>
    /// Counts the edges to the right of the point; an odd number means inside. Points may run in
    /// either direction, and the last joins the first.
    /// </summary>
    private static bool InsidePolygon(IReadOnlyList<(float X, float Y)> points, float px, float py)
    {
        bool inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var (xi, yi) = points[i];
            var (xj, yj) = points[j];
            // Horizontal edges fail the first test, so yj - yi is never zero in the division.
            if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }
}

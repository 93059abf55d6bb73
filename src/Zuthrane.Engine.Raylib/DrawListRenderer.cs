/*
 * Turns draw lists into raylib calls, walking the commands in order and handing each to the method
 * for its kind. RenderOffscreen goes before the screen's Render, because the screen's commands may
 * sample the pictures it makes; it draws them through Render too. Render stores its letterbox in a
 * field that the position conversion reads, so the drawing helpers work only during a Render call.
 * They get GPU textures through one lookup that fills a cache and records what Dispose must free.
 * Everything here needs raylib's window to be open.
 */
using System.Numerics;
using Raylib_cs;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;
using Image = Raylib_cs.Image;
using EColor = Zuthrane.Engine.UI.Color;
using ETexture = Zuthrane.Engine.UI.Texture;
using ERect = Zuthrane.Engine.Rect;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// Renders the engine's draw list with raylib inside the letterboxed viewport (the UI's screen size is set to the
/// viewport's size, so draw commands are in viewport pixels). Draw commands have y up; raylib draws with y down, so every rectangle is flipped against the viewport height and moved by the
/// viewport's offset. Textures are uploaded on first use from their encoded bytes and kept in
/// <see cref="ETexture.BackendData"/>.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// Null makes DrawText draw nothing. Dispose does not free the font, so that stays with whoever
    /// passed it in.
    /// </summary>
    private readonly RaylibFont? _font;
    /// <summary>
    /// The textures whose BackendData holds a GPU object made here; those that fell back to the
    /// white pixel are left out.
    /// </summary>
    private readonly List<ETexture> _uploaded = new();
    /// <summary>
    /// One white pixel: vertex colours multiplied by it stay unchanged, so it serves triangles
    /// without a texture and pictures that are empty or can't be decoded.
    /// </summary>
    private Texture2D _white;
    private Letterbox _box;

    public DrawListRenderer(RaylibFont? font)
    {
        _font = font;
        Image image = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
    }

    /// <summary>
    /// Counts decoded pictures only: render targets and fallbacks to the white pixel do not add to
    /// it.
    /// </summary>
    public int TextureUploads { get; private set; }

    /// <summary>Draws each canvas that renders into a texture into that texture (before the screen uses it).</summary>
    public void RenderOffscreen(ReadOnlySpan<OffscreenDrawList> lists)
    {
        // Lists are drawn in the order given, so a canvas that shows another one's texture must
        // come after it to see this frame's picture.
        for (int i = 0; i < lists.Length; i++)
        {
            var target = RenderTargetOf(lists[i].Target);
            RL.BeginTextureMode(target);
            RL.ClearBackground(Raylib_cs.Color.Blank);
            // Scale 1 and no offset: positions flip against the target's own height instead of the
            // window's viewport.
            Render(lists[i].List, new Letterbox(1, 0, 0, target.Texture.Width, target.Texture.Height));
            RL.EndTextureMode();
        }
    }

    public void Render(DrawList list, Letterbox box)
    {
        _box = box;
        var commands = list.Commands;
        var vertices = list.Vertices;
        Rlgl.DisableBackfaceCulling(); // flipping y reverses the winding of every triangle
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Quad: DrawQuad(c); break;
                case DrawCommandKind.NineSlice: DrawNineSlice(c); break;
                case DrawCommandKind.Triangles: DrawTriangles(c, vertices); break;
                case DrawCommandKind.Text: DrawText(c); break;
                // A new scissor rectangle replaces the current one, so a nested clip stays within
                // its parent only if the list has already intersected the two.
                case DrawCommandKind.PushClip: BeginClip(c.Rect); break;
                case DrawCommandKind.PopClip:
                    RL.EndScissorMode();
                    // raylib keeps no stack of scissors, so the pop command itself carries the
                    // enclosing clip to put back, if there is one.
                    if (c.HasClip) BeginClip(c.Rect);
                    break;
            }
        }
        // Ends any clip still open, and also flushes raylib's batch; this must come before culling
        // is switched on again, or the flipped triangles still waiting would be culled.
        RL.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void BeginClip(ERect r)
    {
        var top = ToWindow(r.X, r.Y + r.Height);
        RL.BeginScissorMode((int)MathF.Floor(top.X), (int)MathF.Floor(top.Y),
            (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    // Viewport pixels (y up) to window pixels (y down): the draw list is built at the viewport's pixel size.
    private Vector2 ToWindow(float x, float yUp) => new(_box.OffsetX + x, _box.OffsetY + _box.Height - yUp);

    private void DrawQuad(in DrawCommand c)
    {
        // Leaving before TextureOf means that an invisible quad does not cause an upload.
        if (c.Color.A <= 0f) return;
        var tint = ToRaylib(c.Color);
        var topLeft = ToWindow(c.Rect.X, c.Rect.Y + c.Rect.Height);
        var size = new Vector2(c.Rect.Width, c.Rect.Height);
        var origin = ToWindow(c.Origin.X, c.Origin.Y);
        var pivot = origin - topLeft;
        // raylib puts the pivot point at dest's position, so dest starts at the origin and not at
        // the corner. With a viewport 600 high and no offset, a 50x20 rectangle at (100, 200) with
        // origin (125, 210) has its corner at (100, 380), origin at (125, 390) and pivot (25, 10).
        // The rotation is negated below because flipping y reverses its direction.
        var dest = new Rectangle(origin.X, origin.Y, size.X, size.Y);
        if (c.Texture is null)
        {
            RL.DrawRectanglePro(dest, pivot, -c.Rotation, tint);
            return;
        }
        var tex = TextureOf(c.Texture);
        var src = Source(c.Texture, tex, c.Uv.X * tex.Width, c.Uv.Y * tex.Height, c.Uv.Width * tex.Width, c.Uv.Height * tex.Height);
        RL.DrawTexturePro(tex, src, dest, pivot, -c.Rotation, tint);
    }

    // Nine pieces: corners keep their drawn size, edges stretch one way, the centre both.
    private void DrawNineSlice(in DrawCommand c)
    {
        if (c.Color.A <= 0f || c.Texture is null) return;
        var tex = TextureOf(c.Texture);
        var tint = ToRaylib(c.Color);
        float sx = c.Uv.X * tex.Width, sy = c.Uv.Y * tex.Height, sw = c.Uv.Width * tex.Width, sh = c.Uv.Height * tex.Height;
        var b = c.Border;
        var sb = c.ScreenBorder;
        // Source cuts are in texels, using Border; the cuts on screen use ScreenBorder, so corners
        // may be drawn at another size. A 64 wide texture with borders of 16 is cut at 0, 16, 48,
        // 64; drawn 200 wide from x 100 with screen borders of 8, it lands at 100, 108, 292, 300.
        Span<float> srcX = [sx, sx + b.Left, sx + sw - b.Right, sx + sw];
        Span<float> srcY = [sy, sy + b.Top, sy + sh - b.Bottom, sy + sh];
        var topLeft = ToWindow(c.Rect.X, c.Rect.Y + c.Rect.Height);
        float w = c.Rect.Width, h = c.Rect.Height;
        Span<float> dstX = [topLeft.X, topLeft.X + sb.Left, topLeft.X + w - sb.Right, topLeft.X + w];
        Span<float> dstY = [topLeft.Y, topLeft.Y + sb.Top, topLeft.Y + h - sb.Bottom, topLeft.Y + h];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float dw = dstX[col + 1] - dstX[col], dh = dstY[row + 1] - dstY[row];
                // A border of zero, or a rectangle with no room between its borders, leaves pieces
                // with no area or a negative one; they are skipped.
                if (dw <= 0 || dh <= 0) continue;
                var src = Source(c.Texture, tex, srcX[col], srcY[row], srcX[col + 1] - srcX[col], srcY[row + 1] - srcY[row]);
                RL.DrawTexturePro(tex, src, new Rectangle(dstX[col], dstY[row], dw, dh), Vector2.Zero, 0, tint);
            }
        }
    }

    private void DrawTriangles(in DrawCommand c, ReadOnlySpan<UIVertex> vertices)
    {
        var tex = c.Texture is null ? _white : TextureOf(c.Texture);
        // The same flip that Source does for rectangles: on a render target, v 0.25 is read at
        // 0.75.
        bool flip = c.Texture is { IsRenderTarget: true };
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = c.VertexStart; i < c.VertexStart + c.VertexCount; i++)
        {
            var v = vertices[i];
            var col = ToRaylib(v.Color);
            var p = ToWindow(v.Position.X, v.Position.Y);
            // Vertex2f takes the colour and texture coordinate current at that moment, so both are
            // set before it.
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Rlgl.TexCoord2f(v.Uv.X, flip ? 1f - v.Uv.Y : v.Uv.Y);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(in DrawCommand c)
    {
        if (_font is null || c.Color.A <= 0f) return;
        var tint = ToRaylib(c.Color);
        var pos = ToWindow(c.Rect.X, c.Rect.Y + c.Rect.Height);
        float pixelSize = c.FontSize;
        foreach (char ch in c.TextSpan)
        {
            // A space only moves the pen; DrawChar draws and returns the distance to move. The
            // pen's y stays put, so the text is a single line.
            pos.X += ch == ' ' ? _font.Advance(ch, pixelSize, c.Bold) : _font.DrawChar(ch, pos, pixelSize, tint, c.Bold);
        }
    }

    // A render target's picture lies bottom row first in its texture: the region is mirrored and read flipped.
    private static Rectangle Source(ETexture texture, Texture2D tex, float x, float y, float w, float h) =>
        texture.IsRenderTarget ? new Rectangle(x, tex.Height - y - h, w, -h) : new Rectangle(x, y, w, h);

    private RenderTexture2D RenderTargetOf(ETexture texture)
    {
        // The size is fixed at first use; a later change of Width or Height does not make a new
        // target.
        if (texture.BackendData is RenderTexture2D existing) return existing;
        var target = RL.LoadRenderTexture(texture.Width, texture.Height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        texture.BackendData = target;
        _uploaded.Add(texture);
        return target;
    }

    private Texture2D TextureOf(ETexture texture)
    {
        if (texture.IsRenderTarget) return RenderTargetOf(texture).Texture;
        if (texture.BackendData is Texture2D t) return t;
        Texture2D uploaded = _white;
        if (!texture.Pixels.IsEmpty)
        {
            Image image = Decode(texture.Pixels.Span);
            // raylib returns an image without size when it can't decode the bytes; the white pixel
            // then stays.
            if (image.Width > 0)
            {
                uploaded = RL.LoadTextureFromImage(image);
                RL.SetTextureFilter(uploaded, TextureFilter.Bilinear);
                _uploaded.Add(texture);
                TextureUploads++;
            }
            RL.UnloadImage(image);
        }
        // The white pixel is cached as well, so a broken picture is not decoded again at each
        // draw.
        texture.BackendData = uploaded;
        return uploaded;
    }

    // Decoded where the bytes lie (a picture's bytes may be part of its bundle's).
    private static unsafe Image Decode(ReadOnlySpan<byte> bytes)
    {
        // raylib picks its decoder by this extension, read as a zero-terminated C string. FF D8
        // opens a JPEG; anything else is tried as PNG.
        var type = bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg\0"u8 : ".png\0"u8;
        fixed (byte* fileType = type)
        fixed (byte* data = bytes)
        {
            return RL.LoadImageFromMemory((sbyte*)fileType, data, bytes.Length);
        }
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte, so 0.5 gives 128; the clamp keeps 1 at 255 and stops
    /// brighter values from wrapping.
    /// </summary>
    private static Raylib_cs.Color ToRaylib(EColor c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    /// <summary>
    /// Must run while the window is still open, since unloading needs its graphics context.
    /// </summary>
    public void Dispose()
    {
        foreach (var texture in _uploaded)
        {
            if (texture.BackendData is Texture2D t) RL.UnloadTexture(t);
            else if (texture.BackendData is RenderTexture2D r) RL.UnloadRenderTexture(r);
            // Without this, a later draw would use a freed texture as if it were cached.
            texture.BackendData = null;
        }
        _uploaded.Clear();
        // Freed once here, however many textures share it, because none of them is in the list.
        RL.UnloadTexture(_white);
    }
}

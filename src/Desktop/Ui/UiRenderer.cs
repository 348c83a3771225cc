/*
 * Turns the interface tree into raylib draw calls, once per frame. Draw stores the frame's canvas
 * size and scale, then hands itself to the UiSystem's walk, which calls back into DrawImage and
 * DrawText. Both flip their rectangle through Screen, which reads the stored height, so the fields
 * must be set before the walk. Images end in a plain quad, a nine-slice or a triangle pie; texts
 * go through a cached TextLayout. Later calls cover earlier ones, so a shadow goes down before its
 * graphic.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Ui;

/// <summary>
/// Draws the user-interface model on the canvas (called inside the canvas transform, y down from the
/// top-left): images with sprites or flat colour and their fills, wrapped texts, and the busy spinner on top.
/// </summary>
sealed class UiRenderer : IUiVisitor, IDisposable
{
    readonly FontSet fonts = new();
    readonly SpriteTextures sprites;
    /// <summary>
    /// Keyed by the UiText object itself without keeping it alive, so the wrapped lines of a
    /// discarded text go with it and nothing has to be removed by hand.
    /// </summary>
    readonly ConditionalWeakTable<UiText, TextLayout> layouts = new();

    public UiRenderer(Log log) => sprites = new SpriteTextures(log);

    public bool HasTrueTypeFont => !fonts.IsBuiltIn;

    /// <summary>
    /// Only used to choose a glyph atlas; positions and sizes stay in canvas pixels.
    /// </summary>
    float scale = 1;
    // The canvas's height this frame: drawing runs y down from the top, the canvas y up from the bottom.
    float H = Canvas.Height, W = Canvas.Width;

    /// <summary>Draws the interface; <paramref name="canvasScale"/> is window pixels per canvas pixel (for crisp text).</summary>
    public void Draw(UiSystem ui, float canvasScale)
    {
        scale = canvasScale;
        (W, H) = (ui.CanvasSize.X, ui.CanvasSize.Y);
        ui.Walk(this);
        if (BusyIndicator.IsRunning) DrawSpinner(BusyIndicator.Style == BusyStyle.Large ? 36 : 18);
    }

    /// <summary>Canvas rectangle (origin bottom-left) to the drawing space (origin top-left).</summary>
    Rectangle Screen(UiRect r) => new(r.X, H - r.Y - r.Height, r.Width, r.Height);

    public void DrawImage(UiImage image, UiRect rect, Colour color)
    {
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var tint = ToRaylib(color);
        var sprite = image.DrawSprite;
        var texture = sprite is { } s ? sprites.Get(s) : null;
        var dst = Screen(rect);
        if (texture is { } t && image.PreserveAspect) dst = Fit(dst, t.Width, t.Height);
        // Drawn before the fill is looked at and from the fitted rectangle, so a bar at fill 0
        // still shows its full shadow.
        if (image.Shadow is { } shadow) DrawShadow(shadow, sprite, dst, image.BorderScale, Fade(color));
        var fill = image.DrawFill;
        // A nine-slice is only drawn on this path; partial fills below stretch the whole picture
        // over the rectangle and show a part of it.
        if (image.FillMethod == FillMethod.None || fill >= 0.9999f) { Whole(texture, sprite, dst, image.BorderScale, tint); return; }
        if (fill <= 0) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and texture part are cut by the same fraction, so the picture is
                // uncovered, not squeezed. At fill 0.25 and width 200 from the right, the part
                // starts 150 in, is 50 wide and samples from 0.75 to 1.
                var w = dst.Width * fill;
                var fromRight = image.FillOrigin == 1;
                var part = new Rectangle(fromRight ? dst.X + dst.Width - w : dst.X, dst.Y, w, dst.Height);
                Quad(texture, part, new(fromRight ? 1 - fill : 0, 0, fill, 1), tint);
                break;
            }
            case FillMethod.Vertical:
            {
                // Origin 1 hangs the fill from the top; otherwise it rises from the bottom, so a
                // fill of 0.25 on a height of 100 starts 75 down and samples the lowest quarter.
                var h = dst.Height * fill;
                var fromTop = image.FillOrigin == 1;
                var part = new Rectangle(dst.X, fromTop ? dst.Y : dst.Y + dst.Height - h, dst.Width, h);
                Quad(texture, part, new(0, fromTop ? 0 : 1 - fill, 1, fill), tint);
                break;
            }
            case FillMethod.Radial360:
                RadialFill(texture, dst, fill, image.FillOrigin, image.FillClockwise, tint);
                break;
        }
    }

    // A shadow fades with its graphic (and the graphic's group).
    static float Fade(Colour drawn) => Math.Clamp(drawn.A, 0f, 1f);

    void DrawShadow(UiShadow shadow, Sprite? own, Rectangle dst, float borderScale, float fade)
    {
        var colour = shadow.Colour with { A = shadow.Colour.A * fade };
        if (colour.A <= 0) return;
        var sprite = shadow.Sprite ?? own;
        var texture = sprite is { } s ? sprites.Get(s) : null;
        // The offset is y up, hence the minus. The spread grows all four sides: with 4, a width of
        // 100 becomes 108 and the left edge moves 4 outwards.
        var r = new Rectangle(dst.X + shadow.Offset.X - shadow.Spread, dst.Y - shadow.Offset.Y - shadow.Spread,
            dst.Width + 2 * shadow.Spread, dst.Height + 2 * shadow.Spread);
        Whole(texture, sprite, r, borderScale, ToRaylib(colour));
    }

    static void Whole(Texture2D? texture, Sprite? sprite, Rectangle dst, float borderScale, Color tint)
    {
        if (texture is { } t && sprite is { IsSliced: true }) Sliced(t, sprite.Border, dst, borderScale, tint);
        else Quad(texture, dst, new(0, 0, 1, 1), tint);
    }

    /// <summary>A nine-slice: the corners at their size (times the scale, shrunk to fit a small rectangle), the edges and middle stretched.</summary>
    static void Sliced(Texture2D t, SliceBorder b, Rectangle dst, float scale, Color tint)
    {
        var k = scale > 0 ? scale : 1f;
        // Shrinks the corners when both borders do not fit: borders of 20 and 20 in a width of 30
        // give 0.75, so two corners of 15. The floor of 1 avoids dividing by zero without borders.
        k = MathF.Min(k, MathF.Min(dst.Width / MathF.Max(1, b.Left + b.Right), dst.Height / MathF.Max(1, b.Top + b.Bottom)));
        // Four cut lines per axis bound three cells: source lines in texture pixels, target lines
        // in canvas pixels.
        Span<float> sx = [0, b.Left, t.Width - b.Right, t.Width];
        Span<float> sy = [0, b.Top, t.Height - b.Bottom, t.Height];
        Span<float> dx = [dst.X, dst.X + b.Left * k, dst.X + dst.Width - b.Right * k, dst.X + dst.Width];
        Span<float> dy = [dst.Y, dst.Y + b.Top * k, dst.Y + dst.Height - b.Bottom * k, dst.Y + dst.Height];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                // Cells without area are left out, such as a missing border or a middle squeezed
                // to nothing.
                if (dx[col + 1] <= dx[col] || dy[row + 1] <= dy[row]) continue;
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                DrawTexturePro(t, src, new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]), Vector2.Zero, 0, tint);
            }
    }

    static Rectangle Fit(Rectangle r, int w, int h)
    {
        if (w <= 0 || h <= 0) return r;
        // The tighter axis decides and the rest is split evenly: a 64 by 64 picture in 100 by 50
        // becomes 50 by 50, 25 in from the left.
        var k = MathF.Min(r.Width / w, r.Height / h);
        return new(r.X + (r.Width - w * k) / 2, r.Y + (r.Height - h * k) / 2, w * k, h * k);
    }

    /// <summary>Draws part of a texture (or flat colour); <paramref name="uv"/> is the part in 0..1 of the picture.</summary>
    static void Quad(Texture2D? texture, Rectangle dst, Rectangle uv, Color tint)
    {
        if (texture is not { } t) { DrawRectangleRec(dst, tint); return; }
        var src = new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, uv.Height * t.Height);
        DrawTexturePro(t, src, dst, Vector2.Zero, 0, tint);
    }

    /// <summary>A pie of the rectangle starting at the bottom, right, top or left edge's middle.</summary>
    static void RadialFill(Texture2D? texture, Rectangle dst, float fill, int origin, bool clockwise, Color tint)
    {
        var centre = new Vector2(dst.X + dst.Width / 2, dst.Y + dst.Height / 2);
        var half = new Vector2(dst.Width / 2, dst.Height / 2);
        // Screen y points down: bottom is +y.
        var start = (origin & 3) switch { 0 => new Vector2(0, 1), 1 => new Vector2(1, 0), 2 => new Vector2(0, -1), _ => new Vector2(-1, 0) };
        // A full circle gets 120 slices of 3 degrees, a quarter 30.
        var steps = Math.Max(2, (int)MathF.Ceiling(fill * 120));
        var sweep = fill * MathF.Tau * (clockwise ? -1 : 1);
        // Culling is GL state, not part of the queued vertices: what is already queued must be
        // drawn before it changes. It is off because the sweep's direction decides the triangles'
        // winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Begin resets the texture when the draw mode changes, so the texture comes second.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var prev = Edge(centre, half, Rotate(start, 0));
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(centre, half, Rotate(start, sweep * i / steps));
            Vertex(centre, dst);
            Vertex(prev, dst);
            Vertex(next, dst);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Draws the pie while culling is still off; left in the queue, it would be drawn with
        // culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Rotates on screen: a negative angle turns clockwise as the player sees it (y points down).</summary>
    static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(-angle);
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    static Vector2 Edge(Vector2 centre, Vector2 half, Vector2 dir)
    {
        // Distance along the ray to the side and to the top or bottom; the nearer one is the
        // border. With half sizes 50 and 20 and direction (0.6, 0.8), 83.3 and 25 give the point
        // (15, 20) from the centre. An axis the ray hardly moves along is ruled out by the huge
        // value.
        var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(tx, ty);
    }

    static void Vertex(Vector2 p, Rectangle r)
    {
        // Texture coordinates follow the position in the full rectangle, so the pie uncovers the
        // picture in place. DrawImage has already turned away empty rectangles, which would divide
        // by zero here.
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void DrawText(UiText text, UiRect rect, Colour color)
    {
        if (color.A <= 0 || string.IsNullOrEmpty(text.Text)) return;
        // The atlas is chosen by height in window pixels, while wrapping and drawing use the
        // canvas size: size 24 at scale 2 takes the 48 atlas.
        var font = fonts.Pick(text.Bold, text.FontSize * scale);
        var size = Math.Max(1, text.FontSize);
        var layout = layouts.GetValue(text, static _ => new TextLayout());
        layout.Update(font, text.Text, size, rect.Width);
        var dst = Screen(rect);
        var total = layout.Lines.Count * size;
        // Alignment counts row by row, three to a row: 5 gives column 2 and row 1, right and
        // middle.
        var (column, row) = ((int)text.Alignment % 3, (int)text.Alignment / 3);
        // Text taller than its rectangle is not cut: it overflows downwards, both ways or upwards,
        // depending on the row.
        var y = row switch { 0 => dst.Y, 1 => dst.Y + (dst.Height - total) / 2, _ => dst.Y + dst.Height - total };
        var spacing = TextLayout.Spacing(size);
        if (text.Shadow is { } shadow && shadow.Colour.A * Fade(color) is > 0 and var a)
            Lines(font, layout, dst, column, y, size, spacing, ToRaylib(shadow.Colour with { A = a }), new Vector2(shadow.Offset.X, -shadow.Offset.Y));
        Lines(font, layout, dst, column, y, size, spacing, ToRaylib(color), Vector2.Zero);
    }

    static void Lines(Font font, TextLayout layout, Rectangle dst, int column, float y, int size, float spacing, Color tint, Vector2 offset)
    {
        foreach (var (line, width) in layout.Lines)
        {
            var x = column switch { 0 => dst.X, 1 => dst.X + (dst.Width - width) / 2, _ => dst.X + dst.Width - width };
            // Rounded to whole canvas pixels. An empty line draws nothing but still moves y on,
            // which keeps blank lines in the text.
            if (line.Length > 0) DrawTextEx(font, line, new(MathF.Round(x + offset.X), MathF.Round(y + offset.Y)), size, spacing, tint);
            y += size;
        }
    }

    void DrawSpinner(float radius)
    {
        var centre = new Vector2(W / 2f, H / 2f);
        var turn = (float)(GetTime() * 1.2 % 1.0);
        for (var i = 0; i < 12; i++)
        {
            var a = (i / 12f + turn) * MathF.Tau;
            // Opacity climbs from 40 at the first dot to 255 at the last. The angle grows with the
            // index and with time, so the brightest dot leads and the faint ones trail.
            var alpha = (byte)(40 + 215 * i / 11);
            DrawCircleV(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, radius * 0.16f, new Color((byte)255, (byte)255, (byte)255, alpha));
        }
    }

    /// <summary>
    /// Adding a half rounds to the nearest step (0.5 becomes 128), and the clamp keeps 1 at 255 and
    /// stops brighter values from wrapping round.
    /// </summary>
    static Color ToRaylib(Colour c) =>
        new((byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));

    /// <summary>
    /// Must run while the window is still open, since unloading font textures needs its GL context.
    /// </summary>
    public void Dispose()
    {
        sprites.Dispose();
        fonts.Dispose();
    }
}

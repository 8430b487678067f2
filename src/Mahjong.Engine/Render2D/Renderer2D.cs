using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Engine.Render2D;

/// <summary>
/// Draws every active widget of every loaded scene in panel-depth, then widget-depth order, at the real pixel size
/// (text and SVG art stay vectors until the last moment, so they are sharp at any window size), inside the fitted
/// picture with black bars around it. The desktop draws its 3D pass first and this on top.
/// </summary>
public static partial class Renderer2D
{
    /// <summary>A flat picture of the mesh on a 2D node (a tile under a UI panel); filled by the 3D side.</summary>
    public static Func<Node, SKImage?>? MeshPictureProvider { get; set; }

    /// <summary>Where that picture goes in the node's local units; by default centred at one unit per pixel.</summary>
    public static Func<Node, UIRect?>? MeshPictureRect { get; set; }

    /// <summary>Draws onto a canvas the size of the window; the 3D picture under it is kept.</summary>
    public static void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        // The order list is kept from frame to frame (drawing happens on the main thread only).
        DrawOrder.Items(order);
        Draw(canvas, pixelWidth, pixelHeight, order, null, null);
        order.Clear();
    }

    /// <summary>
    /// Draws the compared frame's items: all of them when no rectangles are given, else only inside those
    /// rectangles, each item that may touch them, over what the canvas already holds there. Inside a rectangle
    /// that an unchanged item above hides wholly, nothing under that item is drawn. The diff hears where each
    /// drawn item hides what lies under it.
    /// </summary>
    public static void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight, OverlayDiff diff, IReadOnlyList<PixelRect>? only)
    {
        if (only is null) Draw(canvas, pixelWidth, pixelHeight, diff.Items, null, null, diff);
        else if (only.Count > 0) Draw(canvas, pixelWidth, pixelHeight, diff.Items, diff.Bounds, only, diff);
    }

    private static void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight, IReadOnlyList<DrawOrder.Item> items,
        IReadOnlyList<PixelRect>? bounds, IReadOnlyList<PixelRect>? only, OverlayDiff? diff = null)
    {
        var (vx, vy, vw, vh) = UIRoot.ViewportFor(pixelWidth, pixelHeight);
        if (only is null)
        {
            if (vx > 0) canvas.DrawRect(0, 0, vx, pixelHeight, Bars);
            if (vx + vw < pixelWidth) canvas.DrawRect(vx + vw, 0, pixelWidth - vx - vw, pixelHeight, Bars);
            if (vy > 0) canvas.DrawRect(0, 0, pixelWidth, vy, Bars);
            if (vy + vh < pixelHeight) canvas.DrawRect(0, vy + vh, pixelWidth, pixelHeight - vy - vh, Bars);
        }
        var ppu = vh / (float)UIRoot.CurrentReferenceHeight;
        var unitsToPixels = SKMatrix.CreateTranslation(vx + vw / 2f, vy + vh / 2f).PreConcat(SKMatrix.CreateScale(ppu, -ppu));

        // Pictures age by whole frames only: a partial frame leaves out items whose pictures are still shown.
        if (only is null) SpriteCache.BeginFrame();
        var focused = Input.FocusedInput;
        for (var part = 0; part < (only?.Count ?? 1); part++)
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(vx, vy, vx + vw, vy + vh));
            PixelRect? area = null;
            var first = 0;
            if (only is not null)
            {
                var r = only[part];
                area = r;
                // Whole pixels, without smoothing: inside the rectangle the items draw exactly as in a whole frame.
                canvas.ClipRect(new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height), SKClipOperation.Intersect, antialias: false);
                // An opaque item over all of the rectangle leaves nothing of what it covers to be seen.
                if (diff is not null) first = diff.TopCovering(r);
            }
            for (var i = first; i < items.Count; i++)
            {
                var item = items[i];
                if (area is { } a && bounds is not null && !PixelRects.Overlap(bounds[i], a)) continue;
                var alpha = item.Widget?.FinalAlpha ?? Widget.InheritedAlpha(item.Node);
                if (alpha <= 0.002f) continue;
                canvas.Save();
                canvas.SetMatrix(unitsToPixels);
                var clipped = ClipToPanels(canvas, item.Panel);
                canvas.Concat(ToSk(item.Node.WorldMatrix));
                switch (item.Widget)
                {
                    case Sprite s:
                        var covers = DrawSprite(canvas, s, alpha);
                        diff?.Drew(i, clipped ? default : covers);
                        break;
                    case UITexture t: DrawTexture(canvas, t, alpha); break;
                    case Label l:
                        DrawLabel(canvas, l, alpha);
                        if (focused is not null && focused.Label == l) DrawCaret(canvas, focused, l, alpha);
                        break;
                    case null: DrawMesh(canvas, item.Node, alpha); break;
                }
                canvas.Restore();
            }
            canvas.Restore();
        }
        if (only is null) SpriteCache.EndFrame();
    }

    private static readonly List<DrawOrder.Item> order = [];

    private static readonly SKPaint Bars = new() { Color = SKColors.Black };

    /// <summary>Draws the UI headless on a CPU surface of the given size, over black.</summary>
    public static SKBitmap RenderToImage(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Draw(canvas, width, height);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Maps the 2D part of a node's world matrix (x, y and the translation) to Skia.</summary>
    internal static SKMatrix ToSk(System.Numerics.Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    internal static SKColor ToSk(Rgba c, float alpha = 1) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * alpha), 0, 255));

    /// <summary>Clips to every clipping panel the item is in; true when there was one.</summary>
    private static bool ClipToPanels(SKCanvas canvas, Panel? panel)
    {
        var clipped = false;
        for (var p = panel; p is not null; p = p.Node.Parent?.GetComponentInParent<Panel>())
        {
            if (!p.Clipping) continue;
            clipped = true;
            var c = p.WorldClipCorners;
            using var b = new SKPathBuilder();
            b.AddPoly([new SKPoint(c[0].X, c[0].Y), new SKPoint(c[1].X, c[1].Y), new SKPoint(c[2].X, c[2].Y),
                new SKPoint(c[3].X, c[3].Y)], true);
            using var path = b.Detach();
            canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        }
        return clipped;
    }

    private static void DrawMesh(SKCanvas canvas, Node node, float alpha)
    {
        if (MeshPictureProvider?.Invoke(node) is not { } image) return;
        var rect = MeshPictureRect?.Invoke(node) ?? new UIRect(-image.Width / 2f, -image.Height / 2f, image.Width, image.Height);
        DrawImage(canvas, image, new SKRect(0, 0, image.Width, image.Height), rect, Rgba.White, alpha);
    }
}

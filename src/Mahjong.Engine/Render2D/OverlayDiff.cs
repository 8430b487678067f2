using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using SkiaSharp;

namespace Mahjong.Engine.Render2D;

/// <summary>
/// What of the 2D pass changed since the last drawn frame: each item's look is hashed and its reach on screen
/// bounded, and every item that changed, came or went leaves the rectangles it covered then and covers now. Only
/// those need drawing again, over a copy of the frame before. When the window, the order of the items or too much
/// of the screen changed, the whole frame is drawn. A rectangle wholly under an unchanged opaque item drawn above
/// the one that left it shows no change at all (snow behind a dialog), so it is left out. Main thread only; it
/// allocates nothing once warmed up.
/// </summary>
public sealed class OverlayDiff
{
    private readonly List<DrawOrder.Item> items = [];
    private readonly List<PixelRect> bounds = [];
    private readonly List<PixelRect> dirty = [];
    private readonly List<PixelRect> covers = [], coversNext = [];
    private readonly List<Cover> covering = [];
    private readonly List<Change> changes = [];
    private Dictionary<object, Drawn> last = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, Drawn> next = new(ReferenceEqualityComparer.Instance);
    private (int W, int H, PixelRect Viewport, int ReferenceHeight) lastWindow, window;
    private bool known;

    private readonly record struct Drawn(int Hash, PixelRect Bounds, int Index, PixelRect Covers);

    /// <summary>An unchanged item that hides what lies under it in a rectangle, at its place in this and the last frame.</summary>
    private readonly record struct Cover(int Index, int LastIndex, PixelRect Rect);

    /// <summary>A rectangle to draw again, left by the item at this place in this frame or, if it went, in the last.</summary>
    private readonly record struct Change(PixelRect Rect, int Index, int LastIndex);

    /// <summary>This frame's items in drawing order.</summary>
    public IReadOnlyList<DrawOrder.Item> Items => items;

    /// <summary>Window pixels (origin top-left) each item may touch, in the order of <see cref="Items"/>.</summary>
    public IReadOnlyList<PixelRect> Bounds => bounds;

    /// <summary>Rectangles to draw again, in window pixels; meaningful when not <see cref="Whole"/>.</summary>
    public IReadOnlyList<PixelRect> Dirty => dirty;

    /// <summary>The whole frame must be drawn.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>Nothing of the 2D pass changed.</summary>
    public bool Unchanged => !Whole && dirty.Count == 0;

    /// <summary>Takes this frame's items and compares them with those of the last committed frame.</summary>
    public void Update(int pixelWidth, int pixelHeight, PixelRect viewport)
    {
        window = (pixelWidth, pixelHeight, viewport, UIRoot.CurrentReferenceHeight);
        DrawOrder.Items(items);
        bounds.Clear();
        dirty.Clear();
        covers.Clear();
        coversNext.Clear();
        covering.Clear();
        changes.Clear();
        var ppu = viewport.Height / (float)UIRoot.CurrentReferenceHeight;
        var toPixels = Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f);
        var whole = !known || window != lastWindow;
        var lastIndex = -1;
        var seen = 0;
        next.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = Reach(item, toPixels, viewport);
            var hash = Hash(item);
            bounds.Add(rect);
            var kept = default(PixelRect);
            if (!whole && last.TryGetValue(Key(item), out var before))
            {
                seen++;
                // Items that stayed must keep their order; a new order may put anything over anything.
                if (before.Index < lastIndex) whole = true;
                lastIndex = before.Index;
                if (before.Hash == hash && before.Bounds == rect)
                {
                    // Unchanged, it still hides what it hid when it was last drawn.
                    kept = before.Covers;
                    if (kept.Width > 0) covering.Add(new Cover(i, before.Index, kept));
                }
                else
                {
                    changes.Add(new Change(before.Bounds, i, before.Index));
                    changes.Add(new Change(rect, i, before.Index));
                }
            }
            else if (!whole) changes.Add(new Change(rect, i, -1));
            covers.Add(kept);
            coversNext.Add(kept);
            next[Key(item)] = new Drawn(hash, rect, i, default);
        }
        if (!whole && seen < last.Count)
        {
            // Whatever went away leaves the place it covered.
            foreach (var (key, before) in last)
                if (!next.ContainsKey(key)) changes.Add(new Change(before.Bounds, -1, before.Index));
        }
        if (!whole)
        {
            foreach (var c in changes)
                if (!Hidden(c)) Add(c.Rect);
            whole = !PixelRects.Merge(dirty, viewport);
        }
        Whole = whole;
        if (whole) dirty.Clear();
    }

    /// <summary>Whether an unchanged opaque item, drawn over the one that left the rectangle, hides all of it.</summary>
    private bool Hidden(in Change c)
    {
        foreach (var o in covering)
        {
            // The order of the items that stayed is the same in both frames; one that went is placed by the last.
            var above = c.Index >= 0 ? o.Index > c.Index : o.LastIndex > c.LastIndex;
            if (above && PixelRects.Contains(o.Rect, c.Rect)) return true;
        }
        return false;
    }

    /// <summary>
    /// The place in <see cref="Items"/> of the topmost item known, as the frame began, to hide all of the
    /// rectangle; 0 when none does. Drawing inside the rectangle may start there.
    /// </summary>
    public int TopCovering(PixelRect r)
    {
        for (var i = covers.Count - 1; i > 0; i--)
            if (covers[i].Width > 0 && PixelRects.Contains(covers[i], r)) return i;
        return 0;
    }

    /// <summary>The item at this place was drawn, and hides what lies under it in that rectangle (empty for nowhere).</summary>
    public void Drew(int index, PixelRect covering)
    {
        if (index >= 0 && index < coversNext.Count) coversNext[index] = covering;
    }

    /// <summary>The frame was drawn as compared: it is the base of the next comparison.</summary>
    public void Commit()
    {
        for (var i = 0; i < items.Count; i++)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(next, Key(items[i]));
            if (!Unsafe.IsNullRef(ref entry)) entry = entry with { Covers = coversNext[i] };
        }
        (last, next) = (next, last);
        next.Clear();
        lastWindow = window;
        known = true;
    }

    /// <summary>Forgets the base, so that the next frame is drawn whole.</summary>
    public void Forget() => known = false;

    /// <summary>Lets go of this frame's items (the nodes stay referenced by the base only).</summary>
    public void Release() => items.Clear();

    private static object Key(in DrawOrder.Item item) => (object?)item.Widget ?? item.Node;

    private void Add(PixelRect r)
    {
        if (r.Width > 0 && r.Height > 0) dirty.Add(r);
    }

    /// <summary>
    /// The pixels an item may touch, inside the viewport: its rectangle (for a label also its text, which may run
    /// over it, with room for outline, shadow and overhanging glyphs) through its world matrix, a pixel wider each
    /// side for smoothed edges. Panels' clipping is left out: it only ever takes pixels away.
    /// </summary>
    private static PixelRect Reach(in DrawOrder.Item item, Matrix3x2 toPixels, PixelRect viewport)
    {
        UIRect local;
        switch (item.Widget)
        {
            case Sprite or UITexture:
                local = item.Widget.LocalBounds;
                break;
            case Label label:
                local = TextReach(label);
                break;
            case null:
                if (Renderer2D.MeshPictureRect?.Invoke(item.Node) is { } r) local = r;
                else return viewport;
                break;
            default:
                return default;
        }
        var m = item.Node.WorldMatrix;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * toPixels;
        var a = Vector2.Transform(new Vector2(local.Left, local.Bottom), world);
        var b = Vector2.Transform(new Vector2(local.Left, local.Top), world);
        var c = Vector2.Transform(new Vector2(local.Right, local.Top), world);
        var d = Vector2.Transform(new Vector2(local.Right, local.Bottom), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y)) return viewport;
        var x0 = Math.Max(viewport.X, (int)MathF.Floor(Math.Max(min.X, -1e6f)) - 1);
        var y0 = Math.Max(viewport.Y, (int)MathF.Floor(Math.Max(min.Y, -1e6f)) - 1);
        var x1 = Math.Min(viewport.X + viewport.Width, (int)MathF.Ceiling(Math.Min(max.X, 1e6f)) + 1);
        var y1 = Math.Min(viewport.Y + viewport.Height, (int)MathF.Ceiling(Math.Min(max.Y, 1e6f)) + 1);
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private static UIRect TextReach(Label label)
    {
        // The layout first: a label that sizes itself to its text takes its new size while laying out.
        var layout = label.Layout;
        var box = label.LocalBounds;
        if (layout.Lines.Count == 0) return box;
        var scale = label.ShrinkScale;
        var size = layout.FontSize * scale;
        float left = box.Left, right = box.Right, bottom = box.Bottom, top = box.Top;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var o = label.LineOrigin(i);
            left = MathF.Min(left, o.X);
            right = MathF.Max(right, o.X + layout.Lines[i].Width * scale);
            top = MathF.Max(top, o.Y);
            bottom = MathF.Min(bottom, o.Y - size);
        }
        var shadow = label.Shadow is null ? 0 : MathF.Max(MathF.Abs(label.ShadowOffset.X), MathF.Abs(label.ShadowOffset.Y));
        var pad = size * 0.5f + label.OutlineWidth * 2 + shadow + 1;
        return new UIRect(left - pad, bottom - pad, right - left + 2 * pad, top - bottom + 2 * pad);
    }

    /// <summary>Everything that decides how the item looks where it is, as <see cref="ScreenSignature"/> takes it.</summary>
    private static int Hash(in DrawOrder.Item item)
    {
        var hash = new HashCode();
        ScreenSignature.AddItem(ref hash, item);
        if (item.Widget is Label l && Input.FocusedInput is { } focused && focused.Label == l)
        {
            // The caret blinks on the clock.
            hash.Add((long)(Clock.Time * 2));
            hash.Add(focused.DisplayCaret);
            hash.Add(focused.DisplaySelection);
            hash.Add(focused.DisplayComposition);
        }
        return hash.ToHashCode();
    }
}

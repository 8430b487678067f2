using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// A bar of relative size <see cref="BarSize"/> that slides along the node's collider; <see cref="Value"/> 0 puts
/// it at the start (left, or top for a vertical bar) and 1 at the end.
/// </summary>
public sealed class ScrollBar : Component, IPointerHandler
{
    private float value;
    private float barSize = 0.25f;
    private float grab;

    public Axis Direction { get; set; } = Axis.Horizontal;

    /// <summary>The moving bar; its length follows <see cref="BarSize"/>.</summary>
    public Widget? Foreground { get; set; }

    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            if (v == this.value) return;
            this.value = v;
            Show();
            Changed?.Invoke(v);
        }
    }

    /// <summary>The bar's length as a part of the track, 0 to 1.</summary>
    public float BarSize
    {
        get => barSize;
        set
        {
            barSize = Math.Clamp(value, 0, 1);
            Show();
        }
    }

    protected internal override void OnCreate() => Show();

    void IPointerHandler.OnPress(bool down)
    {
        if (!down || AxisTrack.PointerAlong(Node, Direction) is not { } at) return;
        var (start, length) = AxisTrack.Of(Node, Direction);
        var barStart = BarStart(start, length);
        var barLen = length * barSize;
        // Pressing the bar itself keeps the grip; pressing the track jumps the bar's centre there.
        grab = at >= barStart && at <= barStart + barLen ? at - barStart : barLen / 2;
        SetFrom(at);
    }

    void IPointerHandler.OnDrag(Vector2 delta)
    {
        if (AxisTrack.PointerAlong(Node, Direction) is { } at) SetFrom(at);
    }

    private void SetFrom(float at)
    {
        var (start, length) = AxisTrack.Of(Node, Direction);
        var free = length * (1 - barSize);
        if (free <= 0) return;
        var pos = at - grab - start;
        Value = Direction == Axis.Vertical ? 1 - pos / free : pos / free;
    }

    private float BarStart(float start, float length) =>
        Direction == Axis.Vertical ? start + length * (1 - barSize) * (1 - value) : start + length * (1 - barSize) * value;

    private void Show()
    {
        if (Foreground is not { } f || Node is null) return;
        var (start, length) = AxisTrack.Of(Node, Direction);
        var barLen = length * barSize;
        var barStart = BarStart(start, length);
        f.Pivot = Direction == Axis.Vertical ? Pivot.Bottom : Pivot.Left;
        var pos = f.Node.LocalPosition;
        if (Direction == Axis.Vertical)
        {
            f.Height = barLen;
            f.Node.LocalPosition = pos with { Y = barStart };
        }
        else
        {
            f.Width = barLen;
            f.Node.LocalPosition = pos with { X = barStart };
        }
    }
}

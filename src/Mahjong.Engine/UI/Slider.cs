using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along the node's collider. The foreground shows the value (a
/// filled sprite by its fill, any other widget by its length) and the thumb moves to it.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    private float value;
    private float fullLength = -1;

    public Axis Direction { get; set; } = Axis.Horizontal;

    /// <summary>Number of distinct values, 0 for continuous.</summary>
    public int Steps { get; set; }

    public Widget? Foreground { get; set; }

    public Node? Thumb { get; set; }

    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set
        {
            var v = Snap(Math.Clamp(value, 0, 1));
            if (v == this.value) return;
            this.value = v;
            Show();
            Changed?.Invoke(v);
        }
    }

    protected internal override void OnCreate() => Show();

    void IPointerHandler.OnPress(bool down)
    {
        if (down) SetFromPointer();
    }

    void IPointerHandler.OnDrag(Vector2 delta) => SetFromPointer();

    private float Snap(float v) => Steps > 1 ? MathF.Round(v * (Steps - 1)) / (Steps - 1) : v;

    private void SetFromPointer()
    {
        if (AxisTrack.PointerAlong(Node, Direction) is not { } at) return;
        var (start, length) = AxisTrack.Of(Node, Direction);
        if (length <= 0) return;
        Value = (at - start) / length;
    }

    private void Show()
    {
        if (Foreground is Sprite { Type: SpriteType.Filled } s) s.FillAmount = value;
        else if (Foreground is { } f)
        {
            if (fullLength < 0) fullLength = Direction == Axis.Vertical ? f.Height : f.Width;
            if (Direction == Axis.Vertical) f.Height = fullLength * value;
            else f.Width = fullLength * value;
        }
        if (Thumb is { } t)
        {
            var (start, length) = AxisTrack.Of(Node, Direction);
            var pos = t.LocalPosition;
            t.LocalPosition = Direction == Axis.Vertical
                ? pos with { Y = start + length * value }
                : pos with { X = start + length * value };
        }
    }
}

using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// A clickable node (it needs a collider): tints or swaps the sprite of its target for hover, press and the
/// inert state, and raises its click handlers. The caption label sits at "animation/back/Label".
/// </summary>
public class Button : Component, IPointerHandler
{
    /// <summary>Where the caption label of a button lives, as game code expects it.</summary>
    public const string CaptionPath = "animation/back/Label";

    private bool isEnabled = true;
    private bool hovered;
    private bool pressed;

    /// <summary>Handlers run in order on every click of an enabled button.</summary>
    public List<Action> Click { get; } = [];

    public event Action? Clicked;

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            // The collider stays: an inert button still covers what lies below it.
            isEnabled = value;
            Refresh();
        }
    }

    /// <summary>The widget tinted or swapped; by default the sprite at "animation/back", else on the node.</summary>
    public Widget? Target { get; set; }

    public Rgba NormalColor { get; set; } = Rgba.White;

    public Rgba HoverColor { get; set; } = new(225, 200, 150);

    public Rgba PressedColor { get; set; } = new(183, 163, 123);

    public Rgba DisabledColor { get; set; } = Rgba.Grey;

    /// <summary>Scale of the "animation" child (or the node) while pressed; 1 for no press animation.</summary>
    public float PressScale { get; set; } = 1;

    public string? NormalSprite { get; set; }

    public string? HoverSprite { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    /// <summary>The caption label, or null.</summary>
    public Label? Caption => Node.Find(CaptionPath)?.GetComponent<Label>() ?? Node.GetComponentInChildren<Label>();

    public string Text
    {
        get => Caption?.Text ?? "";
        set { if (Caption is { } c) c.Text = value; }
    }

    private Widget? TargetWidget => Target ??= Node.Find("animation/back")?.GetComponent<Widget>() ?? Node.GetComponent<Widget>();

    protected internal override void OnCreate()
    {
        if (TargetWidget is Sprite s && NormalSprite is null) NormalSprite = s.SpriteName;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        Refresh();
    }

    void IPointerHandler.OnHover(bool over)
    {
        hovered = over;
        Refresh();
    }

    void IPointerHandler.OnPress(bool down)
    {
        pressed = down;
        Refresh();
        if (PressScale != 1 && isEnabled)
        {
            var moving = Node.Find("animation") ?? Node;
            Tween.Scale(moving, System.Numerics.Vector3.One * (down ? PressScale : 1), 0.08f).Ease = Ease.OutQuad;
        }
    }

    void IPointerHandler.OnClick()
    {
        if (!isEnabled) return;
        foreach (var a in Click.ToArray()) Runtime.Guard(this, a);
        Clicked?.Invoke();
    }

    /// <summary>Runs the click handlers as a tap would.</summary>
    public void PerformClick() => ((IPointerHandler)this).OnClick();

    private void Refresh()
    {
        if (TargetWidget is not { } w) return;
        var (color, sprite) = !isEnabled ? (DisabledColor, DisabledSprite)
            : pressed ? (PressedColor, PressedSprite)
            : hovered ? (HoverColor, HoverSprite)
            : (NormalColor, NormalSprite);
        if (w is Sprite s && (sprite ?? NormalSprite) is { } name) s.SpriteName = name;
        if (sprite is null || !isEnabled) w.Color = color with { A = w.Color.A };
        else w.Color = NormalColor with { A = w.Color.A };
    }
}

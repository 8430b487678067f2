using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Templates;

/// <summary>Gives a toggle's caption one colour while it is on and another while it is off, as tabs need.</summary>
public sealed class ToggleColors : Component
{
    private Toggle? toggle;

    public Label? Label { get; set; }

    public Rgba OnColor { get; set; } = Rgba.White;

    public Rgba OffColor { get; set; } = Rgba.White;

    protected internal override void OnCreate()
    {
        toggle = Node.GetComponent<Toggle>();
        if (toggle is null) return;
        toggle.Changed += Apply;
        Apply(toggle.Value);
    }

    protected internal override void OnDestroy()
    {
        if (toggle is not null) toggle.Changed -= Apply;
    }

    private void Apply(bool on)
    {
        if (Label is { } l) l.Color = on ? OnColor : OffColor;
    }
}

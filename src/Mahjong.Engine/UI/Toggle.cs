using Mahjong.Engine.Core;

namespace Mahjong.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it before any click handler on the node runs. Toggles of the same non-zero
/// group under one parent are exclusive, and a click on the one that is on leaves it on.
/// </summary>
public sealed class Toggle : Component, IPointerHandler
{
    private bool value;

    public int Group { get; set; }

    /// <summary>Shown while the toggle is on; by default a child named "Checkmark".</summary>
    public Widget? Checkmark { get; set; }

    /// <summary>Whether a group may end with none on.</summary>
    public bool OptionCanBeNone { get; set; }

    public event Action<bool>? Changed;

    public bool Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetQuietly(bool v) => Set(v, false);

    private void Set(bool v, bool notify)
    {
        if (v == value) return;
        value = v;
        if (v && Group != 0 && Node.Parent is { } parent)
            foreach (var other in parent.Children.Select(c => c.GetComponent<Toggle>()))
                if (other is not null && other != this && other.Group == Group) other.Set(false, notify);
        ShowCheckmark();
        if (notify) Changed?.Invoke(v);
    }

    protected internal override void OnCreate() => ShowCheckmark();

    void IPointerHandler.OnClick()
    {
        if (Node.GetComponent<Button>() is { IsEnabled: false }) return;
        if (value && Group != 0 && !OptionCanBeNone) return;
        Value = !value;
    }

    private void ShowCheckmark()
    {
        Checkmark ??= Node.Find("Checkmark")?.GetComponent<Widget>();
        if (Checkmark is { } c) c.Alpha = value ? 1 : 0;
    }
}

using System.Numerics;
using Mahjong.Engine.Core;

namespace Mahjong.Tests.Engine.Templates;

// Small components for the loader tests; their names are unusual so that no game class shares them.

public enum TplMode { Plain, Fancy }

/// <summary>A colour-like value that templates write as "#RRGGBB".</summary>
public readonly record struct TplHue(int Value)
{
    public static TplHue FromHex(string hex) => new(Convert.ToInt32(hex.TrimStart('#'), 16));
}

public sealed class TplText : Component
{
    private string text = "";

    /// <summary>The template must go through the property, not the field behind it.</summary>
    public string Text
    {
        get => text;
        set { text = value; TextSets++; }
    }

    public int TextSets { get; private set; }

    public int FontSize { get; set; }

    public string? IconSprite { get; set; }
}

public sealed class TplClicker : Component
{
    public List<Action> Click { get; } = [];

    public event Action<bool>? Pressed;

    public void Tap()
    {
        foreach (var a in Click) a();
    }

    public void Press(bool down) => Pressed?.Invoke(down);
}

public sealed class TplFrame : Component
{
    // Set only by templates, as game frames do.
#pragma warning disable CS0649
    private TplText? lbTitle;
#pragma warning restore CS0649
    private Node[] rows = [];

    public TplMode mode;
    public Vector3 offset;
    public TplHue tint;
    public bool haveBackCollider = true;
    public float speed;
    public List<TplText> items = [];
    public TplClicker? okButton;

    public TplText? Title => lbTitle;

    public Node[] Rows => rows;

    public List<string> Calls { get; } = [];

    /// <summary>What the creation callback saw: fields must be wired before it runs.</summary>
    public string SeenAtCreate { get; private set; } = "";

    protected internal override void OnCreate() =>
        SeenAtCreate = $"{lbTitle?.Text}|{rows.Length}|{items.Count}|{okButton is not null}";

    private void sm_ok_click() => Calls.Add("ok");

    public void OnPress(bool down) => Calls.Add(down ? "down" : "up");

    public void OnAnyPress() => Calls.Add("any");
}

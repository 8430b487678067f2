using System.Globalization;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Screen;

/// <summary>The gift effects between seats (eff obj: effect object).</summary>
public class uiEffObj : Component
{
    public uiUserEff?[] userArr = new uiUserEff?[4];

    public static uiEffObj? self;

    protected override void OnFirstFrame()
    {
        self ??= this;
        foreach (var u in userArr) u?.Hide();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    /// <summary>The floating value's text: "+" and the value for a gain, the value with its sign for a loss, none for 0.</summary>
    public static string? ValueText(int val) => val switch
    {
        > 0 => "+" + val.ToString(CultureInfo.InvariantCulture),
        < 0 => val.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    public void ShowEff(int use_idx, int rec_idx, int itemid, int val)
    {
        if (use_idx is < 0 or > 3 || rec_idx is < 0 or > 3) return;
        var sender = userArr[use_idx];
        var receiver = userArr[rec_idx];
        if (sender is null || receiver?.transRec is null) return;
        var label = ValueText(val) is { } text && receiver.piaofen is { } l ? l : null;
        if (label is not null) label.Text = ValueText(val)!;
        sender.Play(receiver.transRec, itemid, label);
    }
}

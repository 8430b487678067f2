using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>One VIP level card: its badge, its name and what it brings, one line per "|".</summary>
public class VipItem : Component
{
    /// <summary>The highest level with a badge of its own; a level above it wears that one.</summary>
    public const int HighestBadge = 5;

    public void ShowItem(Vip vip)
    {
        Node.SetActive(true);
        if (Node.Find("badge")?.GetComponent<Sprite>() is { } badge)
        {
            badge.SpriteName = BadgeSprite(vip.VipLevel);
        }

        if (Node.Find("title")?.GetComponent<Label>() is { } title)
        {
            title.Text = vip.VipName;
        }

        if (Node.Find("body")?.GetComponent<Label>() is { } body)
        {
            body.Text = vip.Desc.Replace("|", "\n", StringComparison.Ordinal);
        }
    }

    public static string BadgeSprite(int level) =>
        "vip_card_" + Math.Clamp(level, 1, HighestBadge).ToString(CultureInfo.InvariantCulture);
}

using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>One VIP level card: its name and what it brings, one line per "|".</summary>
public class VipItem : Component
{
    public void ShowItem(Vip vip)
    {
        Node.SetActive(true);
        if (Node.Find("title")?.GetComponent<Label>() is { } title)
        {
            title.Text = vip.VipName;
        }

        if (Node.Find("body")?.GetComponent<Label>() is { } body)
        {
            body.Text = vip.Desc.Replace("|", "\n", StringComparison.Ordinal);
        }
    }
}

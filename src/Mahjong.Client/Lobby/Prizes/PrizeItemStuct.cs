using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Prizes;

/// <summary>One queued prize popup ("prize item struct"): title, picture and description.</summary>
public sealed class PrizeItemStuct
{
    public string title = "";
    public Picture? Txt;
    public string desc = "";
}

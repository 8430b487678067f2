namespace Mahjong.Client.Lobby.LuckyDraw;

/// <summary>The lucky draw's answer: ret 0 win, 1 no win, 2 refused; value and type say what was won.</summary>
public sealed class CaishenJsonObj
{
    public int ret { get; set; } = -1;
    public int value { get; set; }
    public string type { get; set; } = "";
    public string result { get; set; } = "";
    public string msg { get; set; } = "";
}

/// <summary>The outcome of a draw: 1 win, 2 no win, 3 refused or not sent, 4 unreadable.</summary>
public delegate void EventCaishenCallback(int ret, string desc);

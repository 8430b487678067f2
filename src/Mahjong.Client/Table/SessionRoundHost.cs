using System.Reflection;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Screen;

namespace Mahjong.Client.Table;

/// <summary>
/// The round controller's desk in the real game: seats, milestones and sends go to the session hub, its events come
/// back to the controller, and table messages reach the table protocol. The hall's boxes are reached through
/// <see cref="Shell"/>, which the application shell fills in.
/// </summary>
public sealed class SessionRoundHost : IRoundHost
{
    private const int Seats = 4;

    /// <summary>The hall's boxes and offers, set by the application shell; absent ones do nothing.</summary>
    public static class Shell
    {
        public static Action? HideWaitBox { get; set; }
        public static Action? LeaveGame { get; set; }
        public static Action<string, Action>? ShowGirlTips { get; set; }
        public static Action<string, float>? ShowTips { get; set; }
        public static Action? ShowPayOne { get; set; }
        public static Action? RefreshChests { get; set; }
        public static Action? ShowInsertAd { get; set; }
    }

    /// <summary>Binds a controller to the session: its table messages and its desk events.</summary>
    public static SessionRoundHost Attach(GameRun run)
    {
        var host = new SessionRoundHost();
        var msg = run.Connect(host);
        // Both stay subscribed for the life of the table scene; leaving a room only hides the table.
        MessageLogic.event_MessageArrivaled += msg.DealGameMsg;
        MessageLogic.event_Desk += run.MessageLogic_event_Desk;
        MessageLogic.event_DecodeMsg_2_11 += (ret, opt, room, desc) => run.MessageLogic_event_DecodeMsg_2_11(ret, opt, room.roomIndex, desc);
        MessageLogic.event_DeskPlayerChangeInfo += (p, type) => run.MessageLogic_event_DeskPlayerChangeInfo(p.PlayerIndex, type);
        MessageLogic.event_DecodeMsg_2_75 += run.MessageLogic_event_DecodeMsg_2_75;
        MessageLogic.event_Socket_Close += reason =>
        {
            if (reason == DroppedInGame)
                run.ConnectionLost();
        };
        return host;
    }

    // The reason the session gives for a connection lost while the player was at a table.
    private const int DroppedInGame = 2;

    private static Player? Me => Desk.Players[0];

    private static Player? AtSite(byte site) =>
        Desk.GetPlayerIndexBySiteId(site) is var i && i < Seats ? Desk.Players[i] : null;

    public byte GetPlayerIndexBySiteId(byte siteid) => Desk.GetPlayerIndexBySiteId(siteid);
    public byte GetMySiteID() => Desk.GetMySiteID();
    public string GetNick(int playerIndex) => playerIndex is >= 0 and < Seats ? Desk.Players[playerIndex]?.Nick ?? "" : "";
    public void InitMessageHead(MessageData msg, int cmd, int scmd) => MessageLogic.InitMessageHead(msg, (ushort)cmd, (ushort)scmd);
    public int SendMessage(MessageData msg) => MessageLogic.SendMessage(msg);
    public int OnGameOver() => MessageLogic.OnGameOver();
    public void ShowGameOper(int mode) => uiMainOper.Self?.ShowGameOper(mode);
    public ITableTexts Texts { get; } = new CnTexts();
    public void OnGameStart() => MessageLogic.OnGameStart();
    public void OnGameSuanFen() => MessageLogic.OnGameSuanFen();
    public void OnSuanFenOver() => MessageLogic.OnSuanFenOver();
    public void OnGameOver_NoTick() => MessageLogic.OnGameOver_NoTick();
    public bool IsReConnect => Me?.IsReConnect == true;
    public bool IsInSuanFen => MessageLogic.IsInSuanFen;
    public int DeskType => Desk.DeskType;
    public string DeskPwd => Desk.DeskPwd.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public int MyDeskId => Me?.Deskid ?? 0;
    public bool IsDeskOwner => Desk.CreatedHere;
    public int SuanFenOverSend3_1 => MessageLogic.SuanFenOverSend3_1;

    public void SetPlayerState(byte playerIndex, byte state)
    {
        if (playerIndex < Seats && Desk.Players[playerIndex] is { } p)
            p.State = state;
    }

    public int JiabeiNum(byte siteId) => AtSite(siteId)?.JiabeiNum ?? 1;
    public int JinYan(byte siteId) => AtSite(siteId)?.JinYan ?? 0;
    public int IndexOfUser(int userId) => Desk.GetPlayerByID(userId) is { PlayerIndex: < Seats } p ? p.PlayerIndex : -1;
    public string? NickOfUser(int userId) => Desk.GetPlayerByID(userId)?.Nick;
    public long MyCoins => Me?.m_Coin0 ?? 0;

    public (long limitMin, int coinKind)? CurrentRoomLimit =>
        Room.GetCurrRoomType() is { } room && room.CoinType >= 0 && room.CoinType < room.LimitCoin.Count
            ? (room.LimitCoin[room.CoinType].limitMin, room.CoinType)
            : null;

    public void HideWaitBox() => Shell.HideWaitBox?.Invoke();
    public void LeaveGame() => Shell.LeaveGame?.Invoke();
    public void ShowGirlTips(string text, Action onHidden) => Shell.ShowGirlTips?.Invoke(text, onHidden);
    public void ShowTips(string text, float seconds) => Shell.ShowTips?.Invoke(text, seconds);

    public string HallText(string field) =>
        typeof(ConstChinese).GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(ConstString.Constring) as string ?? "";

    public void ShowPayOne() => Shell.ShowPayOne?.Invoke();
    public void RefreshChests() => Shell.RefreshChests?.Invoke();
    public void ShowInsertAd() => Shell.ShowInsertAd?.Invoke();

    /// <summary>The table's texts, read from the shipped string table by field name.</summary>
    private sealed class CnTexts : ITableTexts
    {
        public string this[string field] =>
            typeof(CNString).GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(GameString.cnString) as string ?? "";
    }
}

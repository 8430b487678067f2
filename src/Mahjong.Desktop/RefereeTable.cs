using Mahjong.Client.Net;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.LocalServer.Hand;

namespace Mahjong.Desktop;

/// <summary>
/// A table played in this process against the local server's referee: the referee's messages reach the table
/// protocol as received frames, and what the table sends goes back to the referee. Messages wait in two queues and
/// move on <see cref="Pump"/>, so neither side is re-entered from inside its own call.
/// </summary>
public sealed class RefereeTable : IHandHost, IRoundHost
{
    private readonly Queue<(byte main, byte sub, byte[] payload)> toClient = new();
    private readonly Queue<(byte sub, byte[] payload)> toServer = new();
    private readonly byte[] states = new byte[4];
    private readonly bool keepHistory;

    /// <param name="keepHistory">False for a table that plays for hours: it then only counts its hands.</param>
    public RefereeTable(GameRun run, TimeProvider time, HandOptions options, byte mySeat = 0, bool keepHistory = true)
    {
        this.keepHistory = keepHistory;
        Run = run;
        MySeat = mySeat;
        Desk = new HandDesk(this, time, options);
        Msg = run.Connect(this);
        for (var seat = 0; seat < 4; seat++)
            Desk.Seat(seat, 1000 + seat, isBot: seat != mySeat);
    }

    public GameRun Run { get; }

    public GameMsg Msg { get; }

    public HandDesk Desk { get; }

    /// <summary>The server seat of the local player.</summary>
    public byte MySeat { get; }

    /// <summary>Every message the table sent, as (sub command, payload), when it keeps its history.</summary>
    public List<(byte sub, byte[] payload)> Sent { get; } = [];

    /// <summary>Every message the table received, as (main, sub, payload), when it keeps its history.</summary>
    public List<(byte main, byte sub, byte[] payload)> Received { get; } = [];

    /// <summary>Hands played to their end at this desk (empty without history).</summary>
    public List<HandResult> Results { get; } = [];

    /// <summary>How many hands were played to their end, history or not.</summary>
    public int HandsPlayed { get; private set; }

    /// <summary>Set when the own seat should ignore the referee's messages (a cut connection).</summary>
    public bool Cut { get; set; }

    /// <summary>Lets the referee's clock act, then delivers both queues until they are empty.</summary>
    public void Pump()
    {
        Desk.Tick();
        while (toClient.Count > 0 || toServer.Count > 0)
        {
            while (toServer.TryDequeue(out var m))
                Desk.Receive(MySeat, m.sub, m.payload);
            while (toClient.TryDequeue(out var m))
            {
                if (Cut)
                    continue;
                if (keepHistory) Received.Add(m);
                Msg.DealGameMsg(new MessageData(m.main, m.sub, m.payload));
            }
        }
    }

    /// <summary>Drops messages queued for the table, as a lost connection would.</summary>
    public void DropPending() => toClient.Clear();

    // The referee's side.
    void IHandHost.Send(int seat, byte main, byte sub, byte[] payload)
    {
        if (seat == MySeat)
            toClient.Enqueue((main, sub, payload));
    }

    long IHandHost.Balance(int seat) => 1_000_000;

    void IHandHost.HandOver(HandResult result)
    {
        HandsPlayed++;
        if (keepHistory) Results.Add(result);
        Mahjong.Engine.Core.Log.Info(result.IsDrawn ? "RefereeTable: drawn hand" : $"RefereeTable: seat {result.Winner} won");
    }

    void IHandHost.PlayerState(int seat, byte state) => states[seat] = state;

    // The table's side.
    public byte GetPlayerIndexBySiteId(byte siteid) => siteid > 3 ? (byte)255 : (byte)((siteid - MySeat) & 3);

    public byte GetMySiteID() => MySeat;

    public string GetNick(int playerIndex) => "玩家" + (playerIndex + 1);

    public void InitMessageHead(MessageData msg, int cmd, int scmd) => msg.InitMessageHead((ushort)cmd, (ushort)scmd, 1024, 1000 + MySeat, 1);

    public int SendMessage(MessageData msg)
    {
        if (msg.MessageCmd != TableMessage.Main)
            return 0;
        var payload = msg.MessageValue.AsSpan(0, msg.MessageSize).ToArray();
        if (keepHistory) Sent.Add(((byte)msg.MessageSCmd, payload));
        if (!Cut)
            toServer.Enqueue(((byte)msg.MessageSCmd, payload));
        return 0;
    }

    public int OnGameOver() => 0;

    public void ShowGameOper(int mode) { }

    public ITableTexts Texts { get; } = new NoTexts();

    public void OnGameStart() { }

    public void OnGameSuanFen() { }

    public void OnSuanFenOver() { }

    public void OnGameOver_NoTick() { }

    public bool IsReConnect { get; set; }

    public bool IsInSuanFen => false;

    public int DeskType => 0;

    public string DeskPwd => "";

    public int MyDeskId => 0;

    public bool IsDeskOwner => false;

    public int SuanFenOverSend3_1 => 0;

    public void SetPlayerState(byte playerIndex, byte state) { }

    public int JiabeiNum(byte siteId) => 1;

    public int JinYan(byte siteId) => 0;

    public int IndexOfUser(int userId) => userId is >= 1000 and < 1004 ? GetPlayerIndexBySiteId((byte)(userId - 1000)) : -1;

    public string? NickOfUser(int userId) => IndexOfUser(userId) is >= 0 and var i ? GetNick(i) : null;

    public long MyCoins => 1_000_000;

    public (long limitMin, int coinKind)? CurrentRoomLimit => null;

    public void HideWaitBox() { }

    public void LeaveGame() { }

    public void ShowGirlTips(string text, Action onHidden) { }

    public void ShowTips(string text, float seconds) { }

    public string HallText(string field) => field;

    public void ShowPayOne() { }

    public void RefreshChests() { }

    public void ShowInsertAd() { }

    private sealed class NoTexts : ITableTexts
    {
        public string this[string field] => "";
    }
}

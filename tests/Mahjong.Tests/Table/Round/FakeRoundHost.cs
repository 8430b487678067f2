/*
 * Gives a table under test the surroundings it asks for, with no server, hall or screen behind
 * them. A test sets the plain properties, such as desk type, coins or room limit, before driving
 * the table, and the table reads them back through the interface. What the table does in return
 * lands in two lists in call order: outgoing messages in Sent, and notices and screen requests as
 * short strings in Calls. Tests compare those strings literally, so changing a wording here breaks
 * their expectations.
 */
using Mahjong.Client.Net;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;

namespace Mahjong.Tests.Table.Round;

/// <summary>A desk where the local player sits on seat 2; it writes down what the table sends and asks for.</summary>
internal sealed class FakeRoundHost : IRoundHost
{
    public const byte MySeat = 2;
    public readonly List<string> Calls = [];
    public readonly List<(int sub, byte[] payload)> Sent = [];

    /// <summary>
    /// Turns a seat into an index counted from the local player, who is 0: seat 3 gives 1, seat 0
    /// gives (0 - 2) &amp; 3 = 2, seat 1 gives 3. Seats above 3 give 255.
    /// </summary>
    public byte GetPlayerIndexBySiteId(byte siteid) => siteid > 3 ? (byte)255 : (byte)((siteid - MySeat) & 3);
    public byte GetMySiteID() => MySeat;
    public string GetNick(int playerIndex) => "n" + playerIndex;
    public void InitMessageHead(MessageData msg, int cmd, int scmd) => msg.InitMessageHead((ushort)cmd, (ushort)scmd, 1024, 7, 8);

    public int SendMessage(MessageData msg)
    {
        // Copies only the first MessageSize bytes, so the record holds no unused buffer space and
        // later writes to the message cannot alter it.
        Sent.Add((msg.MessageSCmd, msg.MessageValue.AsSpan(0, msg.MessageSize).ToArray()));
        return 0;
    }

    /// <summary>The payloads sent with one sub command, in order.</summary>
    public List<byte[]> SentOf(int sub) => Sent.Where(s => s.sub == sub).Select(s => s.payload).ToList();

    public int OnGameOver() => 0;
    public void ShowGameOper(int mode) => Calls.Add("panel " + mode);
    public ITableTexts Texts { get; } = new NoTexts();
    public void OnGameStart() => Calls.Add("start");
    public void OnGameSuanFen() => Calls.Add("settlement");
    public void OnSuanFenOver() => Calls.Add("settlement over");
    public void OnGameOver_NoTick() => Calls.Add("game over");
    public bool IsReConnect { get; set; }
    public bool IsInSuanFen { get; set; }
    public int DeskType { get; set; }
    public string DeskPwd { get; set; } = "";
    public int MyDeskId { get; set; }
    public bool IsDeskOwner { get; set; }
    public int SuanFenOverSend3_1 { get; set; }
    public void SetPlayerState(byte playerIndex, byte state) => Calls.Add($"state {playerIndex} {state}");
    public int JiabeiNum(byte siteId) => siteId + 1;
    public int JinYan(byte siteId) => siteId == MySeat ? 1 : 0;
    /// <summary>
    /// Users 100 to 103 sit on seats 0 to 3, so user 101 is on seat 1 and gets index 3; other ids
    /// give -1.
    /// </summary>
    public int IndexOfUser(int userId) => userId is >= 100 and < 104 ? GetPlayerIndexBySiteId((byte)(userId - 100)) : -1;
    public string? NickOfUser(int userId) => "u" + userId;
    public long MyCoins { get; set; } = 500;
    public (long limitMin, int coinKind)? CurrentRoomLimit { get; set; }
    public void HideWaitBox() { }
    public void LeaveGame() => Calls.Add("leave");
    public void ShowGirlTips(string text, Action onHidden) => Calls.Add("girl " + text);
    public void ShowTips(string text, float seconds) => Calls.Add($"tips {text} {seconds}");
    /// <summary>
    /// Echoes the field name, so a test can tell which text was asked for; only the desk tip has a
    /// placeholder to fill.
    /// </summary>
    public string HallText(string field) => field == "strCreateDeskTip" ? "desk {0}" : field;
    public void ShowPayOne() => Calls.Add("pay one");
    public void RefreshChests() => Calls.Add("chests");
    public void ShowInsertAd() => Calls.Add("ad");

    private sealed class NoTexts : ITableTexts
    {
        public string this[string field] => "";
    }
}

/*
 * Surrounds the table protocol with two test doubles. SeatTwoSession translates seat ids, stamps
 * outgoing messages and keeps them, while RecordingRun turns each controller call into one line of
 * text. Seats are already local indexes when they reach the controller, so the recorded lines show
 * the result of the session's translation. Tests compare those lines as strings, which makes the
 * formats here part of the expected values.
 */
using Mahjong.Client.Net;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Tests.Rules;

/// <summary>A full desk where the local player sits on seat 2; one seat can be left empty.</summary>
internal sealed class SeatTwoSession : ITableSession
{
    public const byte MySeat = 2;
    public int EmptySeat = -1;
    /// <summary>
    /// Any value but 0 makes the protocol stop after OnGameOver, so no panel call follows.
    /// </summary>
    public int GameOverResult;
    public readonly List<string> Calls = [];
    public readonly List<MessageData> Sent = [];

    /// <summary>
    /// Local indexes count from the own seat and wrap by the mask: seat 3 gives 1, and seat 1 gives
    /// -1 &amp; 3 = 3. The result 255 means nobody sits there. EmptySeat starts at -1, which no
    /// byte equals, so all four seats are taken by default.
    /// </summary>
    public byte GetPlayerIndexBySiteId(byte siteid) =>
        siteid > 3 || siteid == EmptySeat ? (byte)255 : (byte)((siteid - MySeat) & 3);

    public byte GetMySiteID() => MySeat;
    public string GetNick(int playerIndex) => "n" + playerIndex;
    /// <summary>
    /// The user id 77 and token 88 are fixed marks; finding them in a sent message shows that its
    /// head was filled in through the session.
    /// </summary>
    public void InitMessageHead(MessageData msg, int cmd, int scmd) => msg.InitMessageHead((ushort)cmd, (ushort)scmd, 1024, 77, 88);

    public int SendMessage(MessageData msg)
    {
        // Keeps the message object itself, so a test can read its head and payload after the send.
        Sent.Add(msg);
        return 0;
    }

    public int OnGameOver()
    {
        Calls.Add("game over");
        return GameOverResult;
    }

    public void ShowGameOper(int mode) => Calls.Add("panel " + mode);
    public ITableTexts Texts { get; } = new FieldNames();
}

/// <summary>A round controller that writes down each call the protocol makes.</summary>
internal sealed class RecordingRun : GameRun
{
    public readonly List<string> Calls = [];

    private static string J<T>(IEnumerable<T> items) => string.Join(' ', items);
    /// <summary>
    /// An empty list still leaves its place between the bars, so "[11|||]" shows that the other
    /// three seats hold nothing.
    /// </summary>
    private static string L(List<byte>[] lists) => "[" + string.Join('|', lists.Select(J)) + "]";

    /// <summary>
    /// None of these overrides calls its base method, so a recorded call has no effect beyond its
    /// line. Desk state seen by a test was changed elsewhere.
    /// </summary>
    public override void G_PlayerReady(byte playerindex, byte state) => Calls.Add($"ready {playerindex} {state}");
    public override void G_SetCaifu(int caifu, int zhuozidijin) => Calls.Add($"stakes {caifu} {zhuozidijin}");
    public override void G_Begin(byte zhuangIdx, byte[] saizi, List<byte> paiArr) =>
        Calls.Add($"begin {zhuangIdx} dice {J(saizi)} tiles {J(paiArr)}");
    public override void showBaopaiAni(byte[] bp, int type) => Calls.Add($"wilds {type} {J(bp)}");
    public override void G_Qipai(byte playerIndex, PaiOper oper, byte pai, int leftnum) =>
        Calls.Add($"draw {playerIndex} {(int)oper} {pai} {leftnum}");
    public override void G_Oper(byte playerIndex, PaiOper oper, byte pai, byte hold) =>
        Calls.Add($"oper {playerIndex} {(int)oper} {pai} {hold}");
    public override void G_SetLeftPai(List<byte>[] PlayerHandpai, List<byte>[] PlayeragangPai, List<byte> DeskPai, byte[] lastpai) =>
        Calls.Add($"reveal hands {L(PlayerHandpai)} kongs {L(PlayeragangPai)} wall [{J(DeskPai)}] last [{J(lastpai)}]");
    public override void G_Hupai(GameHuRet ret) =>
        Calls.Add($"own win {ret.userNames[0]} {string.Join('|', ret.huname)} fan {ret.winfan} score {ret.defen}");

    public override void G_Suanfen(SuanfenRet sf)
    {
        // A drawn hand is written as one word and returns early, because its message can end
        // before any winner or seat data.
        if (sf.isHuangzhuang)
        {
            Calls.Add("drawn");
            return;
        }
        // Seats are listed by local index as nick, pattern, score, opened and ready. A nick that
        // was not set prints as nothing, giving ":0:0:0:0".
        var seats = Enumerable.Range(0, 4)
            .Select(i => $"{sf.userNames[i]}:{sf.paixing[i]}:{sf.defenlong[i]}:{sf.kaikou[i]}:{sf.ting[i]}");
        Calls.Add($"win {sf.WinnerIndex} bao {sf.baohuIndex} from {sf.dianPaoSite} stakes {sf.difen}x{sf.caifu} " +
            $"name {sf.huname} seats [{string.Join('|', seats)}]");
    }

    public override void G_ReConnect(byte[] hands, List<byte> mypai, byte leftNum, byte zhuangidx, byte[] saizi, int caifu,
        int dijin, List<byte[]> dachuArr, byte[] tingP, byte waitfor, byte lastPai) =>
        Calls.Add($"reconnect hands {J(hands)} mine {J(mypai)} left {leftNum} dealer {zhuangidx} dice {J(saizi)} " +
            $"stakes {caifu}x{dijin} history {string.Join(';', dachuArr.Select(r => string.Join('.', r)))} " +
            $"ting {J(tingP)} wait {waitfor} last {lastPai}");
}

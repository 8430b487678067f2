using Mahjong.Client.Net;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Protocol;

public sealed partial class GameMsg
{
    /// <summary>Ready state of one seat.</summary>
    public void DealMsg_4_1(MessageData msg)
    {
        var site = msg.ReadByte();
        var state = msg.ReadByte();
        if (TrySeat(nameof(DealMsg_4_1), site, out var index))
            run.G_PlayerReady(index, state);
    }

    /// <summary>The local hand dealt; a deal addressed to another seat is dropped.</summary>
    public void DealMsg_4_10(MessageData msg)
    {
        var site = msg.ReadByte();
        var dealer = msg.ReadByte();
        var saizi = ReadBlock(msg, 4);
        msg.ReadByte();
        var n = msg.ReadByte();
        var tiles = ReadTiles(msg, n);
        const string reader = nameof(DealMsg_4_10);
        if (!TrySeat(reader, site, out var index) || index != 0)
            return;
        if (TrySeat(reader, dealer, out var dealerIndex) && TilesFit(reader, tiles))
            run.G_Begin(dealerIndex, saizi, tiles);
    }

    /// <summary>The wild tiles; zero bytes are empty places.</summary>
    public void DealMsg_4_11(MessageData msg)
    {
        var type = msg.ReadByte();
        msg.ReadByte();
        var bp = ReadBlock(msg, 4);
        if (TilesFit(nameof(DealMsg_4_11), bp))
            run.showBaopaiAni(bp, type);
    }

    /// <summary>Stakes of the hand.</summary>
    public void DealMsg_4_12(MessageData msg)
    {
        var caifu = msg.ReadInt32();
        var zhuozidijin = msg.ReadInt32();
        msg.ReadInt32();
        msg.ReadInt32();
        run.G_SetCaifu(caifu, zhuozidijin);
    }

    /// <summary>One draw of one seat.</summary>
    public void DealMsg_4_20(MessageData msg)
    {
        var site = msg.ReadByte();
        var oper = (PaiOper)msg.ReadInt32();
        var pai = msg.ReadByte();
        var leftnum = msg.ReadInt32();
        const string reader = nameof(DealMsg_4_20);
        if (TrySeat(reader, site, out var index) && TilesFit(reader, [pai]))
            run.G_Qipai(index, oper, pai, leftnum);
    }

    /// <summary>One operation of one seat, the echo of the local player's own included.</summary>
    public void DealMsg_4_21(MessageData msg)
    {
        var site = msg.ReadByte();
        var oper = (PaiOper)msg.ReadByte();
        var pai = msg.ReadByte();
        var hold = msg.ReadByte();
        const string reader = nameof(DealMsg_4_21);
        if (TrySeat(reader, site, out var index) && OperationFits(reader, oper, pai))
            run.G_Oper(index, oper, pai, hold);
    }

    /// <summary>The server's answer to the local win check; answers for other seats are ignored.</summary>
    public void DealMsg_4_22(MessageData msg)
    {
        var site = msg.ReadByte();
        var ret = msg.ReadByte();
        var hutype0 = msg.ReadInt64();
        var hutype1 = msg.ReadInt64();
        var hutype2 = msg.ReadInt64();
        if (TrySeat(nameof(DealMsg_4_22), site, out var index) && index == 0)
            run.mjHelper.AskHuCallBack(ret, hutype0, hutype1, hutype2);
    }

    /// <summary>The command that follows a settlement.</summary>
    public void DealMsg_4_100(MessageData msg)
    {
        var cmd = msg.ReadByte();
        run.currDeskData.rec4_100Cmd = cmd;
        // When the player can no longer afford the room the session has already left desk and room.
        if (cmd == AfterSettlementCmd.GameOver && session.OnGameOver() == 0)
            session.ShowGameOper(BetweenHandsMode.GameOver);
    }
}

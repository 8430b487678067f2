using Mahjong.Client.Net;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Protocol;

public sealed partial class GameMsg
{
    private const byte ReadyState = 20;
    private const byte NotReadyState = 10;

    /// <summary>Ready (20) or not ready (10).</summary>
    public void SendMsg_4_1(bool isReady) => Send(TableSub.Ready, isReady ? ReadyState : NotReadyState);

    /// <summary>The deal has been shown to its last tile.</summary>
    public void SendMsg_4_10() => Send(TableSub.Deal, session.GetMySiteID());

    /// <summary>The four tiles have been set aside from the wall.</summary>
    public void SendMsg_4_11() => Send(TableSub.Wilds, session.GetMySiteID());

    /// <summary>The local player's choice: own seat, operation, tile, type.</summary>
    public void SendMsg_4_21(PaiOper oper, byte pai, byte type) =>
        Send(TableSub.Operation, session.GetMySiteID(), (byte)oper, pai, type);

    /// <summary>Asks the server whether the win just offered stands.</summary>
    public void SendMsg_4_22() => Send(TableSub.WinCheck, session.GetMySiteID(), 0);

    /// <summary>The settlement display has ended.</summary>
    public void SendMsg_4_100() => Send(TableSub.AfterSettlement, AfterSettlementCmd.AwaitDisplayEnd);

    private void Send(int sub, params byte[] payload)
    {
        var msg = new MessageData();
        session.InitMessageHead(msg, TableSub.Main, sub);
        foreach (var b in payload)
            msg.WriteDate(b);
        session.SendMessage(msg);
    }
}

/*
 * Decodes the snapshot sent on reconnecting and passes it to run.G_ReConnect in one call.
 * Everything is read in wire order and checked first, so one bad seat, tile or operation drops the
 * whole snapshot.
 */
using Mahjong.Client.Net;
using Mahjong.Client.Table.Rules;

namespace Mahjong.Client.Table.Protocol;

public sealed partial class GameMsg
{
    private const int HistoryRecordSize = 4;

    /// <summary>Reconnect snapshot: hand sizes, the local tiles, the history, the wait, stakes and ready seats.</summary>
    public void DealMsg_4_60(MessageData msg)
    {
        const string reader = nameof(DealMsg_4_60);
        msg.ReadByte();
        var handsBySite = ReadBlock(msg, Seats);
        var mySite = session.GetMySiteID();
        // The hand's length is looked up by server seat, as the sizes are not yet reordered; a
        // seat number out of range reads a hand of 0.
        var mypai = ReadGroups(msg, mySite < Seats ? handsBySite[mySite] : 0);
        var saizi = ReadBlock(msg, 4);
        var n = msg.ReadByte();
        var history = new List<byte[]>();
        while (history.Count < n && Remaining(msg) >= HistoryRecordSize)
            history.Add(ReadBlock(msg, HistoryRecordSize));
        var waitfor = msg.ReadByte();
        var leftNum = msg.ReadByte();
        var dealer = msg.ReadByte();
        var caifu = msg.ReadInt32();
        var dijin = msg.ReadInt32();
        var tingBySite = ReadBlock(msg, Seats);
        var lastPai = msg.ReadByte();

        // Append yields a new sequence, so lastPai is checked along with the hand but not added to
        // mypai.
        if (!TrySeat(reader, dealer, out var dealerIndex) || !TilesFit(reader, mypai.Append(lastPai)))
            return;
        var hands = new byte[Seats];
        var tingP = new byte[Seats];
        for (var s = 0; s < Seats; s++)
        {
            if (!TrySeat(reader, (byte)s, out var index))
                return;
            // Reorders from server seat to local index: if the local player sits at server seat 2,
            // handsBySite[2] lands in hands[0].
            hands[index] = handsBySite[s];
            tingP[index] = tingBySite[s];
        }
        foreach (var record in history)
        {
            // Records of code 0 stand for tiles already part of an earlier meld.
            var oper = (PaiOper)record[0];
            // The seat is only checked and its local index discarded, so history records keep
            // server seats, unlike hands and tingP. OPER_FAPAI records skip the seat check.
            if ((oper != PaiOper.OPER_FAPAI && !TrySeat(reader, record[1], out _)) || !OperationFits(reader, oper, record[2]))
                return;
        }
        run.G_ReConnect(hands, mypai, leftNum, dealerIndex, saizi, caifu, dijin, history, tingP, waitfor, lastPai);
    }
}

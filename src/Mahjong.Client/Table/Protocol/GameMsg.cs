using Mahjong.Client.Net;
using Mahjong.Client.Table.Rules;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Protocol;

/// <summary>Reader and writer of the table messages: it turns server seats into local ones and calls the controller.</summary>
/// <remarks>Every reader reads the whole payload first and checks it; a message naming an empty seat, a count that
/// the per-seat arrays cannot hold or a tile code outside the count arrays is logged and dropped untouched.</remarks>
public sealed partial class GameMsg
{
    private const byte NoSeat = 255;
    private const int Seats = 4;

    private readonly GameRun run;
    private readonly ITableSession session;

    /// <summary>The first protocol object made; later ones do not replace it.</summary>
    public static GameMsg? Self { get; private set; }

    public GameMsg(GameRun run, ITableSession session)
    {
        this.run = run;
        this.session = session;
        Self ??= this;
    }

    /// <summary>Routes a received message of the table's main command by its sub command; others are ignored.</summary>
    public void DealGameMsg(MessageData msg)
    {
        if (msg.MessageCmd != TableSub.Main)
            return;
        switch (msg.MessageSCmd)
        {
            case TableSub.Ready: DealMsg_4_1(msg); break;
            case TableSub.Deal: DealMsg_4_10(msg); break;
            case TableSub.Wilds: DealMsg_4_11(msg); break;
            case TableSub.Stakes: DealMsg_4_12(msg); break;
            case TableSub.Draw: DealMsg_4_20(msg); break;
            case TableSub.Operation: DealMsg_4_21(msg); break;
            case TableSub.WinCheck: DealMsg_4_22(msg); break;
            case TableSub.Reveal: DealMsg_4_49(msg); break;
            case TableSub.Settlement: DealMsg_4_50(msg); break;
            case TableSub.Snapshot: DealMsg_4_60(msg); break;
            case TableSub.AfterSettlement: DealMsg_4_100(msg); break;
                // The own-win record has a reader but is deliberately not routed: the settlement carries the win.
        }
    }

    private static void Drop(string reader, string why) => Log.Warning($"GameMsg.{reader}: dropped, {why}");

    // Local index of a seat, or false (logged) when nobody sits there.
    private bool TrySeat(string reader, byte site, out byte index)
    {
        index = session.GetPlayerIndexBySiteId(site);
        if (index < Seats)
            return true;
        Drop(reader, $"no player on seat {site}");
        return false;
    }

    private static bool TilesFit(string reader, IEnumerable<byte> tiles)
    {
        foreach (var t in tiles)
        {
            if (!TileSet.Fits(t))
            {
                Drop(reader, $"tile code {t}");
                return false;
            }
        }
        return true;
    }

    // A chow's tile is the lowest of its run, so the two above it must fit as well.
    private static bool OperationFits(string reader, PaiOper oper, byte tile) =>
        TilesFit(reader, TileSet.IsChow(oper) || oper == PaiOper.OPER_CHITING ? [tile, (byte)(tile + 2)] : [tile]);

    private static bool CountFits(string reader, string what, int count)
    {
        if (count <= Seats)
            return true;
        Drop(reader, $"{count} {what} for {Seats} seats");
        return false;
    }

    private static byte[] ReadBlock(MessageData msg, int size)
    {
        // A block that does not fit whole is not read and stays zero.
        var block = new byte[size];
        msg.ReadDate(ref block);
        return block;
    }

    private static int Remaining(MessageData msg) => Math.Max(0, msg.MessageSize - msg.ReadIndex);

    // Counted lists stop at the payload's end, so a short message cannot make up tiles.
    private static List<byte> ReadTiles(MessageData msg, int count)
    {
        var tiles = new List<byte>(Math.Min(count, Remaining(msg)));
        while (tiles.Count < count && Remaining(msg) > 0)
            tiles.Add(msg.ReadByte());
        return tiles;
    }

    // (tile, count) groups until the counts reach the total, or until the payload ends.
    private static List<byte> ReadGroups(MessageData msg, int total)
    {
        var tiles = new List<byte>();
        var sum = 0;
        while (sum < total && Remaining(msg) >= 2)
        {
            var tile = msg.ReadByte();
            var count = msg.ReadByte();
            tiles.AddRange(Enumerable.Repeat(tile, count));
            sum += count;
        }
        return tiles;
    }
}

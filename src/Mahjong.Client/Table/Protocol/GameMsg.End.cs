/*
 * Decodes the messages that close a hand: the reveal of all tiles, the settlement and the local
 * player's win record. The reveal and the settlement first read their fields in wire order, then
 * check counts, seats and tiles, and only then hand the result to run, so a rejected message
 * changes nothing there. Seats arrive as server numbers and are turned into local indices, 0 being
 * the local player, before anything is stored by seat.
 */
using Mahjong.Client.Net;

namespace Mahjong.Client.Table.Protocol;

public sealed partial class GameMsg
{
    private const byte DrawnGame = 2;
    /// <summary>
    /// One past the last server seat, 3, so it cannot clash with a real seat.
    /// </summary>
    private const byte NoBaoSeat = 4;

    /// <summary>End-of-hand reveal: every hand, the wall's rest, the concealed kongs and the last draws.</summary>
    public void DealMsg_4_49(MessageData msg)
    {
        const string reader = nameof(DealMsg_4_49);
        var n = msg.ReadByte();
        var hands = new List<(byte site, List<byte> tiles)>();
        // The count comes from the message, so the loop also ends when the data does: a count of
        // 200 with two hands present stops after two.
        for (var i = 0; i < n && Remaining(msg) > 0; i++)
        {
            var site = msg.ReadByte();
            var total = msg.ReadByte();
            hands.Add((site, ReadGroups(msg, total)));
        }
        // The argument is evaluated first, so the length byte is consumed before the tiles it
        // counts.
        var wall = ReadTiles(msg, msg.ReadByte());
        var k = msg.ReadByte();
        var kongs = new List<(byte site, List<byte> tiles)>();
        for (var i = 0; i < k && Remaining(msg) > 0; i++)
        {
            var site = msg.ReadByte();
            kongs.Add((site, ReadTiles(msg, msg.ReadByte())));
        }
        var l = msg.ReadByte();
        var lastDraws = ReadTiles(msg, l);

        // These lists hold one entry per seat, so their declared counts are checked. The wall's
        // count is left out because it counts tiles.
        if (!CountFits(reader, "hands", n) || !CountFits(reader, "kong lists", k) || !CountFits(reader, "last tiles", l))
            return;
        var allTiles = hands.SelectMany(h => h.tiles).Concat(wall).Concat(kongs.SelectMany(h => h.tiles)).Concat(lastDraws);
        if (!TilesFit(reader, allTiles))
            return;
        // The arrays always hold every seat, so an entry for any occupied seat fits whatever the counts.
        var playerHands = NewLists();
        var concealedKongs = NewLists();
        var lastpai = new byte[Seats];
        foreach (var (site, tiles) in hands)
        {
            if (!TrySeat(reader, site, out var index))
                return;
            // A seat without an entry keeps its empty list, and a repeated seat keeps the last
            // entry.
            playerHands[index] = tiles;
        }
        foreach (var (site, tiles) in kongs)
        {
            if (!TrySeat(reader, site, out var index))
                return;
            concealedKongs[index] = tiles;
        }
        for (var j = 0; j < lastDraws.Count; j++)
        {
            // Last draws carry no seat byte; the position in the list is the server seat.
            if (!TrySeat(reader, (byte)j, out var index))
                return;
            lastpai[index] = lastDraws[j];
        }
        run.G_SetLeftPai(playerHands, concealedKongs, wall, lastpai);
    }

    /// <summary>Settlement of the hand: a drawn game, or the win with stakes, masks and every seat's score.</summary>
    public void DealMsg_4_50(MessageData msg)
    {
        const string reader = nameof(DealMsg_4_50);
        var sf = new SuanfenRet(session.Texts);
        // A drawn game carries no winner or scores to use, so the remaining fields are left
        // unread.
        if (msg.ReadByte() == DrawnGame)
        {
            sf.isHuangzhuang = true;
            run.G_Suanfen(sf);
            return;
        }
        // Unused fields are still read, here and below, because each read moves the position to
        // the next field.
        msg.ReadByte();
        var difen = msg.ReadInt32();
        var caifu = msg.ReadInt32();
        msg.ReadInt32();
        ReadBlock(msg, 3);
        var winner = msg.ReadByte();
        var masks = (msg.ReadInt64(), msg.ReadInt64(), msg.ReadInt64());
        var bao = msg.ReadByte();
        var discarder = msg.ReadByte();
        var c = msg.ReadByte();
        var entries = new List<(int paixing, long score, byte kaikou, byte ting)>();
        for (var i = 0; i < c && Remaining(msg) > 0; i++)
        {
            var paixing = msg.ReadInt32();
            var score = msg.ReadInt64();
            msg.ReadInt64();
            // Arguments are evaluated left to right, so kaikou is read before ting.
            entries.Add((paixing, score, msg.ReadByte(), msg.ReadByte()));
        }

        if (!CountFits(reader, "scores", c) || !TrySeat(reader, winner, out var winnerIndex)
            || !TrySeat(reader, discarder, out var discarderIndex))
            return;
        // -1 stands for no such seat, since 0 is the local player.
        var baoIndex = -1;
        if (bao != NoBaoSeat)
        {
            if (!TrySeat(reader, bao, out var b))
                return;
            baoIndex = b;
        }
        // All seats are resolved before sf is filled. Entry i belongs to server seat i, so if
        // server seat 2 is local index 0, seats[2] is 0.
        var seats = new byte[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            if (!TrySeat(reader, (byte)i, out seats[i]))
                return;
        }

        sf.difen = difen;
        sf.caifu = caifu;
        sf.WinnerIndex = winnerIndex;
        sf.SetHutype(masks.Item1, masks.Item2, masks.Item3);
        sf.baohuIndex = baoIndex;
        sf.dianPaoSite = discarderIndex;
        for (var i = 0; i < entries.Count; i++)
        {
            var l = seats[i];
            sf.userNames[l] = session.GetNick(l);
            (sf.paixing[l], sf.defenlong[l], sf.kaikou[l], sf.ting[l]) = entries[i];
        }
        run.G_Suanfen(sf);
    }

    /// <summary>The local player's own win record. Never routed: the settlement carries every win.</summary>
    public void DealMsg_4_48(MessageData msg)
    {
        var site = msg.ReadByte();
        // Another seat's win is dropped here, with the rest of the message unread.
        if (session.GetPlayerIndexBySiteId(site) != 0)
            return;
        var ret = new GameHuRet(session.Texts)
        {
            fangjiandijin = msg.ReadInt32(),
            caifubeilv = msg.ReadInt32(),
        };
        msg.ReadInt32();
        ReadBlock(msg, 3);
        var mask0 = msg.ReadInt64();
        var mask1 = msg.ReadInt64();
        msg.ReadInt64();
        ret.winfan = msg.ReadInt32();
        ret.losecount = msg.ReadByte();
        ReadTiles(msg, ret.losecount);
        ret.userNames[0] = session.GetNick(0);
        // Init multiplies stake, caifubeilv, winfan, losecount and doubling, so those fields must
        // be set first: 10 * 2 * 4 * 3 * 1 gives 240. It does not use the third mask, hence the 0.
        ret.Init(mask0, mask1, 0, run.currDeskData.JiaBeiVal[0]);
        run.G_Hupai(ret);
    }

    private static List<byte>[] NewLists() => [[], [], [], []];
}

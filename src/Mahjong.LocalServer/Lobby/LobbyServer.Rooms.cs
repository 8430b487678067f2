/*
 * Answers the lobby requests about rooms: the room list, one room's details, player counts,
 * entering or leaving a room, and finding a desk by its number. DispatchLobby picks the handler by
 * subcommand and passes unknown ones on to DispatchAccount. The handlers read the configured
 * rooms, the open desks and the account store, and keep a player's place in session.RoomIndex,
 * from which the player counts are taken. They touch shared server state without locking, so they
 * must be called with the server's lock held, as OnGameFrame does.
 */
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>Rooms, entering and leaving them, finding a private desk, and the empty match lists.</summary>
public sealed partial class LobbyServer
{
    private const string TextNoRoom = "没有这个房间";
    private const string TextRoomRefused = "您不满足该房间的进入条件";
    private const string TextNoPrivate = "该房间不能创建包房";
    private const string TextNoDesk = "没有找到该包房，请确认房号";

    private void DispatchLobby(GameSession session, Frame frame)
    {
        PayloadReader r = frame.Reader();
        switch (frame.SubCmd)
        {
            case LobbySub.RoomList:
                SendRoomList(session);
                break;
            case LobbySub.EnterRoom:
                HandleEnterRoom(session, r);
                break;
            case LobbySub.RoomDetail:
                SendRoomDetail(session, r.Int32());
                break;
            case LobbySub.FindDesk:
                HandleFindDesk(session, r.Int32());
                break;
            case LobbySub.PlayerCounts:
                SendPlayerCounts(session);
                break;
            case LobbySub.MatchList:
                // Echoes the first byte of the request, then writes two zero bytes.
                session.Send(MainCmd.Lobby, LobbySub.MatchList, new PayloadWriter().Byte(r.Byte()).Byte(0).Byte(0));
                break;
            case LobbySub.MyApplications:
                session.Send(MainCmd.Lobby, LobbySub.MyApplications, new PayloadWriter().Byte(1).Byte(0));
                break;
            default:
                DispatchAccount(session, frame.SubCmd, r);
                break;
        }
    }

    private RoomDefinition? FindRoom(int index) => Rules.Rooms.FirstOrDefault(room => room.Index == index);

    private void SendRoomList(GameSession session)
    {
        var w = new PayloadWriter().Byte(Rules.Rooms.Count);
        foreach (RoomDefinition room in Rules.Rooms)
        {
            // The coin bounds are long in the room but 32 bits on the wire, so configured values
            // must fit an int.
            w.Int32(room.Index).Byte(1).Byte((byte)CoinKind.Coins).Int32(room.BaseStake).Int32(room.MinLevel)
                .Int32(HumansIn(room)).Int32(0).Byte(room.AllowsPrivate ? 1 : 0).Byte(0).Byte(0)
                .Text(room.Name, 36)
                .Byte(1).Int32((int)room.MinCoins).Int32((int)room.MaxCoins);
        }

        session.Send(MainCmd.Lobby, LobbySub.RoomList, w);
        if (session.ReturningToHand)
        {
            // Cleared before the table is restored, so a later room list request does not restore
            // it again. The list goes out first.
            session.ReturningToHand = false;
            RestoreTable(session);
        }
    }

    private void SendRoomDetail(GameSession session, int index)
    {
        // An unknown index gets no reply at all.
        if (FindRoom(index) is not { } room)
        {
            return;
        }

        session.Send(MainCmd.Lobby, LobbySub.RoomDetail, new PayloadWriter()
            .Int32(room.Index).Byte(Math.Max(1, room.MaxMultiplier)).Zeros(8)
            .Text(room.Description, 128).Text(room.RefusedDescription, 128).Text(room.Rules, 128));
    }

    private void SendPlayerCounts(GameSession session)
    {
        var w = new PayloadWriter().Byte(Rules.Rooms.Count);
        foreach (RoomDefinition room in Rules.Rooms)
        {
            w.Int32(room.Index).Int32(HumansIn(room));
        }

        session.Send(MainCmd.Lobby, LobbySub.PlayerCounts, w);
    }

    private int HumansIn(RoomDefinition room) => sessions.Values.Count(s => s.RoomIndex == room.Index);

    private void HandleEnterRoom(GameSession session, PayloadReader r)
    {
        byte opt = r.Byte();
        int roomIndex = r.Int32();
        // The value is unused, but reading it moves the reader on to the fields behind it.
        r.Int32();
        byte isMatch = r.Byte();
        byte matchType = r.Byte();
        int bsIndex = r.Int32();
        byte multiplier = r.Byte();
        int number = r.Int32();

        if (opt == 2)
        {
            if (session.Desk is not null)
            {
                LeaveDesk(session);
            }

            // With the index at 0, HumansIn no longer counts this session in the room it left.
            session.RoomIndex = 0;
            session.Send(MainCmd.Lobby, LobbySub.EnterRoom, new PayloadWriter().Byte(1).Byte(2));
            return;
        }

        if (opt != 1)
        {
            return;
        }

        // The first failing check decides the text, and each later arm relies on the room having
        // been found. A multiplier or number of 0 skips its check. With MaxMultiplier 4, a
        // multiplier of 5 gives TextNoPrivate; a number whose desk is in another room gives
        // TextNoDesk.
        string? refusal = FindRoom(roomIndex) is not { } room ? TextNoRoom
            : !Admits(session.Uid, room) ? TextRoomRefused
            : multiplier > 0 && (!room.AllowsPrivate || multiplier > room.MaxMultiplier) ? TextNoPrivate
            : number != 0 && !desks.Any(d => d.Number == number && d.Room == room) ? TextNoDesk
            : null;
        if (refusal is not null)
        {
            session.Send(MainCmd.Lobby, LobbySub.EnterRoom, new PayloadWriter().Byte(0).TextToEnd(refusal));
            return;
        }

        // Cannot be null here, because a missing room has already produced a refusal.
        RoomDefinition entered = FindRoom(roomIndex)!;
        session.RoomIndex = entered.Index;
        session.Send(MainCmd.Lobby, LobbySub.EnterRoom, new PayloadWriter()
            .Byte(1).Byte(1).Int32(entered.Index).Byte(matchType).Int32(bsIndex).Int32(0)
            .Byte((byte)CoinKind.Coins).Int32(entered.BaseStake).Byte(isMatch).Byte(multiplier).Int32(number));
    }

    /// <summary>
    /// An id without an account is refused. A coin bound of 0 or less is no bound: with MinCoins
    /// 1000 and MaxCoins 0, 1500 coins pass at a sufficient level.
    /// </summary>
    private bool Admits(int uid, RoomDefinition room)
        => Store.Get(uid) is { } account && room.Admits(account.Coin(CoinKind.Coins), account.Level);

    private void HandleFindDesk(GameSession session, int number)
    {
        // Ordinary desks carry number 0, so a search for 0 must not reach the list or it would
        // match one of them.
        ServerDesk? desk = number == 0 ? null : desks.FirstOrDefault(d => d.Number == number);
        if (desk is null)
        {
            session.Send(MainCmd.Lobby, LobbySub.FindDesk, new PayloadWriter().Byte(0).TextToEnd(TextNoDesk));
            return;
        }

        // If the owner is not seated, FirstOrDefault yields a default tuple whose Occupant is
        // null, hence the null-conditional. The nick then comes from the store, or is empty.
        string host = desk.Seated().FirstOrDefault(s => s.Occupant.Uid == desk.OwnerUid).Occupant?.Nick
            ?? Store.Get(desk.OwnerUid)?.Nick ?? "";
        session.Send(MainCmd.Lobby, LobbySub.FindDesk, new PayloadWriter()
            .Byte(1).Int32(desk.Room.Index).Int32(desk.Id).Int32(desk.Number).Int32(desk.BaseStake).Byte(0)
            .TextToEnd(host));
    }
}

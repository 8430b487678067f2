using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>Seats: sitting down, leaving, computer players filling a desk, and the desk's player list.</summary>
public sealed partial class LobbyServer
{
    private const string TextNotInRoom = "请先进入房间";
    private const string TextDeskFull = "该包房已满";
    private const string TextCannotSit = "暂时无法入座，请稍后再试";

    private static readonly string[] ComputerNicks =
    [
        "冰城老王", "松花江畔", "雪乡来客", "太阳岛", "中央大街", "索菲亚", "红肠大叔", "哈啤一杯",
        "冰灯小妹", "江北胖子", "道里小李", "南岗阿姨", "香坊老赵", "平房大哥", "呼兰河", "阿城小张",
    ];

    /// <summary>Builds the referee of a new desk; null leaves desks without hands.</summary>
    public Func<ServerDesk, IDeskGame>? GameFactory { get; set; }

    private void DispatchDesk(GameSession session, Frame frame)
    {
        PayloadReader r = frame.Reader();
        switch (frame.SubCmd)
        {
            case DeskSub.Sit:
                HandleSit(session, (SitOption)r.Byte(), r);
                break;
            case DeskSub.DeskInfo:
                session.Send(MainCmd.Desk, DeskSub.DeskInfo, DeskInfo(session.Desk));
                break;
            case DeskSub.Refresh:
                SendRefresh(session, 0);
                break;
            case DeskSub.Card:
                r.Byte();
                SendCard(session, r.Int32());
                break;
            case DeskSub.Chat:
                HandleChat(session, frame.Payload);
                break;
        }
    }

    private void HandleSit(GameSession session, SitOption option, PayloadReader r)
    {
        r.Int32();
        int number = r.Int32();
        byte multiplier = r.Byte();
        if (option == SitOption.Leave)
        {
            // A leave from a player who is not seated is a repeat; it gets no answer.
            if (session.Desk is not null)
            {
                LeaveDesk(session);
            }

            return;
        }

        if (session.Desk is not null)
        {
            SendSitRefused(session, TextCannotSit);
            return;
        }

        if (FindRoom(session.RoomIndex) is not { } room)
        {
            SendSitRefused(session, TextNotInRoom);
            return;
        }

        if (option != SitOption.ByNumber && !Admits(session.Uid, room))
        {
            SendSitRefused(session, TextRoomRefused);
            return;
        }

        ServerDesk? desk = option switch
        {
            SitOption.Anywhere => desks.FirstOrDefault(d => d.Room == room && !d.IsPrivate && !d.IsFull
                && d.Game?.InHand != true && d.HasHumans) ?? NewDesk(room, 0, 1, 0),
            SitOption.ByNumber => desks.FirstOrDefault(d => d.Number == number && number != 0),
            SitOption.AtStake when room.AllowsPrivate && multiplier >= 1 && multiplier <= room.MaxMultiplier
                => NewDesk(room, NewDeskNumber(), multiplier, session.Uid),
            _ => null,
        };
        if (desk is null)
        {
            SendSitRefused(session, option == SitOption.ByNumber ? TextNoDesk : TextCannotSit);
            return;
        }

        if (desk.IsFull || desk.Game?.InHand == true)
        {
            SendSitRefused(session, TextDeskFull);
            return;
        }

        AccountRecord account = Store.Get(session.Uid)!;
        int seat = desk.FreeSeat;
        desk.Occupants[seat] = new SeatOccupant
        {
            Uid = account.Uid,
            Nick = account.Nick,
            Head = account.Head,
            Sex = (byte)account.Sex,
            Session = session,
        };
        session.Desk = desk;
        session.Seat = seat;
        session.RoomIndex = desk.Room.Index;
        session.Send(MainCmd.Desk, DeskSub.Sit, new PayloadWriter()
            .Byte(1).Byte((byte)option).Byte(seat).Int32(desk.Id).Int32(desk.Number).Int32(desk.BaseStake));
        SeatsChanged(desk);
        desk.Game?.Seat(seat, session.Uid, false);
    }

    private void SendSitRefused(GameSession session, string text)
        => session.Send(MainCmd.Desk, DeskSub.Sit, new PayloadWriter().Byte(0).TextToEnd(text));

    private ServerDesk NewDesk(RoomDefinition room, int number, int multiplier, int owner)
    {
        var desk = new ServerDesk(nextDeskId++, room, number, multiplier, owner);
        desk.Game = GameFactory?.Invoke(desk);
        desks.Add(desk);
        if (number != 0)
        {
            Log($"private desk {number} opened in room {room.Index} at multiplier {multiplier}");
        }

        return desk;
    }

    private int NewDeskNumber()
    {
        int number;
        do
        {
            number = random.Next(100_000, 1_000_000);
        }
        while (desks.Any(d => d.Number == number));
        return number;
    }

    private void LeaveDesk(GameSession session)
    {
        ServerDesk desk = session.Desk!;
        int seat = session.Seat;
        session.Send(MainCmd.Desk, DeskSub.Sit, new PayloadWriter()
            .Byte(1).Byte((byte)SitOption.Leave).Byte(seat).Int32(0).Int32(0).Int32(0));
        session.Desk = null;
        session.Seat = 0;
        if (desk.Game?.InHand == true && desk.Occupants[seat] is { } occupant)
        {
            // The hand cannot lose a seat; the referee plays on for the player and the seat is freed after it.
            occupant.Session = null;
            occupant.Departed = true;
            desk.Game.Leave(seat);
            return;
        }

        Unseat(desk, seat);
    }

    /// <summary>Frees a seat outside a hand; a desk without humans is given up.</summary>
    private void Unseat(ServerDesk desk, int seat)
    {
        desk.Occupants[seat] = null;
        desk.Game?.Leave(seat);
        if (!desk.OnlineHumans().Any())
        {
            desk.FillTimer?.Dispose();
            desk.Game?.Dispose();
            desks.Remove(desk);
            return;
        }

        SeatsChanged(desk);
    }

    /// <summary>Tells every human at the desk who sits where, and keeps the computer players coming.</summary>
    private void SeatsChanged(ServerDesk desk)
    {
        // The timer is settled before anything is sent, so that a client who reads the list sees a server that has
        // finished reacting to it.
        if (desk.IsFull)
        {
            desk.FillTimer?.Dispose();
            desk.FillTimer = null;
        }
        else if (desk.FillTimer is null)
        {
            TimeSpan first = desk.IsPrivate ? Rules.PrivateFillDelay : Rules.ComputerFillDelay;
            desk.FillTimer = Time.CreateTimer(_ => Locked(() => AddComputer(desk)), null, first, Rules.ComputerFillDelay);
        }

        PayloadWriter info = DeskInfo(desk);
        foreach (GameSession human in desk.OnlineHumans())
        {
            human.Send(MainCmd.Desk, DeskSub.DeskInfo, info);
        }
    }

    private void AddComputer(ServerDesk desk)
    {
        if (!desks.Contains(desk) || desk.IsFull || desk.Game?.InHand == true)
        {
            return;
        }

        int seat = desk.FreeSeat;
        desk.Occupants[seat] = new SeatOccupant
        {
            Uid = nextComputerUid++,
            Nick = FreeComputerNick(desk),
            Head = random.Next(1, 9),
            Sex = (byte)random.Next(1, 3),
            IsComputer = true,
            ComputerCoins = (long)desk.BaseStake * Rules.ComputerStakes,
        };
        // The desk list goes out first, so that the computer player's ready names a seat the client knows.
        SeatsChanged(desk);
        desk.Game?.Seat(seat, desk.Occupants[seat]!.Uid, true);
    }

    // Players tell the seats apart by name, so a computer player takes a name nobody at the desk has.
    private string FreeComputerNick(ServerDesk desk)
    {
        string[] free = ComputerNicks.Where(n => !desk.Seated().Any(s => s.Occupant.Nick == n)).ToArray();
        return free[random.Next(free.Length)];
    }

    private PayloadWriter DeskInfo(ServerDesk? desk)
    {
        if (desk is null)
        {
            return new PayloadWriter().Int32(0).Int32(0).Int32(0).Int32(0).Zeros(2).Byte(0);
        }

        var seated = desk.Seated().ToList();
        var w = new PayloadWriter().Int32(desk.Id).Int32(desk.BaseStake).Int32(1).Int32(desk.OwnerUid).Zeros(2)
            .Byte(seated.Count);
        foreach ((int seat, SeatOccupant occupant) in seated)
        {
            WritePlayerRecord(w, seat, occupant);
        }

        return w;
    }

    private void WritePlayerRecord(PayloadWriter w, int seat, SeatOccupant o)
    {
        AccountRecord? a = o.IsComputer ? null : Store.Get(o.Uid);
        long Coin(CoinKind kind) => a?.Coin(kind) ?? (kind == CoinKind.Coins ? o.ComputerCoins : 0);
        w.Byte(seat).Zeros(4).Int32(o.State).Int32(o.Uid).Text(o.Nick, 32).Int32(o.Head).Byte(o.Sex)
            .Int32((int)(a?.Vip ?? 0)).Int32(a?.Level ?? 1).Int32(0)
            .Int64(Coin(CoinKind.Coins)).Int64(Coin(CoinKind.Kind5)).Int64(Coin(CoinKind.Charm)).Int64(Coin(CoinKind.LevelPoints))
            .Int32(a?.HandsWon ?? 0).Int32(a?.HandsLost ?? 0).Int64(Coin(CoinKind.Kind7))
            .Int32(LoopbackAddress).Byte(11).Byte(o.Doubling).Int16((short)Shop.Vehicles.For(Store).InUse(o.Uid, Clock))
            .Int16(a?.HeadVersion ?? 0).Byte(0).Byte(0);
    }

    /// <summary>Puts a returning player back on the seat the hand kept for him.</summary>
    private ServerDesk? ReattachToDesk(GameSession session)
    {
        foreach (ServerDesk desk in desks)
        {
            foreach ((int seat, SeatOccupant occupant) in desk.Seated())
            {
                if (occupant.Uid == session.Uid && !occupant.IsComputer && !occupant.Departed && occupant.Session is null)
                {
                    // The seat was kept only for the hand. Once it is over there is no table to give back (no snapshot
                    // is sent between hands), so the player returns to the hall and the seat is freed.
                    if (desk.Game?.InHand != true)
                    {
                        Unseat(desk, seat);
                        return null;
                    }

                    occupant.Session = session;
                    session.Desk = desk;
                    session.Seat = seat;
                    session.RoomIndex = desk.Room.Index;
                    session.ReturningToHand = true;
                    return desk;
                }
            }
        }

        return null;
    }

    private void RestoreTable(GameSession session)
    {
        if (session.Desk is not { } desk)
        {
            return;
        }

        session.Send(MainCmd.Lobby, LobbySub.Position, new PayloadWriter()
            .Int32(desk.Room.Index).Byte(0).Int32(0).Int32(0).Byte((byte)CoinKind.Coins).Int32(desk.Room.BaseStake).Byte(0)
            .Byte(session.Seat).Int32(desk.Id).Int32(desk.Number));
        session.Send(MainCmd.Desk, DeskSub.DeskInfo, DeskInfo(desk));
        desk.Game?.Returned(session.Seat);
    }
}

using Mahjong.LocalServer.Wire;

namespace Mahjong.LocalServer.Lobby;

/// <summary>A player logged into the game server over one connection.</summary>
public sealed class GameSession(int uid, string name, FrameConnection connection)
{
    public int Uid { get; } = uid;

    public string Name { get; } = name;

    public FrameConnection Connection { get; } = connection;

    /// <summary>Index of the room the player is in; 0 outside every room.</summary>
    public int RoomIndex { get; set; }

    public ServerDesk? Desk { get; set; }

    public int Seat { get; set; }

    /// <summary>Set when another login took the account over; the connection stays open until its client closes it.</summary>
    public bool Detached { get; set; }

    /// <summary>Set when the login put the player back at a desk in a hand; the table is restored after the room list.</summary>
    public bool ReturningToHand { get; set; }

    public void Send(ushort cmd, ushort sub, PayloadWriter payload) => Send(cmd, sub, payload.ToArray());

    public void Send(ushort cmd, ushort sub, byte[] payload)
    {
        if (!Detached)
        {
            Connection.Send(cmd, sub, payload);
        }
    }
}

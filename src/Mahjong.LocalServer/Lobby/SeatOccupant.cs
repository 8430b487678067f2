namespace Mahjong.LocalServer.Lobby;

/// <summary>Whoever holds a seat: a human with an account (online or dropped) or a computer player.</summary>
public sealed class SeatOccupant
{
    public required int Uid { get; init; }

    public required string Nick { get; init; }

    public int Head { get; init; } = 1;

    public byte Sex { get; init; } = 1;

    public bool IsComputer { get; init; }

    /// <summary>The human's live session; null for a computer player or a human whose connection dropped.</summary>
    public GameSession? Session { get; set; }

    /// <summary>The human left the desk during a hand; his seat is played out and never handed back to him.</summary>
    public bool Departed { get; set; }

    public byte State { get; set; } = SeatState.Seated;

    /// <summary>Coins a computer player holds; humans' coins live in the store.</summary>
    public long ComputerCoins { get; set; }

    /// <summary>Doubling count shown at the table.</summary>
    public byte Doubling { get; set; } = 1;
}

namespace Mahjong.LocalServer.Lobby;

/// <summary>A desk of four seats in a room; private when it has a number others type to join it.</summary>
public sealed class ServerDesk(int id, RoomDefinition room, int number, int multiplier, int ownerUid)
{
    public const int Seats = 4;

    public int Id { get; } = id;

    public RoomDefinition Room { get; } = room;

    /// <summary>Number of a private desk, 0 for an ordinary one.</summary>
    public int Number { get; } = number;

    public int Multiplier { get; } = multiplier;

    public int OwnerUid { get; } = ownerUid;

    public int BaseStake => Room.BaseStake * Multiplier;

    public bool IsPrivate => Number != 0;

    public SeatOccupant?[] Occupants { get; } = new SeatOccupant?[Seats];

    public ITimer? FillTimer { get; set; }

    public IDeskGame? Game { get; set; }

    public bool IsFull => Occupants.All(o => o is not null);

    public int FreeSeat => Array.FindIndex(Occupants, o => o is null);

    public IEnumerable<(int Seat, SeatOccupant Occupant)> Seated()
    {
        for (int i = 0; i < Seats; i++)
        {
            if (Occupants[i] is { } occupant)
            {
                yield return (i, occupant);
            }
        }
    }

    public IEnumerable<GameSession> OnlineHumans()
        => Seated().Select(s => s.Occupant.Session).OfType<GameSession>().Where(s => !s.Detached);

    public bool HasHumans => Seated().Any(s => !s.Occupant.IsComputer);
}

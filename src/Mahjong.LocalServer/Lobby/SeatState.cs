namespace Mahjong.LocalServer.Lobby;

/// <summary>Table state of a seated player as the desk record carries it.</summary>
public static class SeatState
{
    public const byte NotSeated = 0;
    public const byte Seated = 10;
    public const byte Ready = 20;
    public const byte Playing = 30;
}

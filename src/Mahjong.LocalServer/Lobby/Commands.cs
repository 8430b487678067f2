/*
 * Numbers the messages of the game protocol: a main command picks the group and a sub command the
 * message inside it. LobbyServer compares incoming sub commands with these constants and passes
 * the same pairs to GameSession.Send, so a request and its answer often share one pair. The values
 * are the wire contract with the client, so changing one breaks that message.
 */
namespace Mahjong.LocalServer.Lobby;

/// <summary>Main commands of the game protocol.</summary>
public static class MainCmd
{
    public const ushort Login = 1;
    public const ushort Lobby = 2;
    public const ushort Desk = 3;
    public const ushort Table = 4;
    public const ushort KeepAlive = 100;
}

/// <summary>Sub commands of the login server and the game login.</summary>
public static class LoginSub
{
    public const ushort Login = 1;
    public const ushort TakeOver = 2;
    /// <summary>
    /// Repeats the value of Login, so the sub command alone cannot tell the two apart.
    /// </summary>
    public const ushort GameLogin = 1;
    public const ushort Kicked = 2;
    public const ushort KeepAlive = 1;
}

/// <summary>Sub commands of main command 2.</summary>
public static class LobbySub
{
    public const ushort RoomList = 10;
    public const ushort EnterRoom = 11;
    public const ushort RoomDetail = 12;
    public const ushort FindDesk = 13;
    public const ushort PlayerCounts = 14;
    public const ushort MatchList = 20;
    public const ushort MatchDetail = 21;
    public const ushort MatchRanking = 22;
    public const ushort MatchApply = 23;
    public const ushort MyApplications = 24;
    public const ushort Relief = 30;
    public const ushort Phone = 32;
    public const ushort ReliefAmount = 33;
    public const ushort Reward = 50;
    public const ushort Achievements = 60;
    public const ushort Bag = 72;
    public const ushort Mount = 73;
    public const ushort UseItem = 74;
    public const ushort ItemEffect = 75;
    public const ushort Buy = 76;
    public const ushort Exchange = 77;
    public const ushort Tasks = 80;
    public const ushort Position = 99;
}

/// <summary>Sub commands of main command 3.</summary>
public static class DeskSub
{
    /// <summary>
    /// Carries leaving as well as sitting; the option byte in the payload decides which.
    /// </summary>
    public const ushort Sit = 1;
    /// <summary>
    /// Answers a request, and is also pushed to the humans at a desk when its seats change.
    /// </summary>
    public const ushort DeskInfo = 3;
    public const ushort Refresh = 5;
    public const ushort Card = 7;
    public const ushort Chat = 10;
    public const ushort Voice = 11;
}

namespace Mahjong.Client.Session;

// Sub commands of the main commands. The send and decode methods keep the pair in their names; these say what it is.
public partial class MessageLogic
{
    /// <summary>Sub commands of the login server (main command 1).</summary>
    public static class LoginSub
    {
        public const ushort Login = 1, TakeOver = 2;
    }

    /// <summary>Sub commands of the game server's hall (main command 2).</summary>
    public static class LobbySub
    {
        public const ushort GameLogin = 1, Kicked = 2, Option = 3;
        public const ushort RoomList = 10, EnterRoom = 11, RoomDetail = 12, FindDesk = 13, PlayerCounts = 14;
        public const ushort MatchList = 20, MatchDetail = 21, MatchRanking = 22, MatchApply = 23, MyApplications = 24;
        public const ushort MatchCall = 25, MatchState = 26;
        public const ushort Relief = 30, Bank = 31, Phone = 32, ReliefAmount = 33;
        public const ushort Reward = 50, Achievements = 60;
        public const ushort Bag = 72, Mount = 73, UseItem = 74, ItemEffect = 75, Buy = 76, Exchange = 77;
        public const ushort Tasks = 80, Position = 99;
    }

    /// <summary>Sub commands of the desk (main command 3).</summary>
    public static class DeskSub
    {
        public const ushort Sit = 1, DeskInfo = 3, Refresh = 5, Dropped = 6, Card = 7, ItemNotice = 8, Chat = 10, Voice = 11;
    }

    /// <summary>The leading result byte of a reply: accepted, or refused with a reason that follows.</summary>
    public const int ReplyOk = 1, ReplyRefused = 2;

    /// <summary>Sub command of the keep-alive (main command 100).</summary>
    public const ushort KeepLiveSub = 1;
}

namespace Mahjong.Client.Table.Protocol;

/// <summary>Commands of the message that follows a settlement, kept in <see cref="DeskData.rec4_100Cmd"/>.</summary>
public static class AfterSettlementCmd
{
    /// <summary>The server waits for the client's end of display before it goes on.</summary>
    public const byte AwaitDisplayEnd = 1;
    /// <summary>The game is over for this desk.</summary>
    public const byte GameOver = 2;
}

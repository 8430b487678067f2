namespace Mahjong.LocalServer.Hand;

/// <summary>Sub commands of the table protocol (main command 4) and the lobby messages a hand uses.</summary>
public static class TableMessage
{
    public const byte Main = 4;
    public const byte Ready = 1;
    public const byte Deal = 10;
    public const byte Bao = 11;
    public const byte Stakes = 12;
    public const byte Draw = 20;
    public const byte Operation = 21;
    public const byte WinCheck = 22;
    public const byte Reveal = 49;
    public const byte Settlement = 50;
    public const byte Snapshot = 60;
    public const byte AfterSettlement = 100;

    /// <summary>Main command of the lobby, where the item-effect broadcast lives.</summary>
    public const byte LobbyMain = 2;

    /// <summary>Item-effect broadcast (a doubling is item 3).</summary>
    public const byte ItemEffect = 75;

    /// <summary>Item id of the doubling card.</summary>
    public const int DoublingItem = 3;
}

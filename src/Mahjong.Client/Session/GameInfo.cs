namespace Mahjong.Client.Session;

/// <summary>Game-wide values the lobby messages leave behind.</summary>
public static class GameInfo
{
    /// <summary>Relief amount ("dibao money") from 2/33; nothing reads it.</summary>
    public static long DiBaoMoney;
}

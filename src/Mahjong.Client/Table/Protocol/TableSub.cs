namespace Mahjong.Client.Table.Protocol;

/// <summary>Sub commands of the table's main command.</summary>
public static class TableSub
{
    /// <summary>Main command of table play.</summary>
    public const int Main = 4;

    public const int Ready = 1;
    public const int Deal = 10;
    public const int Wilds = 11;
    public const int Stakes = 12;
    public const int Draw = 20;
    public const int Operation = 21;
    public const int WinCheck = 22;
    public const int OwnWin = 48;
    public const int Reveal = 49;
    public const int Settlement = 50;
    public const int Snapshot = 60;
    public const int AfterSettlement = 100;
}

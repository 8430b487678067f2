namespace Mahjong.Client.Table.Protocol;

/// <summary>Modes of the between-hands panel.</summary>
public static class BetweenHandsMode
{
    public const int Idle = 1;
    public const int GameOver = 2;
    public const int AutoPlay = 3;
}

namespace Mahjong.Client.Table.Protocol;

/// <summary>Ways of winning in <see cref="GameHuRet.huway"/>.</summary>
public static class HuWay
{
    public const int Discard = 1;
    public const int SelfDrawn = 2;
    public const int KongDraw = 3;
    public const int KongDiscard = 4;
    public const int RobbedKong = 5;
}

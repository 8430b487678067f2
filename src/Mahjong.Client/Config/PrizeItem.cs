namespace Mahjong.Client.Config;

/// <summary>A prize: an item id below 10000, or 10000 + k for coin kind k, with its amount.</summary>
public class PrizeItem
{
    public int PrizeType;
    public long PrizeVal;
}

namespace Mahjong.Client.Config;

/// <summary>One VIP level: its value range (lower bound included), name and prizes.</summary>
public class Vip
{
    public long MinVal;
    public long MaxVal;
    public int VipLevel;
    public string VipName = "";
    public string Desc = "";
    public int PrizeCost;
    public List<PrizeItem> Prize = [];
}

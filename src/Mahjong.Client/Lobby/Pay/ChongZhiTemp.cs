namespace Mahjong.Client.Lobby.Pay;

/// <summary>The label record of the recharge text ("recharge template"); only the coin ratio is read.</summary>
public class ChongZhiTemp
{
    /// <summary>The record of the last label read; empty with ratio 0 at start.</summary>
    public static ChongZhiTemp chongzhitemp = new();

    public string Gift = "", Tip = "", Tip2 = "";

    /// <summary>Coins that one diamond is worth.</summary>
    public long Toval;
}

namespace Mahjong.Client.Web;

/// <summary>The player's delivery data for real prizes ("dui huan": exchange): QQ, phone-credit number, postal address.</summary>
public class dh_userInfo
{
    public string QQ = "";
    /// <summary>The phone number that receives phone credit.</summary>
    public string TelMoney = "";
    public string Name = "";
    /// <summary>Postal code ("bian ma").</summary>
    public string Bianma = "";
    public string Addr = "";
    public string Tel = "";
}

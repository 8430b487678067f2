#pragma warning disable CS8981 // the type keeps the name of the recharge text

namespace Mahjong.Client.Lobby.Pay;

/// <summary>One recharge option of the recharge text ("money"); making one appends it to <see cref="myPaylist"/>.</summary>
public class money
{
    /// <summary>The options in the order the reader met them, shared by the whole process.</summary>
    public static readonly List<money> myPaylist = [];

    /// <summary>Not filled by the reader.</summary>
    public int m;

    /// <summary>Price in yuan, also the key into the per-price counts.</summary>
    public int rmb;

    /// <summary>The diamonds text shown ("ld" followed by the diamond name).</summary>
    public string lddes = "";

    /// <summary>Option template number.</summary>
    public int pic;

    public long ldval;
    public int ldtype;
    public string vip = "";
    public string giftbag = "";
    public string cid = "", pid = "", shopid = "";

    /// <summary>The option's tag text.</summary>
    public string desc = "";

    /// <summary>The count listed for this price; 0 when the price is not listed ("souccs").</summary>
    public int souccs;

    public money()
    {
        myPaylist.Add(this);
    }
}

using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Web;

/// <summary>One real prize of the prize exchange: price, category, featured rank and what delivery it needs.</summary>
public class GameAwards
{
    public const int DeliveryNone = 0, DeliveryPhoneCredit = 1, DeliveryQQ = 2, DeliveryPost = 3;

    /// <summary>Base address of the prize pictures, chosen when the list is loaded.</summary>
    public static string UrlPath = "";

    // By price coin type: the coin kind compared and the code reported when the player is short.
    private static readonly (int Kind, int Code)[] PriceKinds = [(0, 1), (1, 2), (3, 3), (4, 4), (3, 5), (5, 6), (6, 7), (7, 8)];

    public Picture? image;
    public int awardID;
    public string strName = "";
    /// <summary>Picture path below <see cref="UrlPath"/>.</summary>
    public string strUrlimg = "";
    public int coinType;
    /// <summary>Price; 0 or less is free.</summary>
    public int coinVal;
    public string des = "";
    /// <summary>Featured rank; above 0 puts the prize into the featured list.</summary>
    public int hot;
    public int sort;
    /// <summary>Category, 0 to 3.</summary>
    public int ptype;
    /// <summary>Delivery kind: 0 none, 1 phone credit, 2 QQ account, 3 postal.</summary>
    public int awardType;

    /// <summary>The price text: free, or the amount with its coin name.</summary>
    public string strCoin
    {
        get
        {
            if (coinVal <= 0)
                return ConstString.Constring?.strMianFei ?? "";
            var names = ConstString.CoinName ?? [];
            var name = coinType >= 0 && coinType < names.Length ? names[coinType] : "";
            return coinVal.ToString(CultureInfo.InvariantCulture) + name;
        }
    }

    /// <summary>0 when the player can pay, otherwise the code of the price's coin type; -1 for an unknown type.</summary>
    public int CheckAward(Player p)
    {
        if (coinType < 0 || coinType >= PriceKinds.Length)
            return -1;
        var (kind, code) = PriceKinds[coinType];
        return p.GetCoin(kind) < coinVal ? code : 0;
    }

    /// <summary>0 when the delivery data the prize needs is present, otherwise the missing kind; -1 for an unknown kind.</summary>
    public int CheckAwardUInfo()
    {
        var info = Award.dh_myinfo;
        return awardType switch
        {
            DeliveryNone => 0,
            DeliveryPhoneCredit => info.TelMoney.Length == 0 ? DeliveryPhoneCredit : 0,
            DeliveryQQ => info.QQ.Length == 0 ? DeliveryQQ : 0,
            DeliveryPost => info.Name.Length == 0 || info.Tel.Length == 0 || info.Bianma.Length == 0 || info.Addr.Length == 0
                ? DeliveryPost : 0,
            _ => -1,
        };
    }
}

using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;

namespace Mahjong.Client.Session;

// Entry points the native side calls by name with one text, and the payment addresses.
public partial class MessageLogic
{
    /// <summary>Texts of a failed chat-app authorisation.</summary>
    public const string WxDenied = "微信用户拒绝授权", WxCancelled = "微信用户取消", WxFailed = "微信登录失败";

    public void LoginWxCallback(string code) => SessionHooks.NativeCallback(nameof(LoginWxCallback), code);

    /// <summary>Tells the player why the chat-app login did not happen.</summary>
    public void LoginWxCallbackError(string code)
    {
        if (!int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            return;
        }

        SessionHooks.ShowNotice(value switch { -4 => WxDenied, -2 => WxCancelled, _ => WxFailed }, 3f);
    }

    public void ShareCallback(string result) => SessionHooks.NativeCallback(nameof(ShareCallback), result);

    public void ThirdLoginCallback(string result) => SessionHooks.NativeCallback(nameof(ThirdLoginCallback), result);

    public void ThirdGetRoleInfo(string code) => SessionHooks.NativeCallback(nameof(ThirdGetRoleInfo), code);

    public void ThirdGetAccount(string type) => SessionHooks.NativeCallback(nameof(ThirdGetAccount), type);

    public void ThirdSetAccount(string account) => Plugins.ThirdSetAccount(account);

    public void ThirdPayT2G(string answer) => SessionHooks.NativeCallback(nameof(ThirdPayT2G), answer);

    public void ThirdMarketPraiseT2G(string answer) => SessionHooks.NativeCallback(nameof(ThirdMarketPraiseT2G), answer);

    public void ThirdReLoginT2G(string ignored) => ReLogin();

    public void PlayAdCallback(string key) => SessionHooks.NativeCallback(nameof(PlayAdCallback), key);

    public void PrivilegeCb(string ignored) => SessionHooks.NativeCallback(nameof(PrivilegeCb), ignored);

    /// <summary>Does nothing; nothing calls it.</summary>
    public void GetIapManager(int uid, int usp, int money, int gameid) => _ = (uid, usp, money, gameid);

    /// <summary>An iPhone purchase: a failure is shown, a success queues its receipt report.</summary>
    public void StartIPhonePayCallBack(string info)
    {
        string[] parts = (info ?? string.Empty).Split('_');
        if (parts.Length < 2)
        {
            return;
        }

        if (parts[0] == "0")
        {
            SessionHooks.ShowHostess(parts[1]);
            return;
        }

        if (parts[1].Length < 3)
        {
            return;
        }

        SessionHooks.AddPayInfo(ReceiptAddress(parts[0], parts[1], parts.Length > 2 ? parts[2] : "2"));
    }

    /// <summary>The receipt report of an iPhone purchase, signed with the receipt key.</summary>
    public static string ReceiptAddress(string money, string orderId, string coinType)
    {
        string uid = MyGameInfo.uid.ToString(CultureInfo.InvariantCulture);
        string gameId = GameConfig.GameId.ToString(CultureInfo.InvariantCulture);
        string key = GameMath.getMd5Hash(uid + money + orderId + gameId + HallConfig.tmpKey);
        // The native side's texts could hold "&" or "=": they are escaped in the address, signed as they came.
        return $"{HallConfig.URL_Iphone_payBack_}?uid={uid}&money={Uri.EscapeDataString(money)}&orderid={Uri.EscapeDataString(orderId)}&gameid={gameId}&key={key}&ctype={Uri.EscapeDataString(coinType)}";
    }

    /// <summary>Opens the recharge page in the browser with the default coin kind.</summary>
    public static int chongzhi(int money) => chongzhi(money, 2);

    /// <summary>Opens the recharge page: 1 before any login, else -1 (the answer comes through the server).</summary>
    public static int chongzhi(int money, int cointype)
    {
        if (!MyGameInfo.IsLogin)
        {
            return 1;
        }

        if (GameConfig.PlatformId is GameConfig.PlatformIPhone or GameConfig.PlatformMac or GameConfig.PlatformMacEditor)
        {
            return -1;
        }

        SessionHooks.OpenUrl(RechargeAddress(money, cointype));
        return -1;
    }

    /// <summary>The recharge page address, signed over account name, channel and amount.</summary>
    public static string RechargeAddress(int money, int cointype)
    {
        MyInifo info = MyGameInfo;
        string sp = info.sp.ToString(CultureInfo.InvariantCulture);
        string amount = money.ToString(CultureInfo.InvariantCulture);
        string key = GameSDK.GetInputMoneyKey(info.userid + sp + amount);
        return string.Create(CultureInfo.InvariantCulture,
            $"{GameConfig.URL_InputMoney}?userid={Uri.EscapeDataString(info.userid)}&sp={sp}&uid={info.uid}&money={amount}&key={key}&gameid={GameConfig.GameId}&ctype={cointype}");
    }
}

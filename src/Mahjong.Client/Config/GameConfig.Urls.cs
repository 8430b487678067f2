/*
 * Gives the rest of the client its server addresses by forwarding static properties to the
 * endpoint record in hallURL. ConfigInit fills that record from the text cache, so it has to run
 * with the text present before an address is read. Nothing is cached here: every read goes through
 * Urls to the record held at that moment, and a reload takes effect on the next read. The recharge
 * page alone depends on the platform, with separate desktop and general addresses in the record.
 */
namespace Mahjong.Client.Config;

// Endpoint addresses, read from the record of "game/hallurl_w" once it is loaded.
public static partial class GameConfig
{
    /// <summary>
    /// An array kept by a caller across a later ConfigInit still belongs to the earlier record;
    /// read the property again to get the reloaded list.
    /// </summary>
    public static string[] LoginIP => Urls.LoginIP;
    public static string[] LoginIPBak => Urls.LoginIPBak;
    public static string[] UrlGetNews => Urls.UrlGetNews;
    public static string[] URLSP_Head => Urls.URLSP_Head;
    /// <summary>
    /// Only the presence of the record is checked, so an address missing from the text raises no
    /// exception here and reaches the caller as the record holds it.
    /// </summary>
    public static string LogoResPath => Urls.LogoResPath;
    public static string REG_URL => Urls.REG_URL;
    public static string REG_CHECK_USERID_URL => Urls.REG_CHECK_USERID_URL;
    public static string REG_CHECK_NICK_URL => Urls.REG_CHECK_NICK_URL;
    public static string REG_GET_PHONE_URL => Urls.REG_GET_PHONE_URL;
    public static string REG_UPDATE_URL => Urls.REG_UPDATE_URL;
    public static string[] URL_USERHEAD => Urls.URL_USERHEAD;
    public static string URL_AUTOREGEST_INFO => Urls.URL_AUTOREGEST_INFO;
    public static string[] UrlGetPrizeInfo => Urls.UrlGetPrizeInfo;
    public static string[] UrlGetPrizeConvert => Urls.UrlGetPrizeConvert;
    public static string[] UrlGetUserInfo => Urls.UrlGetUserInfo;
    public static string URL_FindPassword => Urls.URL_FindPassword;
    public static string URL_UpdateVer => Urls.URL_UpdateVer;
    public static string URL_GoService => Urls.URL_GoService;
    public static string URL_UplpadHead => Urls.URL_UplpadHead;
    public static string URL_BuyItem => Urls.URL_BuyItem;
    public static string URL_TaskInfo => Urls.URL_TaskInfo;
    public static string URL_PrizeInfo => Urls.URL_PrizeInfo;
    public static string URL_ItemIco => Urls.URL_ItemIco;
    public static string[] URL_PayConfig => Urls.URL_PayConfig;
    public static string URL_Friend => Urls.URL_Friend;
    public static string URL_Lbs => Urls.URL_Lbs;
    public static string URL_Hiddenshop => Urls.URL_Hiddenshop;
    public static string URL_Daytask => Urls.URL_Daytask;
    public static string URL_GameIco => Urls.URL_GameIco;
    public static string URL_GameXml => Urls.URL_GameXml;
    public static string[] URL_Rank => Urls.URL_Rank;
    public static string URL_Rank2 => Urls.URL_Rank2;
    public static string URL_GetPos => Urls.URL_GetPos;
    public static string URL_DownLoadMap => Urls.URL_DownLoadMap;
    public static string URL_MoneyCost => Urls.URL_MoneyCost;
    public static string URL_LBS_PHP => Urls.URL_LBS_PHP;
    public static string URL_FBHD => Urls.URL_FBHD;
    public static string URL_UpLoadYuYin => Urls.URL_UpLoadYuYin;
    public static string URL_GameAdPic => Urls.URL_GameAdPic;
    public static string[] URL_CheckVer => Urls.URL_CheckVer;
    public static string URL_ZhuanPan => Urls.URL_ZhuanPan;
    public static string URL_SaiZi => Urls.URL_SaiZi;
    public static string URL_Randomnick => Urls.URL_Randomnick;
    public static string Ad_pic_url => Urls.Ad_pic_url;
    public static string Active_Url => Urls.Active_Url;
    public static string Active_adsUrl => Urls.Active_adsUrl;
    public static string[] URL_GetgameNum => Urls.URL_GetgameNum;
    public static string URL_PC_ScanMa => Urls.URL_PC_ScanMa;
    public static string URL_LOGIN_WX => Urls.URL_LOGIN_WX;
    public static string URL_API => Urls.URL_API;

    /// <summary>The recharge page: the desktop one in the editors and the Windows player.</summary>
    public static string URL_InputMoney =>
        PlatformId is PlatformMacEditor or PlatformWindowsEditor or PlatformWindows ? Urls.URL_InputMoney_PC : Urls.URL_InputMoney;

    /// <summary>
    /// A finished ConfigInit does not guarantee a record: if the first run finds no text, hallURL
    /// stays null and reading LoginIP, for example, throws here. Once a record is loaded, a later
    /// run with the text absent keeps it, until ResetCatalogues sets it to null.
    /// </summary>
    private static HallURL Urls => hallURL ?? throw new InvalidOperationException("GameConfig: endpoint addresses not loaded");
}

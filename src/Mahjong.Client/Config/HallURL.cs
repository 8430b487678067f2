namespace Mahjong.Client.Config;

/// <summary>The endpoint addresses of "game/hallurl_w"; a list field holds mirrors of one service.</summary>
public class HallURL
{
    /// <summary>Login servers, tried in shuffled order.</summary>
    public string[] LoginIP = [];
    /// <summary>Backup login servers.</summary>
    public string[] LoginIPBak = [];
    /// <summary>News mirrors; nothing reads them.</summary>
    public string[] UrlGetNews = [];
    /// <summary>Resource download prefixes.</summary>
    public string[] URLSP_Head = [];
    /// <summary>Logo resource path; nothing reads it.</summary>
    public string LogoResPath = "";
    /// <summary>Registration.</summary>
    public string REG_URL = "";
    /// <summary>User id availability.</summary>
    public string REG_CHECK_USERID_URL = "";
    /// <summary>Nick availability.</summary>
    public string REG_CHECK_NICK_URL = "";
    /// <summary>Phone verification code.</summary>
    public string REG_GET_PHONE_URL = "";
    /// <summary>Profile edits.</summary>
    public string REG_UPDATE_URL = "";
    /// <summary>Head picture mirrors.</summary>
    public string[] URL_USERHEAD = [];
    /// <summary>Automatic registration (misspelt "register").</summary>
    public string URL_AUTOREGEST_INFO = "";
    /// <summary>Registration edits; nothing reads it.</summary>
    public string URL_EDIT_REGEST_INFO = "";
    /// <summary>Prize list.</summary>
    public string[] UrlGetPrizeInfo = [];
    /// <summary>Prize exchange.</summary>
    public string[] UrlGetPrizeConvert = [];
    /// <summary>Prize user information.</summary>
    public string[] UrlGetUserInfo = [];
    /// <summary>Password recovery; nothing reads it.</summary>
    public string URL_FindPassword = "";
    /// <summary>Recharge page.</summary>
    public string URL_InputMoney = "";
    /// <summary>Recharge page on desktops.</summary>
    public string URL_InputMoney_PC = "";
    /// <summary>App update page.</summary>
    public string URL_UpdateVer = "";
    /// <summary>Service page; nothing reads it.</summary>
    public string URL_GoService = "";
    /// <summary>Head upload (misspelt "upload").</summary>
    public string URL_UplpadHead = "";
    /// <summary>Item purchase and bag.</summary>
    public string URL_BuyItem = "";
    /// <summary>Task state.</summary>
    public string URL_TaskInfo = "";
    /// <summary>Prizes.</summary>
    public string URL_PrizeInfo = "";
    /// <summary>Item picture prefix.</summary>
    public string URL_ItemIco = "";
    /// <summary>Recharge configuration.</summary>
    public string[] URL_PayConfig = [];
    /// <summary>Friends service.</summary>
    public string URL_Friend = "";
    /// <summary>Gift service (lbs: location based).</summary>
    public string URL_Lbs = "";
    /// <summary>Hidden-shop gifts.</summary>
    public string URL_Hiddenshop = "";
    /// <summary>Daily tasks; nothing reads it.</summary>
    public string URL_Daytask = "";
    /// <summary>Game icon prefix.</summary>
    public string URL_GameIco = "";
    /// <summary>Game list.</summary>
    public string URL_GameXml = "";
    /// <summary>Ranking mirrors; nothing reads them.</summary>
    public string[] URL_Rank = [];
    /// <summary>Ranking.</summary>
    public string URL_Rank2 = "";
    /// <summary>Positions; nothing reads it.</summary>
    public string URL_GetPos = "";
    /// <summary>Maps; nothing reads it.</summary>
    public string URL_DownLoadMap = "";
    /// <summary>Lucky draw.</summary>
    public string URL_MoneyCost = "";
    /// <summary>Location service; nothing reads it.</summary>
    public string URL_LBS_PHP = "";
    /// <summary>Activity posts (fabu huodong); nothing reads it.</summary>
    public string URL_FBHD = "";
    /// <summary>Voice upload (yuyin: voice); nothing reads it.</summary>
    public string URL_UpLoadYuYin = "";
    /// <summary>Ad pictures; nothing reads it.</summary>
    public string URL_GameAdPic = "";
    /// <summary>App version check mirrors.</summary>
    public string[] URL_CheckVer = [];
    /// <summary>Wheel of fortune (zhuanpan); nothing reads it.</summary>
    public string URL_ZhuanPan = "";
    /// <summary>Dice game (saizi); nothing reads it.</summary>
    public string URL_SaiZi = "";
    /// <summary>Random nick.</summary>
    public string URL_Randomnick = "";
    /// <summary>Ad picture; nothing reads it.</summary>
    public string Ad_pic_url = "";
    /// <summary>Activity page.</summary>
    public string Active_Url = "";
    /// <summary>Hall banner information.</summary>
    public string Active_adsUrl = "";
    /// <summary>Game counts; nothing reads them.</summary>
    public string[] URL_GetgameNum = [];
    /// <summary>Desktop QR scan (saoma); nothing reads it.</summary>
    public string URL_PC_ScanMa = "";
    /// <summary>Chat-app login (wx).</summary>
    public string URL_LOGIN_WX = "";
    /// <summary>Base address of the signed web service.</summary>
    public string URL_API = "";
}

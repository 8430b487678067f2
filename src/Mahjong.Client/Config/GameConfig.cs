using Mahjong.Engine.Core;

namespace Mahjong.Client.Config;

/// <summary>
/// The one place the client reads its configuration from: the game record, the endpoint addresses, the channel
/// settings, the switches of the configuration check, the catalogues and the local paths. Main thread only.
/// </summary>
public static partial class GameConfig
{
    public const string GameconfigverFile = "game/gameconfigver_w";
    public const string HallUrlFile = "game/hallurl_w";
    public const string GameConfigFile = "game/gameconfig";
    public const string GameHallString = "game/hallstring";
    public const string SrcItemConfigFile = "game/srcitem";
    public const string ShopConfigFile = "game/shop";
    public const string TaskConfigFile = "game/task";
    public const string VIPConfigFile = "game/vipinfo";
    /// <summary>Help and policy texts (faq and title).</summary>
    public const string GameFAQAndTitleFile = "game/gamefaqandtitle";
    public const string GameRuleFile = "game/gameRule";
    public const string GameLoginPrizeFile = "game/gameloginprize";
    public const string GameSetFile = "gameset";
    public const string MatchRuleFile = "game/matchRule";
    /// <summary>Quick chat phrases (duanyu: short phrases).</summary>
    public const string GameDuanYuFile = "game/gameduanyu";
    public const string GameTipFile = "game/gametip";
    public const string GameAchieveFile = "game/gameAchieveXML";
    public const string GameStringFile = "game/gameString";
    /// <summary>Match list file; no operation uses it.</summary>
    public const string MatchrootFile = "payxml/GameMatch";
    public const string DayTaskFile = "payxml/DayTask";
    /// <summary>Game icon list; no operation uses it.</summary>
    public const string GameICOString = "payxml/GameIcon";
    /// <summary>Colour of the local player's nick in chat lines.</summary>
    public const string color_myNick = "58cf64";
    /// <summary>Colour of other players' nicks in chat and marquee lines.</summary>
    public const string color_otherNick = "5aaec9";
    public const int LoginPort = 4002;
    /// <summary>Keep-alive period in seconds.</summary>
    public const float KeepLiveTime = 15.0f;
    /// <summary>Online time constant; no operation uses it.</summary>
    public const int Const_OnLine = 1800;

    public const int PlatformMacEditor = 0;
    public const int PlatformMac = 1;
    public const int PlatformWindows = 2;
    public const int PlatformWindowsEditor = 7;
    public const int PlatformIPhone = 8;
    public const int PlatformAndroid = 11;

    /// <summary>The platform number this client reports (11 Android, 8 iPhone, 0 and 7 the desktop editors ...).</summary>
    public static int PlatformId { get; set; } = PlatformAndroid;

    /// <summary>Only while true does the flow start the channel's own login from saved credentials.</summary>
    public static bool Test_ShowLogin;
    public static string GameChannel = "1";
    public static string GameChannelVer = "1";
    /// <summary>Analytics flag; nothing uses it.</summary>
    public static int TalkingDateFlag;
    /// <summary>Second analytics flag (youshu); nothing uses it.</summary>
    public static int youshuDateFlag = 1;
    /// <summary>Override of the channel number when above 0.</summary>
    public static int GameSp_Ex;
    /// <summary>Above 0: the channel has its own accounts and login (misspelt "account").</summary>
    public static int ThirdAcccount;
    /// <summary>Above 0: the login choice shows the account and chat-app buttons.</summary>
    public static int LoginSelEnable;
    public static int TicketExchangeEnable;
    /// <summary>Hands a player must have played before the ticket exchange opens; 0 or less: none.</summary>
    public static int TicketExchangeLimitGameNum;
    public static int ShareEnable;
    public static int[]? PayChannelList;
    public static int RankEnable;
    public static int MoreGameEnable;
    public static int FreeCoinEnable;
    /// <summary>Interstitial ads switch.</summary>
    public static int InsertEnable;
    public static int DailyGiftEnable;
    public static int PayDisable;
    /// <summary>The channel's own login kind (third-party sp).</summary>
    public static int ThirdSpLogin;
    /// <summary>The channel's own payment kind (third-party sp).</summary>
    public static int ThirdSpPay;
    /// <summary>Hides the customer-service QQ line (kefu: customer service).</summary>
    public static int KefuQQDisable;
    /// <summary>The channel handles the exit dialog itself.</summary>
    public static int ThirdExit;
    public static int ReloginDisable;
    public static int PrivacyPolicyEnable;
    public static int PrivacyPolicyDefault;
    public static int RemoveAdEnable;
    /// <summary>Shows the customer-service button (kefu: customer service).</summary>
    public static int KefuEnable;
    public static int PrivilegeEnable;
    public static int EditSignDisable;
    public static string PrivacyPolicyThirdList = "";
    /// <summary>Licence number shown in the settings.</summary>
    public static string IcpNo = "";
    public static string IcpUrl = "";

    /// <summary>Analytics flag; nothing uses it.</summary>
    public static int TalkingDate { get => TalkingDateFlag; set => TalkingDateFlag = value; }

    /// <summary>Second analytics flag (youshu); nothing uses it.</summary>
    public static int youshuDate { get => youshuDateFlag; set => youshuDateFlag = value; }

    /// <summary>Hands won plus hands lost of the local player, from the record the game login and desk replies fill.</summary>
    public static int LocalPlayerGameCount() =>
        Session.Desk.Players[0] is { } me ? (int)Math.Clamp(me.m_GameWinNum + me.m_GameLoseNum, 0, int.MaxValue) : 0;

    /// <summary>Whether the ticket exchange is open to the local player.</summary>
    public static bool IsTicketExchangeEnable
    {
        get
        {
            var played = LocalPlayerGameCount();
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "IsTicketExchangeEnable: limit={0}, gameNum={1}", TicketExchangeLimitGameNum, played));
            return TicketExchangeEnable > 0 && (TicketExchangeLimitGameNum <= 0 || played >= TicketExchangeLimitGameNum);
        }
    }
}

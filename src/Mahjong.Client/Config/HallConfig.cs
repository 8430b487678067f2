namespace Mahjong.Client.Config;

/// <summary>Fixed constants and a few process-wide switches of the hall.</summary>
public static class HallConfig
{
    public const int DIAMOND_TO_COIN_RATE = 1000;
    public const int DESK_MINNUM = 4;
    public const int DESK_MAXNUM = 4;
    public const int Hall_Login_Ver = 2;
    public const int Game_Login_Ver = 2;
    /// <summary>The fixed device bridge class that names the game's own bridge class.</summary>
    public const string Android_Msg_Obj = "com.marrowfen.utils.Utils";

    /// <summary>The game's bridge class, named by the fixed class at start-up.</summary>
    public static string packageName = "";

    /// <summary>True in the desktop editors: no calls to the device side are made.</summary>
    public static bool IsVantor3dPack;

    /// <summary>Where on the receipt host the receipts go.</summary>
    public const string ReceiptPath = "/gameurl/pay/iap.php";

    /// <summary>Receives iPhone payment receipts; the host is a deployment setting.</summary>
    public static string URL_Iphone_payBack_ = "http://127.0.0.1:18080" + ReceiptPath;

    /// <summary>Mixed into the receipt address; a deployment setting, empty until the settings file is read.</summary>
    public static string tmpKey = "";

    /// <summary>Chat frame switch; nothing reads it.</summary>
    public static bool UIFrmChat_Enable = true;
    /// <summary>Chat buttons switch; nothing reads it.</summary>
    public static bool UIFrmChatBtns_Enable = true;
    /// <summary>Timed prize frame switch; nothing reads it.</summary>
    public static bool UIFrmTimePrize_Enable;

    /// <summary>Whether the player is at a table; MessageLogic wires it. Nothing calls it.</summary>
    public static Func<bool> IsInGameing { get; set; } = static () => false;

    /// <summary>Whether the player is at a table (safe box operations are barred then).</summary>
    public static bool OptSafebox() => IsInGameing();
}

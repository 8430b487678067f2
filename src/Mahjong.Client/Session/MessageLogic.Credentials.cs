using Mahjong.Client.Config;
using Mahjong.Client.Platform;

namespace Mahjong.Client.Session;

// Where saved credentials can come from. A web player keeps none of them.
public partial class MessageLogic
{
    /// <summary>The current user of the native side; false on a web player.</summary>
    public static bool GetUserInfo_FromExternal(ref string userid, ref string pwd, ref string nick, ref int sp) =>
        !GameSDK.IsWebPlayer() && Account.GetUserInfo_FromExternal(ref userid, ref pwd, ref nick, ref sp, GameConfig.GameId);

    /// <summary>The credentials in the preference store; false on a web player.</summary>
    public static bool GetUserInfoFrom_Local(ref string userid, ref string pwd, ref string nick, ref int sp) =>
        !GameSDK.IsWebPlayer() && Account.GetUserInfoFrom_Local(ref userid, ref pwd, ref nick, ref sp);

    /// <summary>
    /// The first credentials found: the native side's user, then the saved-account file (which becomes the hub's list),
    /// then the preference store. False on a web player or when none of them holds any.
    /// </summary>
    public static bool GetAccountInfo_Local(ref string userid, ref string pwd, ref string nick, ref int sp) =>
        !GameSDK.IsWebPlayer() &&
        (Account.GetUserInfo_FromExternal(ref userid, ref pwd, ref nick, ref sp, GameConfig.GameId) ||
         Account.GetUserInfoFromPubpath_Local(GameConfig.AccountDataPath, ref userid, ref pwd, ref nick, ref sp, GameConfig.GameId) ||
         Account.GetUserInfoFrom_Local(ref userid, ref pwd, ref nick, ref sp));
}
